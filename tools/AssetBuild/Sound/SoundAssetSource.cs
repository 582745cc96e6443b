using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;
using RoomEscape.AssetBuild.Sound.Music;

namespace RoomEscape.AssetBuild.Sound;

/// <summary>
/// The synthesised sounds: every sound effect once, shared by all rooms, as SE/&lt;Name&gt;.wav, and each room's music
/// as &lt;title&gt;/BGM.wav.
/// </summary>
internal sealed class SoundAssetSource : IAssetSource
{
    public const string SourcePrefix = "synth:";

    public bool Owns(ManifestEntry entry) => entry.Source.StartsWith(SourcePrefix, StringComparison.Ordinal);

    public IReadOnlyList<AssetJob>? Plan(ICollection<string> problems)
    {
        var jobs = new List<AssetJob>();
        foreach (var track in MusicCatalogue.All)
        {
            jobs.Add(new SoundJob(track.Output, track.Name, track.Piece.Revision, track.Piece.SampleRate, 100, track.Piece.Render));
        }

        foreach (var effect in SoundEffectCatalogue.All)
        {
            jobs.Add(new SoundJob($"SE/{effect.Name}.wav", $"SE/{effect.Name}", effect.Revision, SoundEffect.SampleRate, 2, effect.Render));
        }

        return jobs;
    }

    public void Dispose()
    {
    }
}
