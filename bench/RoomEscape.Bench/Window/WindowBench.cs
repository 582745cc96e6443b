/*
 * Times three drawing loops in one 540 × 960 window and keeps only their numbers, so the window is
 * already closed when a caller reads them. Get runs Measure, which opens the window, loads what
 * the loops share, runs them one after another and releases everything. Each loop runs 60 untimed
 * rounds before it starts recording. The two sprite loops time whole frames with presenting, while
 * the picture loop stops its clock before presenting, so its figures are not directly comparable
 * with theirs.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RoomEscape.Bench.Harness;
using RoomEscape.Bench.Scale;
using RoomEscape.Host.Hosting;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using Color = Raylib_cs.Color;
using EngineTexture = RoomEscape.Engine.Rendering.Texture;

namespace RoomEscape.Bench.Window;

/// <summary>
/// The measurements made in a real window opened by this program (once per run, shared by the benchmarks that need
/// them), with no frame cap: 10,000 sprites of 32 × 32 pixels drawn through the game's own path (world frame, render
/// list, the game's renderer and presenting), the same sprites drawn by bare Raylib-cs calls, and a bare frame of
/// one full-screen picture drawn into an offscreen target the way the game draws its frame.
/// </summary>
public sealed class WindowBench
{
    /// <summary>The sprites drawn in the real window.</summary>
    public const int SpriteCount = 10_000;

    /// <summary>
    /// Assigned only once Measure has returned: a failed run leaves it null and the next Get
    /// measures again, while after a success the ctx of later calls is ignored.
    /// </summary>
    private static WindowBench? measured;

    private WindowBench(FrameTimes gameSprites, FrameTimes bareSprites, FrameTimes barePicture)
    {
        GameSprites = gameSprites;
        BareSprites = bareSprites;
        BarePicture = barePicture;
    }

    /// <summary>Whole frames of the sprites through the game's path.</summary>
    public FrameTimes GameSprites { get; }

    /// <summary>Whole frames of the sprites through bare Raylib-cs calls.</summary>
    public FrameTimes BareSprites { get; }

    /// <summary>The submission (not the presenting) of a bare frame of one full-screen picture.</summary>
    public FrameTimes BarePicture { get; }

    /// <summary>The measurements, made on first use.</summary>
    public static WindowBench Get(BenchContext ctx) => measured ??= Measure(ctx);

    private static WindowBench Measure(BenchContext ctx)
    {
        var frames = ctx.Reps(600, 120);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "RoomEscape bench");
        // Checked before the loads below, because textures need the graphics context that the
        // window creates.
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The benchmark window could not be opened.");
        }

        // Zero lifts the frame cap; with a cap, EndDrawing would wait and the wait would count as
        // frame time.
        Raylib.SetTargetFPS(0);
        var image = Raylib.GenImageGradientRadial(32, 32, 0.2f, Color.White, Color.Blue);
        var dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var wall = Raylib.LoadTexture(Path.Combine(ctx.Assets, "Game1", "Sprites", "Room", "Wall_Counter.png"));
        var log = new Log();
        var fonts = FontLibrary.Open(Path.Combine(ctx.Assets, "fonts", "Mplus1-Regular.otf"), log);
        var renderer = new RaylibRenderer(540, 960, new TextDrawer(fonts));
        var folder = ctx.FreshFolder("window");
        try
        {
            var game = MeasureGameSprites(renderer, dot, folder, frames);
            var bare = MeasureBareSprites(dot, frames);
            var picture = MeasureBarePicture(wall, frames);
            return new WindowBench(game, bare, picture);
        }
        finally
        {
            // Graphics resources go before CloseWindow, which destroys the context they belong to;
            // this order also holds when a measurement throws.
            renderer.Dispose();
            fonts.Dispose();
            Raylib.UnloadTexture(dot);
            Raylib.UnloadTexture(wall);
            Raylib.CloseWindow();
        }
    }

    private static FrameTimes MeasureGameSprites(RaylibRenderer renderer, Texture2D dot, string folder, int frames)
    {
        // Wraps the same Raylib texture that the bare loop draws, so both loops sample identical
        // pixels; Measure still owns and unloads it.
        var sprite = SpriteField.Sprite(new EngineTexture(32, 32) { NativeHandle = dot });
        var world = new World(new WorldOptions
        {
            ScreenWidth = 540,
            ScreenHeight = 960,
            PersistentDataPath = folder,
            AssetsPath = folder,
            Scenes = SpriteField.Registry(SpriteCount, sprite),
        });
        world.StartScene(SpriteField.Name);
        var frameRenderer = new FrameRenderer();
        var list = new RenderList();
        var times = new List<double>(frames);
        // With frames = 600 this runs 660 rounds and records those with i from 60 to 659.
        for (var i = 0; i < frames + 60; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var fit = WindowFit.Compute(renderer.Width, renderer.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The world advances by a fixed 1/60 s however long the real frame took, so the
            // simulated time does not depend on the machine's speed.
            world.Frame(1000.0 / 60.0, PointerFrame.Idle(default));
            frameRenderer.Build(world, list);
            renderer.Draw(list);
            renderer.Present(fit);
            if (i >= 60)
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        return new FrameTimes(times);
    }

    private static FrameTimes MeasureBareSprites(Texture2D dot, int frames)
    {
        // Rounded up so that side × side cells hold every sprite even if the count is not a
        // perfect square; 10,000 gives 100.
        var side = (int)Math.Ceiling(Math.Sqrt(SpriteCount));
        var size = 32f * 960 / 1820;
        var times = new List<double>(frames);
        for (var i = 0; i < frames + 60; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            for (var s = 0; s < SpriteCount; s++)
            {
                // Column is s % side, row is s / side in whole numbers, and 0.5 moves to the
                // cell's centre: s = 101 is column 1, row 1, so x = 8.1 and y = 14.4.
                var x = (s % side + 0.5f) / side * 540;
                var y = (s / side + 0.5f) / side * 960;
                // The origin of half the size (about 16.9 pixels) puts the sprite's centre on x, y
                // and turns it about that point, by 0 to 30 degrees in steps of 5.
                Raylib.DrawTexturePro(dot, new Rectangle(0, 0, 32, 32), new Rectangle(x, y, size, size), new Vector2(size / 2, size / 2), s % 7 * 5f, Color.White);
            }

            Raylib.EndDrawing();
            if (i >= 60)
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        return new FrameTimes(times);
    }

    private static FrameTimes MeasureBarePicture(Texture2D wall, int frames)
    {
        var target = Raylib.LoadRenderTexture(540, 960);
        var times = new List<double>(frames);
        try
        {
            for (var i = 0; i < frames + 60; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawTexturePro(wall, new Rectangle(0, 0, wall.Width, wall.Height), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Color.White);
                Raylib.EndTextureMode();
                // Read after EndTextureMode, which flushes the batched draw, and before
                // BeginDrawing, so presenting stays out. It is the time spent issuing the work;
                // the GPU may still be busy with it.
                var submitted = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                Raylib.BeginDrawing();
                // The negative source height flips the picture, since OpenGL render textures are
                // stored bottom row first.
                Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, 540, -960), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Color.White);
                Raylib.EndDrawing();
                if (i >= 60)
                {
                    times.Add(submitted);
                }
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }

        return new FrameTimes(times);
    }
}
