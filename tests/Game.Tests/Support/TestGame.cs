using System.Numerics;
using System.Text.Json;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Save;

namespace RoomEscape.Game.Tests.Support;

/// <summary>
/// A small game scene run by the headless host, played up to the room: a <see cref="GameManager"/> with its save,
/// audio and item managers, the title screen and loading bar, the fade panel, the input block, the image-fade
/// overlay with its camera and <see cref="Flag"/>, walls that slide (<see cref="RoomMove"/>), the three arrows, an
/// inventory bar with selection frame and item panel, and the end screen. Frames are <see cref="FrameMs"/> long so
/// the game's waits land on frame boundaries. <see cref="Timeline"/> holds every log line with the game time it was
/// written at. The slide-in panel is left out (the game manager's <c>flick</c> is empty).
/// </summary>
public sealed class TestGame : IDisposable
{
    public const string Title = "T";

    /// <summary>The length of a frame, in milliseconds.</summary>
    public const double FrameMs = 10;

    /// <summary>The length of the fade panel's "In" and "Out" states, in milliseconds.</summary>
    public const double FadeMs = 100;

    /// <summary>The length of the overlay's "ImageFade" state, in milliseconds.</summary>
    public const double ImageFadeMs = 400;

    /// <summary>The length of the slides "Arrow_L" and "Arrow_R", in milliseconds.</summary>
    public const double SlideMs = 300;

    /// <summary>The world position of roomMoveValue: where a wall coming in from the left starts (its z must not be taken).</summary>
    public static readonly Vector3 IncomingStart = new(-10.24f, 0.5f, 2f);

    private readonly TestAssets assets;
    private readonly List<(double Ms, string Line)> timeline = new();
    private bool ownsDataFolder;

    private TestGame(TestGameSettings settings, Action<TestGameBuilder>? build)
    {
        Settings = settings;
        assets = new TestAssets();
        for (var i = 0; i < settings.Walls; i++)
        {
            assets.Picture(Title, "/Sprites/Room/", WallName(i));
        }

        foreach (var name in settings.Pictures)
        {
            assets.Picture(Title, "/Sprites/Room/", name);
        }

        foreach (var name in settings.Icons)
        {
            assets.Picture(Title, "/Sprites/ItemIcon/", name);
        }

        var log = new Log();
        World? world = null;
        log.AddSink(line => timeline.Add((world?.Clock.NowMs ?? 0, line)));
        if (settings.Progress != null)
        {
            var folder = settings.DataFolder ?? throw new InvalidOperationException("Progress needs a DataFolder; use TestGame.Start, which makes one.");
            File.WriteAllText(Path.Combine(folder, "SaveData_" + Title + ".json"), JsonSerializer.Serialize(settings.Progress, FileJson));
        }

        Host = new HeadlessHost(
            new SceneRegistry().Add("T", w => Build(settings, build)),
            "T",
            new HeadlessHostOptions { AssetsFolder = assets.Root, DataFolder = settings.DataFolder, Log = log, Configure = w => world = w })
        {
            FrameMs = FrameMs,
        };
    }

    public TestGameSettings Settings { get; }

    public HeadlessHost Host { get; }

    public GameManager Gm { get; private set; } = null!;

