using System.Diagnostics;
using Raylib_cs;
using RoomEscape.Desktop.Assets;
using RoomEscape.Desktop.Audio;
using RoomEscape.Desktop.Input;
using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;

namespace RoomEscape.Desktop.Hosting;

/// <summary>
/// The host's backend on Raylib: an X11 display probe, the Raylib window with its input (Escape left to the game,
/// the mouse-button hook installed), the Raylib sound device, the font library, the Raylib renderer and decoder.
/// Raylib's trace lines go to the game's log from the moment the window is asked for.
/// </summary>
public sealed class RaylibBackend : IHostBackend
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly RaylibInput input = new();

    /// <inheritdoc/>
    public IHostInput Input => input;

    /// <inheritdoc/>
    public IHostGamepad? Gamepad { get; } = new RaylibGamepad();

    /// <inheritdoc/>
    public double ElapsedMs() => clock.Elapsed.TotalMilliseconds;

    /// <inheritdoc/>
    public string? WhyNoDisplay() => DisplayProbe.WhyNoDisplay();

    /// <inheritdoc/>
    public IHostWindow? OpenWindow(WindowState start, string title, int minSide, Log log)
    {
        RaylibTrace.Install(log);
        NativeHeap.ReturnLargeBlocks();

        // Finding the mouse callback in Raylib's symbols needs no window: it runs on a worker while the window opens.
        MouseButtonHook.Prepare();
        var window = GameWindow.Open(start, title, minSide);
        if (window == null)
        {
            return null;
        }

        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonHook.Install(log);
        return window;
    }

    /// <inheritdoc/>
    /// <remarks>Safe on a worker thread, while the window opens on the main thread.</remarks>
    public IAudioDevice? OpenAudio(Log log) => RaylibAudioDevice.TryOpen(log);

    /// <inheritdoc/>
    public ITextRenderer OpenText(string fontFile, Log log) => new TextDrawer(FontLibrary.Open(fontFile, log));

    /// <inheritdoc/>
    public IHostRenderer OpenRenderer(int width, int height, ITextRenderer text) => new RaylibRenderer(width, height, text);

    /// <inheritdoc/>
    public IAssetDecoder CreateDecoder(IAudioDevice? audio, Log log) => new RaylibAssetDecoder(audio as RaylibAudioDevice, log);
}
