using System.Text;
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>
/// Renders an art/**/*.alias file to the PNG at its mirrored path: the alias holds one line, the path of another
/// SVG under art/ relative to the alias's folder ("Room/Wall_Bench.svg"), and the output is that SVG's picture under
/// the alias's own name. Used for pictures that are exact copies of another (a hint's position picture is its wall
/// or view), so the art exists once. The source digest covers both the alias and the SVG it names, so a change of
/// the original renders the copy again.
/// </summary>
internal sealed class PictureAliasJob : AssetJob
{
    /// <summary>The extension of an alias file under art/.</summary>
    public const string Extension = ".alias";

    private readonly SvgRenderer _renderer;
    private readonly byte[] _targetBytes;
    private readonly string _targetDirectory;

    private PictureAliasJob(SvgRenderer renderer, string source, string output, byte[] targetBytes, string targetDirectory, string digest)
    {
        _renderer = renderer;
        Source = source;
        Output = output;
        _targetBytes = targetBytes;
        _targetDirectory = targetDirectory;
        SourceSha256 = digest;
    }

    public override string Output { get; }

    public override string Source { get; }

    public override string Tool => _renderer.Version;

    public override string SourceSha256 { get; }

    /// <summary>
    /// The job for the alias at <paramref name="aliasPath"/> (a full path under root/art), or null with the reason
    /// in <paramref name="problem"/> when the alias is empty or names something that is not an SVG under art/.
    /// </summary>
    public static PictureAliasJob? Plan(SvgRenderer renderer, string root, string aliasPath, out string? problem)
    {
        var art = Path.GetFullPath(Path.Combine(root, "art")) + Path.DirectorySeparatorChar;
        var source = Path.GetRelativePath(root, aliasPath).Replace(Path.DirectorySeparatorChar, '/');
        var aliasBytes = File.ReadAllBytes(aliasPath);
        var named = Encoding.UTF8.GetString(aliasBytes).Trim().Trim('\uFEFF');
        problem = null;
        if (named.Length == 0 || named.Contains('\n'))
        {
            problem = $"{source}: an alias holds exactly one line, the path of the SVG it copies";
            return null;
        }

        var target = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(aliasPath)!, named));
        if (!target.StartsWith(art, StringComparison.Ordinal) || !target.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            problem = $"{source}: names \"{named}\", which is not an SVG under art/";
            return null;
        }

        if (!File.Exists(target))
        {
            problem = $"{source}: the SVG it copies, {Path.GetRelativePath(root, target).Replace(Path.DirectorySeparatorChar, '/')}, does not exist";
            return null;
        }

        var targetBytes = File.ReadAllBytes(target);
        var output = Path.ChangeExtension(Path.GetRelativePath(Path.Combine(root, "art"), aliasPath), ".png").Replace(Path.DirectorySeparatorChar, '/');
        var digest = Sha256Hex.Of($"alias {Sha256Hex.Of(aliasBytes)} of {Sha256Hex.Of(targetBytes)}");
        return new PictureAliasJob(renderer, source, output, targetBytes, Path.GetDirectoryName(target)!, digest);
    }

    public override ProducedAsset Produce() => _renderer.Render(_targetBytes, _targetDirectory);
}
