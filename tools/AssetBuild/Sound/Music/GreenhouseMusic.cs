using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// The greenhouse's background music: its arrangement played once round a seamless loop, with room reverb, at a
/// calm level. As with the café's, whatever rings past the end wraps round into the start and the loop is turned
/// to start on an upward zero crossing, so it repeats without a click.
/// </summary>
public sealed class GreenhouseMusic : IMusicPiece
{
    private const ulong Seed = 0x47_72_65_65_6E_48_6F_75; // fixed, so a rebuild gives the same bytes
    private const double PeakLevel = 0.55;

    public int SampleRate => BackgroundMusic.SampleRate;

    public int Revision => 1;

    public float[] Render()
    {
        var loop = new LoopBuffer((int)Math.Round(GreenhouseArrangement.LoopSeconds * SampleRate), SampleRate);
        new GreenhouseArrangement().Perform(loop, new Rng(Seed));
        var reverb = new Reverb(SampleRate);
        loop.ProcessCircular(reverb.Process);
        var dc = Biquad.HighPass(SampleRate, 30);
        loop.ProcessCircular(dc.Process);
        loop.RotateToZeroCrossing(0.02);
        Signal.Normalize(loop.Samples, PeakLevel);
        return loop.Samples;
    }
}
