namespace RoomEscape.Engine.Audio;

/// <summary>A loaded sound: its name, length in milliseconds, and the audio device's native resource.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, double lengthMs, object? nativeHandle = null)
    {
        Name = name;
        LengthMs = lengthMs;
        NativeHandle = nativeHandle;
    }

    public string Name { get; }

    /// <summary>Length in milliseconds.</summary>
    public double LengthMs { get; }

    /// <summary>The asset address it was loaded from, or null.</summary>
    public string? Address { get; init; }

    /// <summary>The device's resource for this clip; null when there is no audio device.</summary>
    public object? NativeHandle { get; set; }

    public override string ToString() => Name;
}
