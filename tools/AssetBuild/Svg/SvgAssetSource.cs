using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>Every art/**/*.svg under the repository root, rendered with the fonts from assets/fonts.</summary>
internal sealed class SvgAssetSource(string root) : IAssetSource
{
    private BundledFonts? _fonts;

    public bool Owns(ManifestEntry entry) => entry.Source.StartsWith("art/", StringComparison.Ordinal);

    public IReadOnlyList<AssetJob>? Plan(ICollection<string> problems)
    {
        var artDirectory = Path.Combine(root, "art");
        if (!Directory.Exists(artDirectory))
        {
            return [];
        }

        if (_fonts is null)
        {
            _fonts = BundledFonts.Load(Path.Combine(root, "assets", "fonts"), out var fontProblem);
            if (_fonts is null)
            {
                problems.Add($"{fontProblem}; no SVG is rendered");
                return null;
            }
        }

        var renderer = new SvgRenderer(_fonts);
        var jobs = new List<AssetJob>();
        var files = Directory.EnumerateFiles(artDirectory, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            try
            {
                jobs.Add(new SvgJob(renderer, root, file));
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
