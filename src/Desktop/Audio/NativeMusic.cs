using Raylib_cs;

namespace RoomEscape.Desktop.Audio;

/// <summary>A sound streamed from its file (the music). A stream plays once at a time: a new play restarts it.</summary>
public sealed class NativeMusic
{
    private Music music;

    public NativeMusic(Music music)
    {
        this.music = music;
    }

    /// <summary>The stream; passed by value to Raylib, so the looping switch lives here.</summary>
    public Music Music => music;

    /// <summary>Whether the stream starts over at its end without a gap.</summary>
    public bool Looping
    {
        get => music.Looping;
        set => music.Looping = value;
    }

    /// <summary>The voice now playing it, or 0.</summary>
    public int Voice { get; internal set; }

    /// <summary>True once unloaded; it must not be played any more.</summary>
    public bool IsUnloaded { get; internal set; }
}
