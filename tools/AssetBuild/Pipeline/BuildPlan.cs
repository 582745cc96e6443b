using RoomEscape.AssetBuild.Manifest;

namespace RoomEscape.AssetBuild.Pipeline;

/// <summary>What one run found: the jobs of every current source, the owned outputs whose source is gone, and problems.</summary>
internal sealed class BuildPlan
{
    public List<AssetJob> Jobs { get; } = [];

    public List<ManifestEntry> Orphans { get; } = [];

    public List<string> Problems { get; } = [];
}
