using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Sound;

/// <summary>The synthesised sounds: the sound effects and the background music.</summary>
internal sealed class SoundAssetSource : IAssetSource
{
    public const string SourcePrefix = "synth:";

    public string Name => "sounds";

    public bool Owns(ManifestEntry entry) => entry.Source.StartsWith(SourcePrefix, StringComparison.Ordinal);

    public IReadOnlyList<AssetJob>? Plan(ICollection<string> problems) => [];

    public void Dispose()
    {
    }
}
