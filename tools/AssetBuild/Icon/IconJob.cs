using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;
using RoomEscape.AssetBuild.Svg;

namespace RoomEscape.AssetBuild.Icon;

/// <summary>One output of the game's icon: a PNG at one size, or a Windows or macOS icon file packing several sizes.</summary>
internal sealed class IconJob(SvgRenderer renderer, byte[] svgBytes, string source, string output, IconJob.Kind kind, IReadOnlyList<int> sides) : AssetJob
{
    /// <summary>Bumped by hand when the sizes or the packing change.</summary>
    private const int RecipeRevision = 1;

    /// <summary>What the job writes.</summary>
    public enum Kind
    {
        Png,
        Ico,
        Icns,
    }

    public override string Output { get; } = output;

    public override string Source { get; } = source;

    public override string Tool => $"{renderer.Version} icon/{RecipeRevision} {kind} {string.Join(',', sides)}";

    public override string SourceSha256 { get; } = Sha256Hex.Of(svgBytes);

    public override double Cost => sides.Sum(s => (double)s * s) / (512.0 * 512.0);

    public override ProducedAsset Produce()
    {
        var pngs = sides.ToDictionary(side => side, side => renderer.Render(svgBytes, pixelSize: (side, side)).Bytes);
        return kind switch
        {
            Kind.Png => new ProducedAsset(pngs[sides[0]]) { Width = sides[0], Height = sides[0] },
            Kind.Ico => new ProducedAsset(IcoWriter.Write(sides.Select(side => (side, pngs[side])).ToList())),
            _ => new ProducedAsset(IcnsWriter.Write(pngs)),
        };
    }
}
