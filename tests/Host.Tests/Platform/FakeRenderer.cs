using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Tests.Platform;

/// <summary>A renderer that draws nothing and records what it was asked: frames drawn and presented, and every screenshot's path in order.</summary>
public sealed class FakeRenderer(int width, int height, Func<bool> windowOpen) : IHostRenderer
{
    private bool skipCovered;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The host's setting now, and every value it was given, in order.</summary>
    public bool SkipCovered
    {
        get => skipCovered;
        set
        {
            skipCovered = value;
            SkipCoveredSettings.Add(value);
        }
    }

    public List<bool> SkipCoveredSettings { get; } = new();

    public int Drawn { get; private set; }

    public int Presented { get; private set; }

    public List<string> Screenshots { get; } = new();

    /// <summary>True when the renderer was disposed while its window was still open (as it must be).</summary>
    public bool DisposedBeforeWindow { get; private set; }

    public void Draw(RenderList list) => Drawn++;

    /// <summary>The overlay commands of the last frame drawn (copied).</summary>
    public List<DrawCommand> LastOverlay { get; } = new();

    public void DrawOverlay(List<DrawCommand> commands)
    {
        LastOverlay.Clear();
        LastOverlay.AddRange(commands);
    }

    public bool Prepare(RenderTexture texture) => false;

    public bool SaveFrame(string path, Log log)
    {
        Screenshots.Add(path);
        return true;
    }

    public void Present(WindowFit fit) => Presented++;

    public void Dispose() => DisposedBeforeWindow = windowOpen();
}
