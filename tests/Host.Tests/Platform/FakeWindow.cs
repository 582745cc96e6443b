using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Tests.Platform;

/// <summary>A window that is never shown: it counts its frames (polls) and closes by itself after <see cref="CloseAfterFrames"/>, so a loop that does not stop fails its test instead of hanging.</summary>
public sealed class FakeWindow(WindowState start, string title) : IHostWindow
{
    /// <summary>The frames after which the window asks to close, as a safety net.</summary>
    public const int CloseAfterFrames = 20_000;

    public string Title { get; } = title;

    public int Width => State.Width;

    public int Height => State.Height;

    public WindowState State { get; } = start;

    public bool ShouldClose => Frames >= CloseAfterFrames;

    /// <summary>The frames begun (calls of <see cref="Poll"/>).</summary>
    public int Frames { get; private set; }

    public bool Disposed { get; private set; }

    public void Poll() => Frames++;

    public void Update(bool switchFullScreen)
    {
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
    }

    public void ShowHandCursor(bool hand)
    {
    }

    /// <summary>The frames begun when the black picture was shown, one entry per showing.</summary>
    public List<int> BlackShownAtFrames { get; } = new();

    public void ShowBlack() => BlackShownAtFrames.Add(Frames);

    public void Dispose() => Disposed = true;
}
