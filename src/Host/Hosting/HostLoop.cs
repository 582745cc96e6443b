using System.Diagnostics;
using System.Runtime.InteropServices;
using RoomEscape.Host.Ads;
using RoomEscape.Host.Assets;
using RoomEscape.Host.CommandLine;
using RoomEscape.Host.Diagnostics;
using RoomEscape.Host.Input;
using RoomEscape.Host.Platform;
using RoomEscape.Host.Rendering;
using RoomEscape.Host.Scripting;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Host.Hosting;

/// <summary>
/// The game in a window of a native backend (<see cref="IHostBackend"/>): checks the command line's files, opens the
/// window (at --window's size, else as it was last left, <see cref="WindowMemory"/>), the sound output, the font and
/// the world with the advertising network of --ads, then runs one world frame per drawn frame until the window
/// closes, the script quits or fails, or --exit-after is reached. Each frame: the clock is read, the window polled,
/// its keys read (full screen), input handed to the world (the script's pointer while a script runs, else the
/// mouse, through the advertisement's <see cref="AdPointerGate"/>; the gamepad's buttons as keys, <see cref="GamepadInput"/>),
/// the world's frame, a key that closes the full-screen advertisement, the mouse cursor, the draw
/// lists built (the scene, the focus ring, the advertisement overlay; text is drawn within them) and drawn into the offscreen frame,
/// the screenshots asked for, then presenting in the window, scaled to fit, and bringing the --rects file up to date
/// (<see cref="ObjectRectsWriter"/>). The window's state is
/// written soon after each change (<see cref="WindowMemoryKeeper"/>) and once more on the way out. The game draws at the
/// window's starting size throughout. Game time moves by the real time between frames (at most
/// <see cref="MaxStepMs"/> per frame), except while a script runs: then every frame is exactly one frame of the
/// target rate, so a script plays the same way on any machine.
/// </summary>
public sealed class HostLoop
{
    /// <summary>The window's title.</summary>
    public const string Title = ProductInfo.Name;

    /// <summary>The longest step of game time one frame may take, in milliseconds (a stalled window does not jump ahead).</summary>
    public const double MaxStepMs = 100;

    /// <summary>The bytes of decoded pixels one frame uploads at most (see <see cref="Engine.Assets.AssetCatalogue.UploadBytesPerFrame"/>), so that a burst of finished loads does not stall a frame.</summary>
    public const long UploadBytesPerFrame = 4L << 20;

    private readonly CommandLineOptions options;
    private readonly IHostBackend backend;
    private readonly long startTimestamp;
    private readonly Action<string>? logSink;
    private volatile bool stopRequested;

    private HostLoop(CommandLineOptions options, IHostBackend backend, long startTimestamp, Action<string>? logSink)
    {
        this.options = options;
        this.backend = backend;
        this.startTimestamp = startTimestamp;
        this.logSink = logSink;
    }

    /// <summary>Runs the game with <paramref name="options"/> on <paramref name="backend"/>; returns the process exit code (<see cref="ExitCodes"/>).</summary>
    /// <param name="startTimestamp">When the program started (a <see cref="Stopwatch"/> timestamp), for the start-up time line.</param>
    /// <param name="logSink">Receives every log line too (the crash reporter's recent lines), or null.</param>
    public static int Run(CommandLineOptions options, IHostBackend backend, long startTimestamp, Action<string>? logSink = null) =>
        new HostLoop(options, backend, startTimestamp, logSink).Run();

