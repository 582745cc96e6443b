using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// The café's background music: the café arrangement played once round a seamless loop, with room reverb, at a calm
/// level. The end flows into the start: notes and reverb ringing past the end are wrapped round, and the loop
/// is turned to start on an upward zero crossing.
/// </summary>
public sealed class BackgroundMusic : IMusicPiece
{
    public const int SampleRate = 44100;
    private const ulong Seed = 0x52_6F_6F_6D_43_61_66_65; // fixed, so a rebuild gives the same bytes
    private const double PeakLevel = 0.6;

    int IMusicPiece.SampleRate => SampleRate;

    /// <summary>Bumped by hand when the tune or its sound changes.</summary>
    public int Revision => 2;

    /// <summary>Mono samples at <see cref="SampleRate"/>, one loop long, the same for every call.</summary>
    public float[] Render()
    {
        var loop = new LoopBuffer((int)Math.Round(CafeArrangement.LoopSeconds * SampleRate), SampleRate);
        new CafeArrangement().Perform(loop, new Rng(Seed));
        var reverb = new Reverb(SampleRate);
        loop.ProcessCircular(reverb.Process);
        var dc = Biquad.HighPass(SampleRate, 30);
        loop.ProcessCircular(dc.Process);
        loop.RotateToZeroCrossing(0.02);
        Signal.Normalize(loop.Samples, PeakLevel);
        return loop.Samples;
    }
}
