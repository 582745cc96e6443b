using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Game.ScreenFit;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// Builds a room's scene from its definition: the game manager and its managers first (so it is created before anything that looks
/// it up), the cameras, the title, loading, settings and how-to-play screens, the room with its bar, the fade panel
/// and the input block. Every value the shell authors is set here and in the builders it calls; the room's own come
/// from its <see cref="RoomDefinition"/>.
/// </summary>
public sealed class RoomSceneBuilder
{
    private readonly World world;
    private readonly GameSetup setup;
    private readonly RoomDefinition room;
    private readonly string interfaceTitle;

    /// <param name="interfaceTitle">The title whose interface pictures the room uses (the first room's); default: the room's own.</param>
    public RoomSceneBuilder(World world, GameSetup setup, RoomDefinition room, string? interfaceTitle = null)
    {
        this.world = world;
        this.setup = setup;
        this.room = room;
        this.interfaceTitle = interfaceTitle ?? room.Title;
    }

    public Scene Build()
    {
        var scene = new Scene(room.Title);
        var gm = new GameManager { title = room.Title };
        var ctx = new BuildContext(world, scene, setup, gm) { InterfaceTitle = interfaceTitle };

        var managers = scene.Create("GameManager");
        managers.Tag = GameManager.TagName;

        // The game manager goes first on the first object, so its creation step runs before any other component's.
        managers.AddComponent(gm);

        var mainCamera = scene.Create("Main Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = DesignFrame.CameraSize, Background = Palette.Ink });
        var fadeCamera = scene.Create("Camera_Fade").AddComponent(new Camera { OrthographicSize = DesignFrame.CameraSize, Depth = -1, TargetTexture = new RenderTexture((int)RoomPlacement.PictureSize.X, (int)RoomPlacement.PictureSize.Y) });
        fadeCamera.Enabled = false;
        gm.imageFadeCamera = fadeCamera;

        gm.cameraAspect = managers.AddComponent(new CameraAspect { camera_2D = mainCamera, camera_Fade = fadeCamera });
        gm.cameraAspect.upDateManager = managers.AddComponent(new UpDateManager());
        gm.physics2DRaycaster = managers.AddComponent(new PointerCaster { EventMask = RoomPlacement.TapLayerMask });
        gm.saveManager = managers.AddComponent(new SaveManager());
        gm.audioManager = AudioSetup.Build(ctx, managers);

        var game = scene.Create("Game");
        game.SetActive(false);
        gm.game = game;

        TitleScreen.Build(ctx);
        var views = PlayingScreen.Build(ctx, game, room);
        var kit = new RoomKit(ctx, views, room);
        room.BuildContent(kit);
        MascotSetup.Build(kit, managers);
        PhotoGroups.Build(kit);
        MemoPanel.Build(ctx, game);
        SettingsPanel.Build(ctx, gm.audioManager);
        HowToPlayPanel.Build(ctx);
        var ads = AdsSetup.Build(ctx, managers);
        HintWindow.Build(ctx, ads, room.Hints());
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
