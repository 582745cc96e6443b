using System.Numerics;
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Timing;

namespace RoomEscape.Engine.SceneTree;

/// <summary>
/// The running game: one clock, one scheduler, the log, the pointer and keyboard, the assets, the audio device and
/// the current scene. The host calls <see cref="Frame"/> once per frame; a frame runs, in this order:
/// (1) the clock advances; (2) input is read and press, release, tap and drag are dispatched; (3) due waits resume,
/// earliest due first and ties in the order they were scheduled, and continuations posted meanwhile run in the same
/// frame; (4) start steps; (5) per-frame steps; (6) animators advance and fire every event passed since the last
/// frame, in time order, and audio gains are refreshed; (7) destroyed objects are removed and a requested scene
/// change happens. The host draws afterwards. Nothing here reads real time.
/// </summary>
public sealed class World
{
    private readonly List<Camera> cameras = new();
    private readonly List<AudioSource> audioSources = new();
    private readonly List<Exception> errors = new();
    private readonly List<(Key Key, bool Down)> pendingKeys = new();
    private readonly Action<Exception> reportSequenceError;
    private PointerCaster? pointerCaster;
    private string? pendingScene;

    public World(WorldOptions options)
    {
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Context = new MainThreadContext(Scheduler);
        Log = options.Log ?? new Log();
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Platform = new PlatformServices(options.PersistentDataPath, options.AssetsPath);
        Assets = new AssetCatalogue(options.AssetsPath, options.Decoder, Scheduler, Log);
        Audio = options.AudioDevice ?? new RecordingAudioDevice(() => Clock.NowMs);
        Scenes = options.Scenes;
        Keyboard = new Keyboard();
        PointerDispatcher = new PointerDispatcher(this);
        Services = options.Services ?? new Dictionary<Type, object>();
        reportSequenceError = ex => ReportError(ex, null);
    }

    public GameClock Clock { get; }

    public Scheduler Scheduler { get; }

    public MainThreadContext Context { get; }

    public Log Log { get; }

    public Screen Screen { get; }

    public PlatformServices Platform { get; }

    public AssetCatalogue Assets { get; }

    public IAudioDevice Audio { get; }

    public SceneRegistry Scenes { get; }

    public Keyboard Keyboard { get; }

    public PointerDispatcher PointerDispatcher { get; }

    /// <summary>Host-provided services by type (for example the advertising network), for game code that needs them.</summary>
    public IDictionary<Type, object> Services { get; }

    /// <summary>The pointer as read for the current frame.</summary>
    public PointerFrame Pointer { get; private set; }

    /// <summary>
    /// Less motion for players whom it makes unwell: while true, every clip marked <see cref="Animation.AnimationClip.IsMotion"/>
    /// (slides and cross-fades) reaches its end in the step it is in, its events firing in order, so sequences that
    /// wait for it go on at once. May change at any time.
    /// </summary>
    public bool ReduceMotion { get; set; }

    /// <summary>
    /// The factor on the size of every text marked <see cref="Ui.UiText.FollowsTextScale"/> (1: as built; the larger
    /// text setting is 1.25). Read when drawing, so a change shows in the next frame. May change at any time.
    /// </summary>
    public float TextScale { get; set; } = 1;

    public Scene? CurrentScene { get; private set; }

    /// <summary>Errors reported so far (exceptions of components, sequences and animation events), oldest first.</summary>
    public IReadOnlyList<Exception> Errors => errors;

    /// <summary>Raised for every reported error, after it is logged.</summary>
    public event Action<Exception>? ErrorReported;

    /// <summary>The first enabled camera marked main, else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (c.IsMain)
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The pointer layer mask of the enabled pointer caster (every layer without one).</summary>
    public int PointerMask => pointerCaster?.EventMask ?? -1;

    /// <summary>A wait of <paramref name="milliseconds"/> on the game clock, resuming on the main thread.</summary>
    public WaitAwaitable Wait(double milliseconds) => new(Scheduler, milliseconds);

    /// <summary>Starts a sequence that runs on by itself on the main thread; an exception it throws is reported, never lost.</summary>
    public void RunSequence(Func<Task> sequence)
    {
        using var onMainThread = new MainThreadScope(Context);
        Task task;
        try
        {
            task = sequence();
        }
        catch (Exception ex)
        {
            ReportError(ex, null);
            return;
        }

        ObserveOnMainThread(task);
    }

