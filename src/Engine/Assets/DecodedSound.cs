namespace RoomEscape.Engine.Assets;

/// <summary>A decoded sound between its worker-thread decode and its main-thread upload.</summary>
public sealed class DecodedSound
{
    public DecodedSound(string path, double lengthMs, object? native = null)
    {
        Path = path;
        LengthMs = lengthMs;
        Native = native;
    }

    public string Path { get; }

    /// <summary>Length in milliseconds.</summary>
    public double LengthMs { get; }

    /// <summary>The host's decoded samples, or null.</summary>
    public object? Native { get; set; }
}
