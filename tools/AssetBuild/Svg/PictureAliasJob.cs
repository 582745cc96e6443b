using System.Globalization;
using System.Text;
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>
/// Renders an art/**/*.alias file to the PNG at its mirrored path: a copy of other SVGs under art/, so that pictures
/// that repeat others (a hint's position picture is its wall or view as the player finds it) exist once as art. The
/// alias's first line is the path of the SVG it copies, relative to the alias's folder ("Room/Wall_Water.svg"),
/// which gives the picture its size; each further line "path x y" draws another SVG over it at its own size, its
/// centre at (x, y) in the first one's pixels ("Mascot/Rabbit.svg 700 1420"). Empty lines and lines starting with
/// "#" are skipped. The source digest covers the alias and every SVG it names, so a change of any renders the copy
/// again.
/// </summary>
internal sealed class PictureAliasJob : AssetJob
{
    /// <summary>The extension of an alias file under art/.</summary>
    public const string Extension = ".alias";

    private readonly SvgRenderer _renderer;
    private readonly List<(byte[] Svg, string Directory, float X, float Y)> _layers;

    private PictureAliasJob(SvgRenderer renderer, string source, string output, List<(byte[] Svg, string Directory, float X, float Y)> layers, string digest)
    {
        _renderer = renderer;
        Source = source;
        Output = output;
        _layers = layers;
        SourceSha256 = digest;
    }

    public override string Output { get; }

    public override string Source { get; }

    public override string Tool => _renderer.Version;

    public override string SourceSha256 { get; }

    /// <summary>
    /// The job for the alias at <paramref name="aliasPath"/> (a full path under root/art), or null with the reason
    /// in <paramref name="problem"/> when it names no picture, names something that is not an SVG under art/ or one
    /// that does not exist, or places an overlay without two numbers.
    /// </summary>
    public static PictureAliasJob? Plan(SvgRenderer renderer, string root, string aliasPath, out string? problem)
    {
        var art = Path.GetFullPath(Path.Combine(root, "art")) + Path.DirectorySeparatorChar;
        var source = Relative(root, aliasPath);
        var aliasBytes = File.ReadAllBytes(aliasPath);
        var lines = Encoding.UTF8.GetString(aliasBytes).TrimStart('\uFEFF').Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .ToList();
        problem = null;
        if (lines.Count == 0)
        {
            problem = $"{source}: an alias names the SVG it copies on its first line";
            return null;
        }

        var layers = new List<(byte[] Svg, string Directory, float X, float Y)>();
        var digest = new StringBuilder($"alias {Sha256Hex.Of(aliasBytes)}");
        for (var i = 0; i < lines.Count; i++)
        {
            var parts = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float x = 0, y = 0;
            var placed = parts.Length == 3
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out x)
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out y);
            if (i == 0 ? parts.Length != 1 : !placed)
            {
                problem = i == 0
                    ? $"{source}: its first line is the path of the SVG it copies alone, not \"{lines[i]}\""
                    : $"{source}: line \"{lines[i]}\" is not \"path x y\" (an SVG drawn with its centre at x, y)";
                return null;
            }

            var target = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(aliasPath)!, parts[0]));
            if (!target.StartsWith(art, StringComparison.Ordinal) || !target.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                problem = $"{source}: names \"{parts[0]}\", which is not an SVG under art/";
                return null;
            }

            if (!File.Exists(target))
            {
                problem = $"{source}: the SVG it copies, {Relative(root, target)}, does not exist";
                return null;
            }

            var bytes = File.ReadAllBytes(target);
            layers.Add((bytes, Path.GetDirectoryName(target)!, x, y));
            digest.Append($" {Sha256Hex.Of(bytes)}");
        }

        var output = Path.ChangeExtension(Path.GetRelativePath(Path.Combine(root, "art"), aliasPath), ".png").Replace(Path.DirectorySeparatorChar, '/');
        return new PictureAliasJob(renderer, source, output, layers, Sha256Hex.Of(digest.ToString()));
    }

    public override ProducedAsset Produce() =>
        _layers.Count == 1
            ? _renderer.Render(_layers[0].Svg, _layers[0].Directory)
            : _renderer.RenderLayered(_layers[0].Svg, _layers[0].Directory, _layers.Skip(1).ToList());

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
}
