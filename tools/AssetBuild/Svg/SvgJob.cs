/*
 * Reads an SVG once, when the job is built, so the digest and the later render come from the same
 * bytes even if the file changes in between.
 */
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>Renders one art/**/*.svg to the PNG at the mirrored path under assets/.</summary>
internal sealed class SvgJob : AssetJob
{
    private readonly SvgRenderer _renderer;
    private readonly byte[] _bytes;
    private readonly string _directory;

    /// <param name="root">Repository root.</param>
    /// <param name="sourcePath">Full path of an SVG under root/art.</param>
    public SvgJob(SvgRenderer renderer, string root, string sourcePath)
    {
        _renderer = renderer;
        // An IOException here reaches SvgAssetSource.Plan, which records the problem and goes on
        // to the next file.
        _bytes = File.ReadAllBytes(sourcePath);
        _directory = Path.GetDirectoryName(sourcePath) ?? root;
        Source = Path.GetRelativePath(root, sourcePath).Replace(Path.DirectorySeparatorChar, '/');
        // Must equal SvgAssetSource.MirroredOutput(Source), which Owns compares ordinally:
        // "art/A/B.svg" gives "A/B.png".
        Output = Path.ChangeExtension(Path.GetRelativePath(Path.Combine(root, "art"), sourcePath), ".png")
            .Replace(Path.DirectorySeparatorChar, '/');
        SourceSha256 = Sha256Hex.Of(_bytes);
    }

    public override string Output { get; }

    public override string Source { get; }

    public override string Tool => _renderer.Version;

    public override string SourceSha256 { get; }

    /// <summary>
    /// An SVG without a usable size throws InvalidDataException only here, not at planning.
    /// </summary>
    public override ProducedAsset Produce() => _renderer.Render(_bytes, _directory);
}
