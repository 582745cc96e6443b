using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Audio;

/// <summary>
/// Plays a clip (and overlapping one-shots) through a mixer group. <see cref="Mute"/> silences everything it
/// plays, at once, without stopping it. The effective gain is volume × group gain, or 0 while muted; it is
/// refreshed on the device every frame.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<int> oneShots = new();
    private int voice;
    private bool paused;

    public AudioClip? Clip { get; set; }

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    /// <summary>Volume factor, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    public AudioMixerGroup? Output { get; set; }

    /// <summary>True while the main clip plays or is paused.</summary>
    public bool IsPlaying => voice != 0 && Device.IsPlaying(voice);

    /// <summary>True while the main clip is paused.</summary>
    public bool IsPaused => paused && voice != 0;

    /// <summary>The device voice of the main clip (0 when none), for tests.</summary>
    public int MainVoice => voice;

    /// <summary>The effective gain now.</summary>
    public float EffectiveGain => Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * (Output?.Gain ?? 1f);

    private IAudioDevice Device => World.Audio;

    /// <summary>Starts the main clip from its beginning (stopping it first if it plays).</summary>
    public void Play()
    {
        Stop();
        if (Clip == null)
        {
            return;
        }

        voice = Device.Play(Clip, EffectiveGain, Loop);
        paused = false;
    }

    /// <summary>Stops the main clip.</summary>
    public void Stop()
    {
        if (voice != 0)
        {
            Device.Stop(voice);
            voice = 0;
        }

        paused = false;
    }

    /// <summary>Pauses the main clip where it is.</summary>
    public void Pause()
    {
        if (voice != 0 && !paused)
        {
            Device.Pause(voice);
            paused = true;
        }
    }

    /// <summary>Goes on with a paused main clip.</summary>
    public void UnPause()
    {
        if (voice != 0 && paused)
        {
            Device.Resume(voice);
            paused = false;
        }
    }

    /// <summary>Plays a clip once over whatever already plays on this source.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip == null)
        {
            return;
        }

        var id = Device.Play(clip, EffectiveGain, loop: false);
        if (id != 0)
        {
            oneShots.Add(id);
        }
    }

    /// <summary>Refreshes the device gains and forgets finished one-shots; called by the world once per frame.</summary>
    internal void Refresh()
    {
        var gain = EffectiveGain;
        if (voice != 0)
        {
            Device.SetGain(voice, gain);
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Device.IsPlaying(oneShots[i]))
            {
                oneShots.RemoveAt(i);
            }
            else
            {
                Device.SetGain(oneShots[i], gain);
            }
        }
    }

    protected internal override void OnEnable() => World.RegisterAudioSource(this);

    protected internal override void OnDisable()
    {
        World.UnregisterAudioSource(this);
        // A hidden source goes quiet, as a disabled source does.
        if (voice != 0)
        {
            Device.SetGain(voice, 0);
        }
    }

    protected internal override void OnDestroyed()
    {
        Stop();
        foreach (var id in oneShots)
        {
            Device.Stop(id);
        }

        oneShots.Clear();
    }

    protected internal override void OnCopied(Component original)
    {
        voice = 0;
        paused = false;
        oneShots.Clear();
    }
}
