using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Sound;

/// <summary>Synthesises one mono sound and writes it as a 16-bit PCM WAV file.</summary>
internal sealed class SoundJob(string output, string name, int revision, int sampleRate, double cost, Func<float[]> render) : AssetJob
{
    /// <summary>Bumped by hand when something shared by every sound changes (the WAV writing, the DSP helpers).</summary>
    public const string SynthVersion = "synth/2";

    public override string Output => output;

    public override string Source => SoundAssetSource.SourcePrefix + name;

    public override string Tool => SynthVersion;

    public override string SourceSha256 { get; } = RecipeSha256(name, revision);

    public override double Cost => cost;

    /// <summary>A recipe's identity stands in for source bytes: the digest of its name and revision.</summary>
    public static string RecipeSha256(string name, int revision) => Sha256Hex.Of($"{name} revision {revision}");

    public override ProducedAsset Produce()
    {
        var samples = render();
        return new ProducedAsset(WavEncoder.Encode(samples, sampleRate, 1))
        {
            SampleRate = sampleRate,
            Channels = 1,
            Frames = samples.Length,
        };
    }
}
