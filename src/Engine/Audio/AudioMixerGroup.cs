namespace RoomEscape.Engine.Audio;

/// <summary>A group of a mixer that sources play through; its volume is the exposed parameter it names, in decibels.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The exposed parameter that holds this group's volume, in decibels.</summary>
    public string VolumeParameter { get; }

    /// <summary>The group's gain as a factor (0 at −80 dB or below).</summary>
    public float Gain => AudioMixer.DecibelsToGain(Mixer.GetFloat(VolumeParameter));
}
