using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>
/// Builds the "Game1" scene: the game manager and its managers first (so it is created before anything that looks
/// it up), the cameras, the title, loading, settings and how-to-play screens, the room with its bar, the fade panel
/// and the input block. Every authored value of the room is set here and in the builders it calls.
/// </summary>
public sealed class Game1SceneBuilder
{
    private readonly World world;
    private readonly GameSetup setup;

    public Game1SceneBuilder(World world, GameSetup setup)
    {
        this.world = world;
        this.setup = setup;
    }

    public Scene Build()
    {
        var scene = new Scene("Game1");
        var gm = new GameManager { title = "Game1" };
        var ctx = new BuildContext(world, scene, setup, gm);

        var managers = scene.Create("GameManager");
        managers.Tag = GameManager.TagName;

        // The game manager goes first on the first object, so its creation step runs before any other component's.
        managers.AddComponent(gm);

        var mainCamera = scene.Create("Main Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = 9.1f, Background = Palette.Ink });
        var fadeCamera = scene.Create("Camera_Fade").AddComponent(new Camera { OrthographicSize = 9.1f, Depth = -1, TargetTexture = new RenderTexture(1024, 1820) });
        fadeCamera.Enabled = false;
        gm.imageFadeCamera = fadeCamera;

        gm.cameraAspect = managers.AddComponent(new CameraAspect { camera_2D = mainCamera, camera_Fade = fadeCamera });
        gm.cameraAspect.upDateManager = managers.AddComponent(new UpDateManager());
        gm.physics2DRaycaster = managers.AddComponent(new PointerCaster { EventMask = (int)GameManager.LayerName.Object2D });
        gm.saveManager = managers.AddComponent(new SaveManager());
        gm.audioManager = AudioSetup.Build(ctx, managers);

        var game = scene.Create("Game");
        game.SetActive(false);
        gm.game = game;

        TitleScreen.Build(ctx);
        var views = PlayingScreen.Build(ctx, game);
        var kit = new RoomKit(ctx, views);
        RoomContent.Build(kit);
        MascotSetup.Build(kit, managers);
        PhotoGroups.Build(kit);
        MemoPanel.Build(ctx, game);
        SettingsPanel.Build(ctx, gm.audioManager);
        HowToPlayPanel.Build(ctx);
        var ads = AdsSetup.Build(ctx, managers);
        HintWindow.Build(ctx, ads);
        EndScreen.Build(ctx);
        Overlays.Build(ctx);
        LoadingScreen.Build(ctx);
        KeyboardSetup.Build(ctx, managers);
        if (setup.Dev)
        {
            DevPanel.Build(ctx);
        }

        return scene;
    }
}
