using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound;

/// <summary>
/// A sound effect made entirely in code. Subclasses add their events into a silent buffer; this class then
/// removes any offset, fades both edges so the clip starts and ends at zero, and scales to the effect's peak
/// level. The events start after a short lead-in of silence so the fade-in never blunts an attack.
/// </summary>
public abstract class SoundEffect
{
    public const int SampleRate = 44100;

    private const double LeadInSeconds = 0.002;

    /// <summary>The identifier's name, also the file name: "Cursor" becomes SE/Cursor.wav.</summary>
    public abstract string Name { get; }

    /// <summary>Bumped by hand when the recipe changes, so that only this effect is synthesised again.</summary>
    public virtual int Revision => 1;

    /// <summary>Length of the clip in seconds, not counting the lead-in.</summary>
    protected abstract double Seconds { get; }

    /// <summary>Peak level of the finished clip, full scale 1; sets the effects' loudness relative to each other.</summary>
    protected abstract double PeakLevel { get; }

    /// <summary>Mono samples at <see cref="SampleRate"/>, the same for every call.</summary>
    public float[] Render()
    {
        var events = Signal.Silence(Seconds, SampleRate);
        Synthesize(events, new Rng(Seed(Name)));
        var clip = Signal.Silence(LeadInSeconds + Seconds, SampleRate);
        events.CopyTo(clip, clip.Length - events.Length);
        Signal.RemoveDc(clip, SampleRate);
        Signal.FadeEdges(clip, SampleRate, LeadInSeconds / 2, 0.015);
        Signal.Normalize(clip, PeakLevel);
        return clip;
    }

    /// <summary>Adds the effect's events into <paramref name="buffer"/>, drawing all randomness from <paramref name="rng"/>.</summary>
    protected abstract void Synthesize(float[] buffer, Rng rng);

    /// <summary>A fixed seed per name (FNV-1a), independent of the runtime's string hashing.</summary>
    private static ulong Seed(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash;
    }
}
