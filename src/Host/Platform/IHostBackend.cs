using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Host.Hosting;

namespace RoomEscape.Host.Platform;

/// <summary>
/// What a native backend gives the host: the clock, the window with its input, the sound output, the fonts, the
/// renderer and the asset decoder. <see cref="HostLoop"/> asks for them in this order: <see cref="WhyNoDisplay"/>,
/// <see cref="OpenWindow"/>, <see cref="OpenAudio"/>, <see cref="OpenText"/>, <see cref="OpenRenderer"/>,
/// <see cref="CreateDecoder"/>, and disposes what it opened in the reverse order. Main thread only, except
/// <see cref="ElapsedMs"/> and <see cref="OpenAudio"/>, which the host calls on a worker while the window opens.
/// </summary>
public interface IHostBackend
{
    /// <summary>Real time since the backend was made, in milliseconds; never goes back. The host reads it once per frame.</summary>
    double ElapsedMs();

    /// <summary>Null when a window can be opened here; otherwise why not, as one sentence (the host exits with <see cref="ExitCodes.NoDisplay"/>).</summary>
    string? WhyNoDisplay();

    /// <summary>
    /// Opens the game's window as <paramref name="start"/> says (size in window pixels, maximised, full screen), titled
    /// <paramref name="title"/>, resizable down to <paramref name="minSide"/> pixels a side; null when it could not be
    /// opened (after saying why in <paramref name="log"/>). At most one window is open at a time.
    /// </summary>
    IHostWindow? OpenWindow(WindowState start, string title, int minSide, Log log);

    /// <summary>The open window's input; read it only while a window from <see cref="OpenWindow"/> is open.</summary>
    IHostInput Input { get; }

    /// <summary>The open window's first gamepad (asked each frame; it may be unplugged), or null when the backend reads none.</summary>
    IHostGamepad? Gamepad => null;

    /// <summary>Opens the sound output; null when there is none (the game then plays silently). May run on a worker thread, at the same time as <see cref="OpenWindow"/>. The host disposes it.</summary>
    IAudioDevice? OpenAudio(Log log);

    /// <summary>Opens the font file at <paramref name="fontFile"/> for drawing text; a missing or bad file falls back to a built-in font with one log line. The host disposes it.</summary>
    ITextRenderer OpenText(string fontFile, Log log);

    /// <summary>Makes the renderer of the open window, drawing frames of <paramref name="width"/> × <paramref name="height"/> pixels (the game's screen) with <paramref name="text"/>. The host disposes it before the window.</summary>
    IHostRenderer OpenRenderer(int width, int height, ITextRenderer text);

    /// <summary>The asset decoder of the world's catalogue; sounds are decoded for <paramref name="audio"/> (null: none are played).</summary>
    IAssetDecoder CreateDecoder(IAudioDevice? audio, Log log);
}