    /// <summary>Reports the task's exception, on the main thread in the frame it fails, if it fails.</summary>
    public void Observe(Task task)
    {
        using var onMainThread = new MainThreadScope(Context);
        ObserveOnMainThread(task);
    }

    // The await resumes through the main-thread context, so a failure is reported in the frame it happens in,
    // never later from a worker thread. The method returns void on purpose: nobody waits for the observer.
    private async void ObserveOnMainThread(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception ex)
        {
            ReportError(ex, null);
        }
    }

    /// <summary>Logs an error with where it happened and keeps it in <see cref="Errors"/>.</summary>
    public void ReportError(Exception ex, Component? where)
    {
        var place = where == null ? "a sequence" : $"{where.GetType().Name} on '{where.SceneObject?.Path}'";
        Log.Write($"<color=Red>Error in {place}: {ex.GetType().Name}: {ex.Message}</color>");
        Log.Write(ex.ToString());
        errors.Add(ex);
        ErrorReported?.Invoke(ex);
    }

    /// <summary>Queues a key change for the next frame's input step.</summary>
    public void QueueKey(Key key, bool down) => pendingKeys.Add((key, down));

    /// <summary>Builds scene <paramref name="name"/> and makes it live at once (before the first frame).</summary>
    public void StartScene(string name)
    {
        using var onMainThread = new MainThreadScope(Context);
        ReplaceScene(name);
    }

    /// <summary>Asks for the current scene to be replaced by scene <paramref name="name"/> at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Write($"<color=Red>No scene named \"{name}\"</color>");
            return;
        }

        pendingScene = name;
    }

    /// <summary>Runs one frame of <paramref name="deltaMs"/> milliseconds with the pointer as given. See the class summary for the order.</summary>
    public void Frame(double deltaMs, PointerFrame pointer)
    {
        using var onMainThread = new MainThreadScope(Context);
        Clock.Advance(deltaMs);

        Keyboard.BeginFrame();
        foreach (var (key, down) in pendingKeys)
        {
            if (down)
            {
                Keyboard.ReportDown(key);
            }
            else
            {
                Keyboard.ReportUp(key);
            }
        }

        pendingKeys.Clear();
        Pointer = pointer;
        PointerDispatcher.Dispatch(pointer);

        Assets.BeginFrame();
        Scheduler.RunDue(reportSequenceError);

        var scene = CurrentScene;
        if (scene != null)
        {
            scene.RunStarts();
            scene.RunUpdates();
            scene.RunAnimators(Clock.DeltaMs);
        }

        for (var i = 0; i < audioSources.Count; i++)
        {
            audioSources[i].Refresh();
        }

        Audio.Update();

        scene?.RemoveDestroyed();
        if (pendingScene != null)
        {
            var next = pendingScene;
            pendingScene = null;
            ReplaceScene(next);
        }
    }

    private void ReplaceScene(string name)
    {
        var old = CurrentScene;
        if (old != null)
        {
            old.Unload();
            Scheduler.ClearTimed();
            PointerDispatcher.Reset();
        }

        var scene = Scenes.Build(name, this);
        CurrentScene = scene;
        Log.Write($"Scene : {name}");
        scene.MakeLive(this);
    }

    /// <summary>The screen size in pixels.</summary>
    public Vector2 ScreenSize => Screen.Size;

    internal void RegisterCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void UnregisterCamera(Camera camera) => cameras.Remove(camera);

    internal void RegisterPointerCaster(PointerCaster caster) => pointerCaster = caster;

    internal void UnregisterPointerCaster(PointerCaster caster)
    {
        if (pointerCaster == caster)
        {
            pointerCaster = null;
        }
    }

    internal void RegisterAudioSource(AudioSource source)
    {
        if (!audioSources.Contains(source))
        {
            audioSources.Add(source);
        }
    }

    internal void UnregisterAudioSource(AudioSource source) => audioSources.Remove(source);

    /// <summary>Makes the main-thread context current until disposed, then puts back the one that was current before.</summary>
    private readonly struct MainThreadScope : IDisposable
    {
        private readonly SynchronizationContext? previous;

        public MainThreadScope(SynchronizationContext context)
        {
            previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(context);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }
}
