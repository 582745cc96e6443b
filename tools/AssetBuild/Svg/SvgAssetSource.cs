using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>
/// Every art/**/*.svg under the repository root, rendered with the fonts from assets/fonts, and every
/// art/**/*.alias, which renders another SVG under its own name (<see cref="PictureAliasJob"/>).
/// </summary>
internal sealed class SvgAssetSource(string root) : IAssetSource
{
    private BundledFonts? _fonts;

    /// <summary>The picture of an SVG or alias at the mirrored path (the icon sizes made from the same SVG belong to <see cref="Icon.IconAssetSource"/>).</summary>
    public bool Owns(ManifestEntry entry) =>
        entry.Source.StartsWith("art/", StringComparison.Ordinal)
        && string.Equals(entry.Output, MirroredOutput(entry.Source), StringComparison.Ordinal);

    /// <summary>The output path of an art source under assets/: "art/A/B.svg" (or "art/A/B.alias") becomes "A/B.png".</summary>
    public static string MirroredOutput(string source) => Path.ChangeExtension(source["art/".Length..], ".png");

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

        var aliases = Directory.EnumerateFiles(artDirectory, "*" + PictureAliasJob.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        foreach (var file in aliases)
        {
            try
            {
                if (PictureAliasJob.Plan(renderer, root, file, out var problem) is { } job)
                {
                    jobs.Add(job);
                }
                else
                {
                    problems.Add(problem!);
                }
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
