using Raylib_cs;

namespace RoomEscape.Desktop.Audio;

/// <summary>A sound held whole in memory; each play gets its own alias of it, so plays overlap.</summary>
public sealed class NativeSound
{
    public NativeSound(Sound sound)
    {
        Sound = sound;
    }

    public Sound Sound { get; }

    /// <summary>True once unloaded; it must not be played any more.</summary>
    public bool IsUnloaded { get; internal set; }
}
