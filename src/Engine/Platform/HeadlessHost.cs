using System.Numerics;
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// Runs scenes without a window, for tests and tools. Time moves only when told: <see cref="RunFrames"/> and
/// <see cref="Advance"/> run frames of <see cref="FrameMs"/> (1000/60 ms). Input is aimed at objects
/// (<see cref="Tap(SceneObject)"/>) or at screen points, through the same dispatch as the mouse. The assets
/// are the real catalogue over the assets folder, with pixel sizes read from the PNG headers and nothing decoded.
/// Decodes started before a frame have finished before it runs, so a load completes by the frame after it was
/// asked for (a fast decode may finish in the same frame), whatever the machine's speed. The data folder is a fresh temporary folder unless one is given,
/// removed on dispose. With
/// <see cref="ThrowOnError"/> (the default) a frame in which any component, sequence or event threw ends by
/// throwing, so the test that caused it fails.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataFolder;
    private readonly FrameRenderer renderer = new();
    private readonly RenderList renderList = new();
    private int errorsSeen;
    private Vector2 pointer;
    private bool held;

    public HeadlessHost(SceneRegistry scenes, string startScene, HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("roomescape-test-").FullName;
        ownsDataFolder = options.DataFolder == null;
        Directory.CreateDirectory(DataFolder);
        Log = options.Log ?? new Log();
        World = new World(new WorldOptions
        {
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            PersistentDataPath = DataFolder,
            AssetsPath = options.AssetsFolder ?? RepositoryPaths.Assets(),
            Decoder = options.Decoder ?? new HeaderOnlyDecoder(),
            AudioDevice = options.AudioDevice,
            Scenes = scenes,
            Log = Log,
            Services = options.Services,
        });
        options.Configure?.Invoke(World);
        World.StartScene(startScene);
        CheckErrors();
    }

    public World World { get; }

    public Log Log { get; }

    /// <summary>The persistent data folder of this run.</summary>
    public string DataFolder { get; }

    /// <summary>Length of one frame in milliseconds.</summary>
    public double FrameMs { get; set; } = 1000.0 / 60.0;

    /// <summary>Throw at the end of a frame in which an error was reported.</summary>
    public bool ThrowOnError { get; set; } = true;

    /// <summary>The recording audio device, when the host made one.</summary>
    public RecordingAudioDevice? Audio => World.Audio as RecordingAudioDevice;

    /// <summary>Every log line so far.</summary>
    public IReadOnlyList<string> LogLines => Log.Lines;

    /// <summary>The pointer's current screen position.</summary>
    public Vector2 PointerPosition => pointer;

    /// <summary>Runs <paramref name="count"/> frames with the pointer resting as it is.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(new PointerFrame(pointer, held, false, false));
        }
    }

    /// <summary>Runs frames until at least <paramref name="milliseconds"/> of game time have passed.</summary>
    public void Advance(double milliseconds)
    {
        var end = World.Clock.NowMs + milliseconds - 1e-9;
        while (World.Clock.NowMs < end)
        {
            RunFrames(1);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; throws after <paramref name="timeoutMs"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutMs = 30_000)
    {
        var end = World.Clock.NowMs + timeoutMs;
        while (!condition())
        {
            if (World.Clock.NowMs > end)
            {
                throw new TimeoutException($"Condition not met within {timeoutMs} ms of game time.");
            }

            RunFrames(1);
        }
    }

    /// <summary>Runs one frame with the given pointer state.</summary>
    public void Frame(PointerFrame frame)
    {
        pointer = frame.Position;
        held = frame.ReleasesFirst ? frame.WentDown : (frame.Held || frame.WentDown) && !frame.WentUp;
        if (!World.Assets.WaitForDecodes())
        {
            throw new TimeoutException("Asset decodes did not finish within 30 s of real time.");
        }

        World.Frame(FrameMs, frame);
        CheckErrors();
    }

    /// <summary>Presses in one frame and releases in the next, at the on-screen centre of <paramref name="target"/>.</summary>
    public void Tap(SceneObject target)
    {
        var centre = ScreenLocator.Center(World, target)
            ?? throw new InvalidOperationException($"'{target.Path}' has nothing on screen to tap.");
        TapAt(centre);
    }

    /// <summary>Taps the first active object with this name or path ("A/B/Name").</summary>
    public void Tap(string nameOrPath) => Tap(Find(nameOrPath));

    /// <summary>The first active object with this name or path; throws when there is none.</summary>
    public SceneObject Find(string nameOrPath) =>
        World.CurrentScene?.Find(nameOrPath) ?? throw new InvalidOperationException($"No active object \"{nameOrPath}\".");

    /// <summary>Presses at a screen point (pixels, y down) in one frame and releases in the next.</summary>
    public void TapAt(Vector2 screen)
    {
        Frame(new PointerFrame(screen, true, true, false));
        Frame(new PointerFrame(screen, false, false, true));
    }

    /// <summary>Presses at a point and keeps holding.</summary>
    public void PressAt(Vector2 screen) => Frame(new PointerFrame(screen, true, true, false));

    /// <summary>Moves a held pointer to a point.</summary>
    public void MoveTo(Vector2 screen) => Frame(new PointerFrame(screen, held, false, false));

    /// <summary>Releases the pointer at a point.</summary>
    public void ReleaseAt(Vector2 screen) => Frame(new PointerFrame(screen, false, false, true));

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over <paramref name="frames"/> frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        PressAt(from);
        for (var i = 1; i < frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        }

        ReleaseAt(to);
    }

    /// <summary>A key goes down in the next frame and up in the one after.</summary>
    public void PressKey(Key key)
    {
        World.QueueKey(key, true);
        RunFrames(1);
        World.QueueKey(key, false);
        RunFrames(1);
    }

    /// <summary>Builds the render list of the current state (what a window would draw now).</summary>
    public RenderList Render()
    {
        renderer.Build(World, renderList);
        return renderList;
    }

    private void CheckErrors()
    {
        var errors = World.Errors;
        if (errors.Count > errorsSeen)
        {
            var fresh = errors.Skip(errorsSeen).ToArray();
            errorsSeen = errors.Count;
            if (ThrowOnError)
            {
                throw new AggregateException("The game reported errors during the frame.", fresh);
            }
        }
    }

    public void Dispose()
    {
        if (!ownsDataFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder a test made read-only may resist; it lives under the temporary folder.
        }
    }
}