    public SaveManager Save { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public ItemManager Items { get; private set; } = null!;

    public SceneObject[] Walls { get; private set; } = [];

    public SceneObject Room { get; private set; } = null!;

    public SceneObject Carrier { get; private set; } = null!;

    public SceneObject Views { get; private set; } = null!;

    public SceneObject GameRoot { get; private set; } = null!;

    public UiImage BlockPanel { get; private set; } = null!;

    public FadePanel Fade { get; private set; } = null!;

    public SceneObject Overlay { get; private set; } = null!;

    public Camera ImageFadeCamera { get; private set; } = null!;

    public ButtonController ArrowL { get; private set; } = null!;

    public ButtonController ArrowR { get; private set; } = null!;

    public ButtonController ArrowBack { get; private set; } = null!;

    public UiImage[] Slots { get; private set; } = [];

    public UiImage SelectLine { get; private set; } = null!;

    public SceneObject ItemPanel { get; private set; } = null!;

    public UiImage ItemPanelImage { get; private set; } = null!;

    public SceneObject Finish { get; private set; } = null!;

    public UiImage EndCard { get; private set; } = null!;

    /// <summary>Every log line with the game time (ms) it was written at, oldest first.</summary>
    public IReadOnlyList<(double Ms, string Line)> Timeline => timeline;

    /// <summary>The game time now, in milliseconds.</summary>
    public double Now => Host.World.Clock.NowMs;

    /// <summary>Builds the scene (with the test's own objects), lets the title fade in, and plays a new game, or "Continue" when progress is given, up to the playable room.</summary>
    public static TestGame Start(TestGameSettings? settings = null, Action<TestGameBuilder>? build = null)
    {
        settings ??= new TestGameSettings();
        var ownFolder = settings.DataFolder == null;
        if (ownFolder)
        {
            settings = settings with { DataFolder = Directory.CreateTempSubdirectory("roomescape-game-").FullName };
        }

        var game = new TestGame(settings, build) { ownsDataFolder = ownFolder };
        game.Host.RunUntil(() => !game.Fade.SceneObject.ActiveSelf, 5000);
        game.Gm.GameStart(settings.Progress != null || settings.Continue ? "Continue" : "New");
        game.Host.RunUntil(() => game.GameRoot.ActiveSelf && !game.Fade.SceneObject.ActiveSelf, 10_000);
        return game;
    }

    public static string WallName(int i) => "Wall_" + i;

    /// <summary>A mark in the log: the number of lines written so far, for the look-ups below.</summary>
    public int Mark() => timeline.Count;

    /// <summary>Runs frames until the log holds <paramref name="line"/> at or after <paramref name="fromMark"/>; returns the game time it was written at.</summary>
    public double RunUntilLine(string line, int fromMark = 0, double timeoutMs = 10_000)
    {
        double? at = null;
        Host.RunUntil(() => (at = TimeOf(line, fromMark)) != null, timeoutMs);
        return at!.Value;
    }

    /// <summary>The game time of the first log line equal to <paramref name="line"/> at or after <paramref name="fromMark"/>, or null.</summary>
    public double? TimeOf(string line, int fromMark = 0)
    {
        for (var i = fromMark; i < timeline.Count; i++)
        {
            if (timeline[i].Line == line)
            {
                return timeline[i].Ms;
            }
        }

        return null;
    }

    /// <summary>The log lines written at or after game time <paramref name="sinceMs"/> (lines of that same frame written earlier count too; a <see cref="Mark"/> is exact).</summary>
    public List<string> LinesSince(double sinceMs) => timeline.Where(t => t.Ms >= sinceMs).Select(t => t.Line).ToList();

    /// <summary>The log lines written from <paramref name="mark"/> on.</summary>
    public List<string> LinesFrom(int mark) => timeline.Skip(mark).Select(t => t.Line).ToList();

    /// <summary>Runs until the input block is lifted and no image fade shows.</summary>
    public void Settle(double timeoutMs = 10_000) =>
        Host.RunUntil(() => !BlockPanel.Enabled && !Overlay.ActiveSelf, timeoutMs);

    /// <summary>Taps the object and runs until input is free again.</summary>
    public void TapAndSettle(SceneObject target)
    {
        Host.Tap(target);
        Settle();
    }

    /// <summary>The names of the slots' icons, "" for an empty slot.</summary>
    public string[] Bar() => Slots.Select(s => s.Sprite?.Name ?? string.Empty).ToArray();

    /// <summary>The progress file as written on disk.</summary>
    public SaveManager.Player SavedProgress() =>
        JsonSerializer.Deserialize<SaveManager.Player>(File.ReadAllText(Path.Combine(Host.DataFolder, "SaveData_" + Title + ".json")), FileJson)!;

    // The progress file's form: the record's fields as keys.
    private static readonly JsonSerializerOptions FileJson = new() { IncludeFields = true };

    private Scene Build(TestGameSettings settings, Action<TestGameBuilder>? build)
    {
        var scene = new Scene("T");

        var cameraObject = scene.Create("MainCamera");
        cameraObject.AddComponent(new Camera { IsMain = true, Depth = 0 });
        var caster = cameraObject.AddComponent(new PointerCaster { EventMask = (int)GameManager.LayerName.Object2D });

        var gmObject = scene.Create("GameManager");
        gmObject.Tag = GameManager.TagName;
        var gm = gmObject.AddComponent(new GameManager { title = Title, physics2DRaycaster = caster, areaNum = settings.StartWall });
        Gm = gm;
        Save = scene.Create("SaveManager").AddComponent(new SaveManager());
        Audio = BuildAudio(scene);
        Items = scene.Create("ItemManager").AddComponent(new ItemManager { itemMatching = settings.Recipes.ToArray() });
        gm.saveManager = Save;
        gm.audioManager = Audio;
        gm.itemManager = Items;

        // Title screen and loading bar.
        var titleLayer = scene.Create("TitleLayer");
        titleLayer.AddComponent(new UiLayer(1));
        var title = scene.Create("Title", titleLayer);
        title.AddComponent(UiRect.Stretch());
        var titleImage = scene.Create("TitleImage", title);
        titleImage.AddComponent(UiRect.Stretch());
        gm.titleImage = titleImage.AddComponent(new UiImage { RaycastTarget = false });
        var loading = scene.Create("Loading", titleLayer);
        gm.slider = loading.AddComponent(new UiSlider());
        loading.SetActive(false);

        // The room and its interface.
        var game = scene.Create("Game");
        GameRoot = game;
        gm.game = game;
        Room = scene.Create("Room", game);
        gm.roomParent_NotMove = Room;
        Walls = new SceneObject[settings.Walls];
        var renderers = new SpriteRenderer[settings.Walls];
        for (var i = 0; i < settings.Walls; i++)
        {
            Walls[i] = scene.Create(WallName(i), Room);
            renderers[i] = Walls[i].AddComponent(new SpriteRenderer { Size = TestGameBuilder.FullScreen });
            Walls[i].SetActive(i == settings.StartWall);
        }

        gm.areas = Walls;
        gm.area_SpriteRenders = renderers;
        gm.room_Tree = new ObjectCall?[settings.RoomTreeLength];
        gm.roomSprites_name = settings.Pictures.ToList();

        Carrier = scene.Create("RoomParentMove", game);
        gm.roomParent_Move = Carrier.AddComponent(new Animator(SlideController()));
        Carrier.AddComponent(new RoomMove { gm = gm });
        var moveValue = scene.Create("RoomMoveValue", game);
        moveValue.LocalPosition = IncomingStart;
        gm.roomMoveValue = moveValue;

        Views = scene.Create("Views", game);

        var hud = scene.Create("Hud", game);
        hud.AddComponent(new UiLayer(10));
        ArrowL = Arrow(scene, hud, "Arrow_L", new Vector2(100, 960), "L", true);
        ArrowR = Arrow(scene, hud, "Arrow_R", new Vector2(980, 960), "R", true);
        ArrowBack = Arrow(scene, hud, "Arrow_Back", new Vector2(540, 300), "Back", false);
        gm.arrow_L = ArrowL;
        gm.arrow_R = ArrowR;
        gm.arrow_Back = ArrowBack;

        BuildInventory(scene, game, settings.Slots);
        var hintLayer = scene.Create("HintLayer", game);
        gm.canvas_Hint = hintLayer.AddComponent(new UiLayer(11) { Enabled = false });
        game.SetActive(false);

        // Image fade: a camera that draws the room into the overlay's picture, the overlay, its end report.
        var still = new RenderTexture(108, 192);
        var fadeCameraObject = scene.Create("ImageFadeCamera");
        ImageFadeCamera = fadeCameraObject.AddComponent(new Camera { TargetTexture = still, Depth = -1, Enabled = false });
        gm.imageFadeCamera = ImageFadeCamera;
        Overlay = scene.Create("ImageFade");
        Overlay.AddComponent(new SpriteRenderer(Sprite.FromRenderTexture("ImageFade", still), 1000) { Size = TestGameBuilder.FullScreen });
        var overlayStates = new AnimatorController();
        overlayStates.Add(new AnimationClip("ImageFade", ImageFadeMs).Event(ImageFadeMs, o => o.RequireComponent<Flag>().Action(Flag.Type.ImageFade)));
        gm.imageFadeAnimator = Overlay.AddComponent(new Animator(overlayStates));
        Overlay.AddComponent(new Flag());
        Overlay.SetActive(false);

        // Screens over everything: the end screen, the fade panel, the input block.
        var finishLayer = scene.Create("Finish");
        finishLayer.AddComponent(new UiLayer(95));
        var endCard = scene.Create("EndCard", finishLayer);
        endCard.AddComponent(UiRect.Stretch());
        EndCard = endCard.AddComponent(new UiImage());
        Finish = finishLayer;
        gm.finish = finishLayer;
        gm.endCard = EndCard;
        finishLayer.SetActive(false);

        var fadeObject = scene.Create("FadePanel");
        fadeObject.AddComponent(new UiLayer(90));
        var fadeImage = scene.Create("FadeImage", fadeObject);
        fadeImage.AddComponent(UiRect.Stretch());
        fadeImage.AddComponent(new UiImage { Color = new Color(0, 0, 0, 1) });
        var fadeStates = new AnimatorController();
        fadeStates.Add(new AnimationClip("In", FadeMs).Event(FadeMs, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.In)));
        fadeStates.Add(new AnimationClip("Out", FadeMs).Event(FadeMs, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.Out)));
        Fade = fadeObject.AddComponent(new FadePanel { animator = fadeObject.AddComponent(new Animator(fadeStates)) });
        gm.fadePanel = Fade;

