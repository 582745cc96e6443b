using RoomEscape.Engine.Audio;

namespace RoomEscape.Reliability.Tests.AssetFaults;

/// <summary>A machine without a sound output: every call is accepted and nothing ever plays.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>How many times something asked to play.</summary>
    public int PlaysAsked { get; private set; }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        PlaysAsked++;
        return 0;
    }

    public void SetGain(int voice, float gain)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void Update()
    {
    }
}
