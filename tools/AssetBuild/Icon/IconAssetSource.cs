using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;
using RoomEscape.AssetBuild.Svg;

namespace RoomEscape.AssetBuild.Icon;

/// <summary>
/// The game's icon: each art/AppIcon/&lt;Name&gt;.svg is rendered at every size a desktop wants
/// (assets/AppIcon/&lt;Name&gt;-&lt;side&gt;.png) and packed into a Windows icon (&lt;Name&gt;.ico) and a macOS icon
/// set (&lt;Name&gt;.icns). Its picture at the SVG's own size is the ordinary SVG output, not this source's.
/// </summary>
internal sealed class IconAssetSource(string root) : IAssetSource
{
    /// <summary>The folder of icon sources under art/ (and of their outputs under assets/).</summary>
    public const string Folder = "AppIcon";

    /// <summary>The square sizes rendered as PNG files, in pixels.</summary>
    public static readonly IReadOnlyList<int> PngSides = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes the Windows icon holds, in pixels.</summary>
    public static readonly IReadOnlyList<int> IcoSides = [16, 24, 32, 48, 64, 128, 256];

    private BundledFonts? _fonts;

    public bool Owns(ManifestEntry entry) =>
        entry.Source.StartsWith($"art/{Folder}/", StringComparison.Ordinal)
        && !string.Equals(entry.Output, SvgAssetSource.MirroredOutput(entry.Source), StringComparison.Ordinal);

    public IReadOnlyList<AssetJob>? Plan(ICollection<string> problems)
    {
        var folder = Path.Combine(root, "art", Folder);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        if (_fonts is null)
        {
            _fonts = BundledFonts.Load(Path.Combine(root, "assets", "fonts"), out var fontProblem);
            if (_fonts is null)
            {
                problems.Add($"{fontProblem}; no icon is rendered");
                return null;
            }
        }

        var renderer = new SvgRenderer(_fonts);
        var jobs = new List<AssetJob>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal))
        {
            try
            {
                var bytes = File.ReadAllBytes(file);
                var source = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
                var stem = $"{Folder}/{Path.GetFileNameWithoutExtension(file)}";
                jobs.AddRange(PngSides.Select(side => new IconJob(renderer, bytes, source, $"{stem}-{side}.png", IconJob.Kind.Png, [side])));
                jobs.Add(new IconJob(renderer, bytes, source, $"{stem}.ico", IconJob.Kind.Ico, IcoSides));
                jobs.Add(new IconJob(renderer, bytes, source, $"{stem}.icns", IconJob.Kind.Icns, PngSides));
            }
            catch (IOException ex)
            {
                problems.Add($"{Path.GetRelativePath(root, file)}: cannot be read ({ex.Message})");
            }
        }

        return jobs;
    }

    public void Dispose() => _fonts?.Dispose();
}