        var blockLayer = scene.Create("BlockLayer");
        blockLayer.AddComponent(new UiLayer(100));
        var block = scene.Create("Block", blockLayer);
        block.AddComponent(UiRect.Stretch());
        BlockPanel = block.AddComponent(new UiImage { Color = new Color(0, 0, 0, 0), Enabled = false });
        gm.blockPanel = BlockPanel;

        build?.Invoke(new TestGameBuilder(scene, gm, Walls, Views, game));
        return scene;
    }

    private static AudioManager BuildAudio(Scene scene)
    {
        var obj = scene.Create("AudioManager");
        var manager = obj.AddComponent(new AudioManager
        {
            bgm = obj.AddComponent(new AudioSource { Loop = true }),
            se = obj.AddComponent(new AudioSource()),
        });
        foreach (var id in Enum.GetValues<AudioManager.SE>())
        {
            manager.audioClips.Add(id == AudioManager.SE.None ? null : new AudioClip(id.ToString(), 200));
        }

        return manager;
    }

    // The incoming wall starts one screen to a side; the carrier slides it to the rest position, then rests itself.
    private static AnimatorController SlideController()
    {
        var states = new AnimatorController();
        states.Add(new AnimationClip("Rest").Add(AnimationTrack.Position("", new Keyframe<Vector3>(0, Vector3.Zero))));
        foreach (var (state, side) in new[] { ("Arrow_L", -1f), ("Arrow_R", 1f) })
        {
            var distance = new Vector3(side * IncomingStart.X, -IncomingStart.Y, 0);
            states.Add(
                new AnimationClip(state, SlideMs)
                    .Add(AnimationTrack.Position("", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(SlideMs, distance)))
                    .Event(SlideMs, o => o.RequireComponent<RoomMove>().Finish()),
                next: "Rest");
        }

        return states;
    }

    private ButtonController Arrow(Scene scene, SceneObject layer, string name, Vector2 at, string move, bool active)
    {
        var obj = scene.Create(name, layer);
        obj.AddComponent(UiRect.At(Vector2.Zero, at, new Vector2(120, 120)));
        var button = obj.AddComponent(new ButtonController { image = obj.AddComponent(new UiImage()), buttonActive = active });
        button.click.Add(() => Gm.ArrowMove(move));
        return button;
    }

    private void BuildInventory(Scene scene, SceneObject game, int count)
    {
        var bottom = scene.Create("Bottom", game);
        Gm.canvas_Bottom = bottom.AddComponent(new UiLayer(20) { Enabled = false });
        Slots = new UiImage[count];
        for (var i = 0; i < count; i++)
        {
            // Each slot fills a cell of the bar, so the selection frame laid under it at the slot's own anchored
            // position (zero) lies over it.
            var cell = scene.Create("Cell_" + i, bottom);
            cell.AddComponent(UiRect.At(Vector2.Zero, new Vector2(80 + i * 130, 80), new Vector2(120, 120)));
            var slot = scene.Create("Slot_" + i, cell);
            slot.AddComponent(UiRect.Stretch());
            Slots[i] = slot.AddComponent(new UiImage { Enabled = false });
            var index = i;
            var button = slot.AddComponent(new ButtonController { image = Slots[i] });
            button.click.Add(() => Items.ItemSelect(index));
            Items.inventory.Add(Slots[i]);
        }

        var frame = scene.Create("SelectLine", bottom);
        frame.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130)));
        SelectLine = frame.AddComponent(new UiImage { RaycastTarget = false, Enabled = false });
        Items.selectLine = SelectLine;

        var panelLayer = scene.Create("ItemPanelLayer", game);
        panelLayer.AddComponent(new UiLayer(30));
        ItemPanel = scene.Create("ItemPanel", panelLayer);
        ItemPanel.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600)));
        var image = scene.Create("ItemPanelImage", ItemPanel);
        image.AddComponent(UiRect.Stretch());
        ItemPanelImage = image.AddComponent(new UiImage { RaycastTarget = false });
        ItemPanel.SetActive(false);
        Items.itemPanel = ItemPanel;
        Items.itemPanel_Image = ItemPanelImage;
    }

    public void Dispose()
    {
        Host.Dispose();
        assets.Dispose();
        if (ownsDataFolder && Settings.DataFolder != null)
        {
            try
            {
                Directory.Delete(Settings.DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover under the temporary folder does no harm.
            }
        }
    }
}
