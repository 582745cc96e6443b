namespace RoomEscape.Engine.Audio;

/// <summary>
/// The host's sound output. Voices are numbered by the device; gains are factors (0 silent, 1 full).
/// Every call comes from the main thread. A device that cannot play must still accept every call.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; returns a voice id (0 when nothing could be started).</summary>
    int Play(AudioClip clip, float gain, bool loop);

    /// <summary>Changes a voice's gain.</summary>
    void SetGain(int voice, float gain);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>True while the voice is still sounding (paused counts as sounding).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame to keep streams fed.</summary>
    void Update();
}
