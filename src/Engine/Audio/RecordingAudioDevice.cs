namespace RoomEscape.Engine.Audio;

/// <summary>
/// An audio device that plays nothing and remembers what it was asked to play (for the headless host and for
/// machines without sound). Voices end after their clip's length on the game clock.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Func<double> now;
    private readonly Dictionary<int, Voice> voices = new();
    private int nextId = 1;

    public RecordingAudioDevice(Func<double> nowMs)
    {
        now = nowMs;
    }

    /// <summary>Every start, in order: the clip's name, the gain it started with and whether it loops.</summary>
    public List<(string Clip, float Gain, bool Loop)> Started { get; } = new();

    public int Play(AudioClip clip, float gain, bool loop)
    {
        var id = nextId++;
        voices[id] = new Voice(clip, now(), loop, gain);
        Started.Add((clip.Name, gain, loop));
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Gain = gain;
        }
    }

    /// <summary>The gain a voice has now; NaN for an unknown voice.</summary>
    public float GainOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Gain : float.NaN;

    /// <summary>True while the voice is paused.</summary>
    public bool IsPaused(int voice) => voices.TryGetValue(voice, out var v) && v.Paused;

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
        }
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return false;
        }

        return v.Loop || v.Paused || now() - v.StartMs < v.Clip.LengthMs;
    }

    public void Update()
    {
    }

    private sealed class Voice(AudioClip clip, double startMs, bool loop, float gain)
    {
        public AudioClip Clip { get; } = clip;

        public double StartMs { get; } = startMs;

        public bool Loop { get; } = loop;

        public float Gain { get; set; } = gain;

        public bool Paused { get; set; }
    }
}
