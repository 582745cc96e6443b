using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>Builds the "Game1" scene: cameras, the game manager, the title screen, the fade panel and the input block.</summary>
public sealed class Game1SceneBuilder
{
    /// <summary>Sort orders of the interface layers, bottom to top.</summary>
    public static class Layers
    {
        public const int Title = 0;
        public const int Fade = 100;
        public const int Block = 1000;
    }

    private readonly World world;
    private readonly GameSetup setup;
    private readonly Scene scene = new("Game1");

    public Game1SceneBuilder(World world, GameSetup setup)
    {
        this.world = world;
        this.setup = setup;
    }

    /// <summary>The game's setup choices (developer panel, advertising behaviour).</summary>
    public GameSetup Setup => setup;

    public Scene Build()
    {
        var mainCamera = scene.Create("Main Camera").AddComponent(new Camera
        {
            IsMain = true,
            OrthographicSize = 9.1f,
            Background = Palette.Ink,
        });
        var fadeCamera = scene.Create("Camera_Fade").AddComponent(new Camera
        {
            OrthographicSize = 9.1f,
            Depth = -1,
            TargetTexture = new RenderTexture(1024, 1820),
        });
        fadeCamera.Enabled = false;

        var managerObject = scene.Create("GameManager");
        managerObject.Tag = GameManager.TagName;
        var cameraAspect = managerObject.AddComponent(new CameraAspect { camera_2D = mainCamera, camera_Fade = fadeCamera });
        cameraAspect.upDateManager = managerObject.AddComponent(new UpDateManager());
        var caster = managerObject.AddComponent(new PointerCaster { EventMask = 1 << 7 });

        var titleCanvas = UiBuilder.Layer(scene, "Canvas_Title", Layers.Title);
        var titleScreen = UiBuilder.Element(titleCanvas, "TitleScreen", UiRect.Stretch());
        var titleImage = UiBuilder.Element(titleScreen, "TitleImage", UiRect.Stretch()).AddComponent(new UiImage { Color = Color.White });

        var fadeCanvas = UiBuilder.Layer(scene, "Canvas_Fade", Layers.Fade);
        var fadePanel = BuildFadePanel(fadeCanvas);

        var blockCanvas = UiBuilder.Layer(scene, "Canvas_Block", Layers.Block);
        var block = UiBuilder.Element(blockCanvas, "BlockPanel", UiRect.Stretch()).AddComponent(new UiImage { Color = Color.Clear });
        block.Enabled = false;

        managerObject.AddComponent(new GameManager
        {
            title = "Game1",
            titleSprite = world.Assets.GetSprite("Assets/Game1/Sprites/UI/Title.png"),
            titleImage = titleImage,
            fadePanel = fadePanel,
            blockPanel = block,
            cameraAspect = cameraAspect,
            physics2DRaycaster = caster,
        });

        return scene;
    }

    /// <summary>The fade panel: black, covering the screen at start; "In" and "Out" take 500 ms each and end with their event.</summary>
    private static FadePanel BuildFadePanel(SceneObject canvas)
    {
        var obj = UiBuilder.Element(canvas, "FadePanel", UiRect.Stretch());
        obj.AddComponent(new UiImage { Color = Color.Black });
        var controller = new AnimatorController();
        controller.Add(new AnimationClip("In")
            .Add(AnimationTrack.Alpha("", new Keyframe<float>(0, 1, Ease.InOut), new Keyframe<float>(500, 0)))
            .Event(500, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.In)));
        controller.Add(new AnimationClip("Out")
            .Add(AnimationTrack.Alpha("", new Keyframe<float>(0, 0, Ease.InOut), new Keyframe<float>(500, 1)))
            .Event(500, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.Out)));
        var animator = obj.AddComponent(new Animator(controller));
        return obj.AddComponent(new FadePanel { animator = animator });
    }
}
