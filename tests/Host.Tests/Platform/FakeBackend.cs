using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Tests.Platform;

/// <summary>
/// A backend without a window: a fake window, input and renderer, the engine's header-only decoder and recording
/// sound device. Its clock moves one frame of 60 per second each frame, so that a run takes no real time.
/// </summary>
public sealed class FakeBackend : IHostBackend
{
    /// <summary>Null: a window can be opened; otherwise the reason there is no display.</summary>
    public string? NoDisplay { get; init; }

    /// <summary>When true, opening the window fails.</summary>
    public bool WindowFails { get; init; }

    public FakeWindow? Window { get; private set; }

    public FakeRenderer? Renderer { get; private set; }

    public RecordingAudioDevice? Audio { get; private set; }

    public IHostInput Input { get; } = new FakeInput();

    /// <summary>The gamepad the host reads (null: none).</summary>
    public IHostGamepad? Gamepad { get; init; }

    public double ElapsedMs() => (Window?.Frames ?? 0) * (1000.0 / 60.0);

    public string? WhyNoDisplay() => NoDisplay;

    public IHostWindow? OpenWindow(WindowState start, string title, int minSide, Log log)
    {
        Assert.Null(Window);
        return WindowFails ? null : Window = new FakeWindow(start, title);
    }

    public IAudioDevice? OpenAudio(Log log) => Audio = new RecordingAudioDevice(ElapsedMs);

    public ITextRenderer OpenText(string fontFile, Log log) => new FakeText();

    public IHostRenderer OpenRenderer(int width, int height, ITextRenderer text) =>
        Renderer = new FakeRenderer(width, height, () => Window is { Disposed: false });

    public IAssetDecoder CreateDecoder(IAudioDevice? audio, Log log) => new HeaderOnlyDecoder();
}