    private int Run()
    {
        if (!Directory.Exists(options.AssetsDir))
        {
            return Refuse(ExitCodes.BadCommandLine, $"--assets: there is no folder {options.AssetsDir}.");
        }

        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Refuse(ExitCodes.BadCommandLine, $"--data-dir: cannot make the folder {options.DataDir} ({ex.Message}).");
        }

        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptFile != null)
        {
            string text;
            try
            {
                text = File.ReadAllText(options.ScriptFile);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return Refuse(ExitCodes.BadCommandLine, $"--script: cannot read {options.ScriptFile} ({ex.Message}).");
            }

            try
            {
                script = ScriptParser.Parse(text);
            }
            catch (ScriptException ex)
            {
                return Refuse(ExitCodes.Failed, ex.Message);
            }
        }

        var log = new Log();
        log.AddSink(Console.Out.WriteLine);
        if (logSink != null)
        {
            log.AddSink(logSink);
        }

        log.Write($"{ProductInfo.NameAndVersion} on {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}");
        LogFileSink? logFile = null;
        if (options.LogFile != null)
        {
            try
            {
                logFile = new LogFileSink(options.LogFile);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return Refuse(ExitCodes.BadCommandLine, $"--log: cannot write {options.LogFile} ({ex.Message}).");
            }

            log.AddSink(logFile.Write);
        }

        try
        {
            if (backend.WhyNoDisplay() is { } why)
            {
                return Refuse(ExitCodes.NoDisplay, why);
            }

            return RunWindow(log, script, StartWindow(log));
        }
        finally
        {
            logFile?.Dispose();
        }
    }

    /// <summary>The window to open: --window's size, else the remembered window, else the default size.</summary>
    private WindowState StartWindow(Log log)
    {
        var given = new WindowState(options.WindowWidth, options.WindowHeight, false, false);
        if (options.WindowGiven || WindowMemory.Load(options.DataDir, log) is not { } remembered)
        {
            return given;
        }

        var how = remembered.FullScreen ? ", full screen" : remembered.Maximized ? ", maximised" : string.Empty;
        log.Write($"Window: {remembered.Width}x{remembered.Height}{how}, as last left ({WindowMemory.FileName})");
        return remembered;
    }

    private int RunWindow(Log log, IReadOnlyList<ScriptCommand>? script, WindowState start)
    {
        var setup = new GameSetup { Dev = options.Dev, Ads = options.Ads };
        var warmUp = StartupWarmUp.Start(setup, options.AssetsDir, options.Ads, start.Width, start.Height);
        // The sound output needs no window, so it opens on a worker while the main thread opens the window instead of
        // delaying the first frame (probing the sound system takes milliseconds, more with no sound card).
        var audioOpening = Task.Run(() => backend.OpenAudio(log));
        var window = backend.OpenWindow(start, Title, CommandLineParser.MinWindowSide, log);
        if (window == null)
        {
            warmUp.Wait(TimeSpan.FromSeconds(5));
            (audioOpening.GetAwaiter().GetResult() as IDisposable)?.Dispose();
            return Refuse(ExitCodes.NoDisplay, "the window could not be opened (see the lines above).");
        }

        // Black at once: the world's first frame (black under the title's cover as well) is a few dozen ms away.
        window.ShowBlack();
        var blackShown = Stopwatch.GetTimestamp();
        using var stopOnInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var stopOnTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);

        var audio = audioOpening.GetAwaiter().GetResult();
        var text = backend.OpenText(Path.Combine(options.AssetsDir, "fonts", "Mplus1-Regular.otf"), log);
        var renderer = backend.OpenRenderer(start.Width, start.Height, text);
        var sinceOpen = Stopwatch.StartNew();
        var memory = new WindowMemoryKeeper(window.State, state => Remember(state, log), () => sinceOpen.Elapsed.TotalMilliseconds);
        try
        {
            // The warm-up and the real build never run at once.
            warmUp.Wait();
            var world = new World(new WorldOptions
            {
                ScreenWidth = start.Width,
                ScreenHeight = start.Height,
                PersistentDataPath = options.DataDir,
                AssetsPath = options.AssetsDir,
                Decoder = backend.CreateDecoder(audio, log),
                AudioDevice = audio,
                Scenes = GameScenes.Registry(setup),
                Log = log,
            });

            // Until the first frame is shown, decodes take a quarter of the cores (the graphics driver draws that
            // frame on the others) and nothing is uploaded (the title is still black); then they take every core but
            // the main thread's.
            world.Assets.MaxParallelDecodes = Math.Max(1, Environment.ProcessorCount / 4);
            world.Assets.UploadBytesPerFrame = 0;

            var ads = AdHosting.Register(world, options.Ads);
            LanguageChoice.Apply(world, options.Language, LanguageChoice.SystemLanguage());
            DisplayPreferences.Apply(world);
            try
            {
                world.StartScene(GameScenes.StartScene);
            }
            catch (Exception ex)
            {
                log.Write($"The scene \"{GameScenes.StartScene}\" could not be built: {ex}");
                return Refuse(ExitCodes.Failed, $"the scene \"{GameScenes.StartScene}\" could not be built: {ex.GetType().Name}: {ex.Message}");
            }

            return Loop(world, renderer, window, new FrameInput(backend.Input), memory, ads, log, script, blackShown);
        }
        finally
        {
            memory.Write(window.State);
            renderer.Dispose();
            text.Dispose();
            (audio as IDisposable)?.Dispose();
            window.Dispose();
        }
    }

    private bool Remember(WindowState state, Log log)
    {
        var side = (int v) => Math.Clamp(v, CommandLineParser.MinWindowSide, CommandLineParser.MaxWindowSide);
        return WindowMemory.Save(options.DataDir, state with { Width = side(state.Width), Height = side(state.Height) }, log);
    }

    private int Loop(World world, IHostRenderer renderer, IHostWindow window, FrameInput input, WindowMemoryKeeper memory, AdNetwork ads, Log log, IReadOnlyList<ScriptCommand>? script, long blackShown)
    {
        var frameRenderer = new FrameRenderer();
        var renderList = new RenderList();
        var overlay = new AdOverlay(Localizer.For(world));
        var overlayCommands = new List<DrawCommand>();
        var ringCommands = new List<DrawCommand>();
        var gamepad = new GamepadInput();
        var gate = new AdPointerGate();
        var hand = false;
        var fit = WindowFit.Compute(renderer.Width, renderer.Height, window.Width, window.Height);
        var runner = script == null ? null : new ScriptRunner(script, p => fit.WindowToFrame(p));
        var lastFrame = backend.ElapsedMs();
        var frameRate = 0;
        var first = true;
        var exitCode = ExitCodes.Ok;
        var drawFaults = new HashSet<string>(StringComparer.Ordinal);
        var prefetch = new RoomPrefetch();
        prefetch.Check(world);
        var warmup = new RenderTargetWarmup();
        var stats = options.FrameStatsFile == null ? null : new FrameStatsRecorder(options.FrameStatsFile, startTimestamp) { WindowShown = blackShown };
        if (stats != null)
        {
            log.AddSink(stats.OnLogLine);
        }

        var rects = options.RectsFile == null ? null : new ObjectRectsWriter(options.RectsFile, log);

        // Until the first frame is shown, what the title's opaque cover hides is not drawn (see SkipCovered).
        renderer.SkipCovered = true;

        while (!stopRequested && !window.ShouldClose)
        {
            stats?.BeginFrame(world);
            if (world.Screen.TargetFrameRate != frameRate)
            {
                frameRate = world.Screen.TargetFrameRate;
                window.SetTargetFrameRate(Math.Max(0, frameRate));
            }

            var now = backend.ElapsedMs();
            window.Poll();
            input.ReadKeys();
            window.Update(input.FullScreenAsked);
            memory.Update(window.State);
            fit = WindowFit.Compute(renderer.Width, renderer.Height, window.Width, window.Height);
            var fixedStep = 1000.0 / (frameRate > 0 ? frameRate : 60);
            var step = first || runner is { IsRunning: true } ? fixedStep : Math.Clamp(now - lastFrame, 0, MaxStepMs);
            lastFrame = now;

            // The mouse is read every frame, so that presses made while a script runs are not kept for later.
            var mouse = input.ReadPointer(fit);
            input.QueueRightButton(world);
            input.QueueKeys(world);
            gamepad.Queue(world, backend.Gamepad, step);
            var read = runner is { IsRunning: true } ? runner.Step(world) : mouse;
            var pointer = gate.Filter(read, ads, world.Screen.Size);

            try
            {
                world.Frame(step, pointer);
            }
            catch (Exception ex)
            {
                // Components' errors are caught inside the frame; anything reaching here is reported the same way.
                world.ReportError(ex, null);
            }

            CloseAdByKey(world, ads);
            var wantsHand = backend.Input.MouseOnWindow && PointerCursor.WantsHand(world, ads, fit.WindowToFrame(backend.Input.MousePosition));
            if (wantsHand != hand)
            {
                hand = wantsHand;
                window.ShowHandCursor(hand);
            }

            try
            {
                frameRenderer.Build(world, renderList);
                renderer.Draw(renderList);
                overlay.Build(ads, world.Screen.Size, overlayCommands);
                ringCommands.Clear();
                if (ads.Showing == null && FocusRing.Build(world, ringCommands))
                {
                    // Over the scene, under the advertisements' strip.
                    overlayCommands.InsertRange(0, ringCommands);
                }

                renderer.DrawOverlay(overlayCommands);
            }
            catch (Exception ex)
            {
                // The renderer has closed any half-drawn target, so the window still shows the frame; a fault that
                // repeats every frame is reported once.
                if (drawFaults.Add($"{ex.GetType().FullName}: {ex.Message}"))
                {
                    world.ReportError(ex, null);
                }
            }

            // Counted in the frame's work: making a target is real time the frame takes.
            warmup.Step(world, renderer);
            stats?.EndWork();
            prefetch.Check(world);

            while (world.Platform.PendingCaptures.TryDequeue(out var capture))
            {
                renderer.SaveFrame(capture, log);
            }

            renderer.Present(fit);
            stats?.EndFrame(world);
            rects?.AfterFrame(world, fit, pointer, window.Width, window.Height);

            if (first)
            {
                first = false;
                renderer.SkipCovered = false;
                world.Assets.UploadBytesPerFrame = UploadBytesPerFrame;
                world.Assets.MaxParallelDecodes = Math.Max(1, Environment.ProcessorCount - 1);
                var sinceMain = Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds;
                var sinceProcess = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                var black = Stopwatch.GetElapsedTime(startTimestamp, blackShown).TotalMilliseconds;
                log.Write($"First frame: {sinceMain:0} ms after start ({sinceProcess:0} ms after the process began; the window showed black {black:0} ms after start)");
            }
            else if (options.CrashTest)
            {
                // Outside every guard of the frame, as a real fault of the host would be.
                throw new InvalidOperationException("Crash test: --crash-test asked for this crash.");
            }

            if (runner?.Failure is { } failure)
            {
                log.Write(failure.Message);
                Console.Error.WriteLine($"RoomEscape: {failure.Message}");
                exitCode = ExitCodes.Failed;
                break;
            }

            if (runner is { QuitRequested: true })
            {
                break;
            }

            if (options.ExitAfterMs is { } limit && world.Clock.NowMs >= limit)
            {
                break;
            }
        }

        if (options.ScreenshotFile != null)
        {
            renderer.SaveFrame(options.ScreenshotFile, log);
        }

        stats?.Write(world);
        return exitCode;
    }

    /// <summary>The keys that close the full-screen advertisement once its close button shows, as a tap on that button does.</summary>
    private static readonly Engine.Input.Key[] CloseAdKeys = [Engine.Input.Key.Enter, Engine.Input.Key.Space, Engine.Input.Key.Escape, Engine.Input.Key.Backspace, Engine.Input.Key.PadA, Engine.Input.Key.PadB];

    // Keys (also a script's) reach the world, which ignores them while the advertisement has the pointer; they close it here.
    private static void CloseAdByKey(World world, AdNetwork ads)
    {
        if (ads.Showing is not { CloseButtonShown: true })
        {
            return;
        }

        foreach (var key in CloseAdKeys)
        {
            if (world.Keyboard.GetKeyDown(key))
            {
                ads.Close();
                return;
            }
        }
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        // Stop at the end of the frame, so that the screenshot is written and the window and sound close cleanly.
        context.Cancel = true;
        stopRequested = true;
    }

    private static int Refuse(int code, string message)
    {
        Console.Error.WriteLine($"RoomEscape: {message}");
        return code;
    }
}
