namespace RoomEscape.Engine.Audio;

/// <summary>
/// An audio mixer with exposed float parameters (volumes in decibels) and groups that sources play through.
/// −80 dB or less means silence; 0 dB plays at full level.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The level at or below which a group is silent, in decibels.</summary>
    public const float SilenceDecibels = -80f;

    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Adds a group whose volume is the exposed parameter <paramref name="volumeParameter"/> (starting at 0 dB).</summary>
    public AudioMixerGroup AddGroup(string name, string volumeParameter)
    {
        var g = new AudioMixerGroup(this, name, volumeParameter);
        groups[name] = g;
        parameters.TryAdd(volumeParameter, 0f);
        return g;
    }

    public AudioMixerGroup? Group(string name) => groups.TryGetValue(name, out var g) ? g : null;

    /// <summary>Sets an exposed parameter; false when the mixer has no such parameter. NaN is stored as silence.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name))
        {
            return false;
        }

        parameters[name] = float.IsNaN(value) ? SilenceDecibels : value;
        return true;
    }

    /// <summary>The value of an exposed parameter, 0 when there is none.</summary>
    public float GetFloat(string name) => parameters.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Decibels as a gain factor: 0 at or below <see cref="SilenceDecibels"/>, 1 at 0 dB (capped at +20 dB).</summary>
    public static float DecibelsToGain(float db)
    {
        if (float.IsNaN(db) || db <= SilenceDecibels)
        {
            return 0f;
        }

        return MathF.Pow(10f, MathF.Min(db, 20f) / 20f);
    }
}
