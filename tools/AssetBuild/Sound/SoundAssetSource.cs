using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;
using RoomEscape.AssetBuild.Sound.Music;

namespace RoomEscape.AssetBuild.Sound;

/// <summary>The synthesised sounds: every sound effect as Game1/SE/&lt;Name&gt;.wav and the music as Game1/BGM.wav.</summary>
internal sealed class SoundAssetSource : IAssetSource
{
    public const string SourcePrefix = "synth:";

    public bool Owns(ManifestEntry entry) => entry.Source.StartsWith(SourcePrefix, StringComparison.Ordinal);

    public IReadOnlyList<AssetJob>? Plan(ICollection<string> problems)
    {
        var music = new BackgroundMusic();
        var jobs = new List<AssetJob>
        {
            new SoundJob("Game1/BGM.wav", "BGM", music.Revision, BackgroundMusic.SampleRate, 100, music.Render),
        };
        foreach (var effect in SoundEffectCatalogue.All)
        {
            jobs.Add(new SoundJob($"Game1/SE/{effect.Name}.wav", $"SE/{effect.Name}", effect.Revision, SoundEffect.SampleRate, 2, effect.Render));
        }

        return jobs;
    }

    public void Dispose()
    {
    }
}
