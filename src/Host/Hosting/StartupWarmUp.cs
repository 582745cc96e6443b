using RoomEscape.Host.Ads;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Host.Hosting;

/// <summary>
/// Shortens start-up: while the main thread opens the window, a worker builds a throwaway copy of the start scene
/// and runs one frame of it, so that the code, types and files the real scene needs are loaded and compiled by the
/// time the main thread builds it. The copy lives in a world of its own (a log nobody reads, header-only pictures,
/// no sound, a temporary data folder) that is dropped afterwards; nothing it does reaches the game, its log or its
/// files. Best effort: whatever goes wrong in it is ignored.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Starts the warm-up; wait for the task before building the real scene, so that the two never run at once.</summary>
    public static Task Start(GameSetup setup, string assetsDir, string adsMode, int width, int height) => Task.Run(() =>
    {
        string? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory("roomescape-warmup-").FullName;
            var world = new World(new WorldOptions
            {
                ScreenWidth = width,
                ScreenHeight = height,
                PersistentDataPath = folder,
                AssetsPath = assetsDir,
                Scenes = GameScenes.Registry(setup),
                Log = new Log { RetainedLineLimit = 0 },
            });
            AdHosting.Register(world, adsMode);
            world.StartScene(GameScenes.StartScene);
            world.Frame(1000.0 / 60.0, Engine.Input.PointerFrame.Idle(default));
            new FrameRenderer().Build(world, new RenderList());
        }
        catch (Exception)
        {
            // The warm-up only saves time; the real build reports any fault of the scene.
        }
        finally
        {
            if (folder != null)
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // A leftover folder under the temporary folder does no harm.
                }
            }
        }
    });
}
