/*
 * Builds a headless game scene around a HintManager and offers the steps the hint and
 * advertisement tests share. The constructor writes the picture files, creates the simulated
 * network and the transparent sprite, and then starts the host, which calls Build to create the
 * scene and fill most of the properties. It then starts the music and lets game time pass so that
 * the first advertisement can load. Tests act through OpenWindow, StartAd, Unlock and CloseAd,
 * which tap buttons by their scene names, and read the result through small queries such as
 * Pressable and References. Dispose must be called to end the host and the asset folder.
 */
using System.Numerics;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Ads;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Hints;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Hints;

/// <summary>Settings of a <see cref="HintRoom"/>.</summary>
internal sealed record HintRoomSetup
{
    public AdNetworkMode Mode { get; init; } = AdNetworkMode.Ok;

    /// <summary>
    /// True is reported to the game as a local area network, false as not reachable.
    /// </summary>
    public bool Reachable { get; init; } = true;

    /// <summary>Hint pictures that exist (files "Game1/Sprites/&lt;name&gt;.png" of a temporary assets folder).</summary>
    public IReadOnlyList<string> Pictures { get; init; } = [];

    public bool MusicMuted { get; init; }

    public int InterstitialTimeOut { get; init; } = 3;

    /// <summary><see cref="GMA_Update.timeOut"/>, in seconds.</summary>
    public float BannerCheckSeconds { get; init; } = 2;

    /// <summary>Mode buttons made pressable in the scene before anything runs.</summary>
    public IReadOnlyList<string> ScenePressable { get; init; } = [];

    /// <summary>Game time to run after start-up, so that the first rewarded load has had its outcome.</summary>
    public double SettleMs { get; init; } = 4000;
}

/// <summary>
/// A small game scene with the hint window, the ad controller and its companions on the simulated network: a game
/// manager (title "Game1") with save and audio managers and the input block, the hint button, the hint window with
/// the scene names the room uses, and the end card's waiting panel. The music plays from the start.
/// </summary>
internal sealed class HintRoom : IDisposable
{
    /// <summary>
    /// The order matters: it sets the button layout in Build and the order of the result of
    /// Pressable, which tests compare with expected chains. The values also form the button names,
    /// "Button_" plus the mode.
    /// </summary>
    public static readonly string[] Modes = [HintManager.Hint1, HintManager.Hint2, HintManager.Pos, HintManager.Answer];

    /// <summary>
    /// The image panel is shown and hidden by moving it between these two places, not by switching
    /// it off. The four positions differ from each other so that a test can tell which marker was
    /// used.
    /// </summary>
    private static readonly Vector2 DefPos = new(0, 100);
    private static readonly Vector2 HidePos = new(5000, 0);
    public static readonly Vector2 CenterPos = new(0, 0);
    public static readonly Vector2 BottomPos = new(0, -500);

    private readonly TestAssets assets = new();

    public HintRoom(IEnumerable<HintData> hints, HintRoomSetup? setup = null)
    {
        setup ??= new HintRoomSetup();
        // The files must exist before the host starts, since it is given the folder as its assets.
        // A name left out of the list is how a test gets a picture that fails to load.
        foreach (var name in setup.Pictures)
        {
            assets.Picture("Game1", "/Sprites/", name, 400, 300);
        }

        // The network and the sprite come before the host because the host's options and Build use
        // them.
        Network = new AdNetwork(setup.Mode);
        Toumei = new Sprite("toumei", 4, 4);
        var data = hints.ToList();
        Host = new HeadlessHost(
            new SceneRegistry().Add("T", _ => Build(data, setup)),
            "T",
            new HeadlessHostOptions
            {
                AssetsFolder = assets.Root,
                Services = new Dictionary<Type, object> { [typeof(AdNetwork)] = Network },
                Configure = w => w.Platform.NetworkReachability = setup.Reachable
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable,
            });

        // Build has run inside the host's constructor, so Audio is already set. Looping keeps the
        // music going however long a test advances time, so a paused voice is not confused with a
        // clip that has ended.
        Audio.Set_Bgm(new AudioClip("BGM", 600_000));
        Audio.AudioSourceGet().Loop = true;
        Audio.BgmPlay();
        Host.Advance(setup.SettleMs);
    }

    public HeadlessHost Host { get; }

    public AdNetwork Network { get; }

    public Sprite Toumei { get; }

    /// <summary>
    /// This and the properties below that start as null are filled by Build, so they can be used
    /// once the host has been constructed.
    /// </summary>
    public GameManager Gm { get; private set; } = null!;

    public SaveManager Save { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public HintManager Hints { get; private set; } = null!;

    public GoogleAdMobController Ads { get; private set; } = null!;

    public GMA_Update BannerCheck { get; private set; } = null!;

    public UiImage BlockPanel { get; private set; } = null!;

    public SceneObject AdCheckPanel { get; private set; } = null!;

    public SceneObject AdCheckText { get; private set; } = null!;

    public AudioSource Music => Audio.AudioSourceGet();

    /// <summary>The music is paused on the sound device.</summary>
    public bool MusicPaused => Host.Audio!.IsPaused(Music.MainVoice);

    public IReadOnlyList<string> Log => Host.LogLines;

    /// <summary>
    /// Counts lines that equal the text exactly. A line that merely contains it is not counted.
    /// </summary>
    public int Count(string line) => Host.LogLines.Count(l => l == line);

    /// <summary>
    /// Throws for an unknown mode, so a misspelt name in a test fails here and not as a missing
    /// button later.
    /// </summary>
    public ButtonController ModeButton(string mode) => mode switch
    {
        HintManager.Hint1 => Hints.hint1_Button!,
        HintManager.Hint2 => Hints.hint2_Button!,
        HintManager.Pos => Hints.pos_Button!,
        HintManager.Answer => Hints.answer_Button!,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    /// <summary>The modes whose buttons are pressable, in window order.</summary>
    public string[] Pressable() => Modes.Where(m => ModeButton(m).buttonActive).ToArray();

    public void Tap(string name) => Host.Tap(name);

    /// <summary>
    /// Looks at the whole parent chain: the select panel counts as hidden while the hint panel
    /// around it is inactive, even if its own flag is on. Null counts as not shown.
    /// </summary>
    public bool Shown(SceneObject? o) => o != null && o.ActiveInHierarchy;

    public Vector2 ImagePanelPosition => Hints.imageClose_Rect!.AnchoredPosition;

    /// <summary>
    /// Compares the position only, so the result can be true while the hint window around the panel
    /// is closed.
    /// </summary>
    public bool ImagePanelShown => ImagePanelPosition == DefPos;

    public Vector2 TextPosition => Hints.text!.SceneObject.RequireComponent<UiRect>().AnchoredPosition;

    /// <summary>
    /// Must match the place where the constructor puts the pictures: "P1" gives
    /// "Assets/Game1/Sprites/P1.png". The "Game1" part is also the title given to the game manager.
    /// </summary>
    public string Address(string picture) => "Assets/Game1/Sprites/" + picture + ".png";

    public int References(string picture) => Host.World.Assets.ReferenceCount(Address(picture));

    /// <summary>Opens the window with the hint button.</summary>
    public void OpenWindow()
    {
        // The same button opens and closes the window, so a call while it is open would close it.
        // This check stops such a test early.
        Assert.False(Shown(Hints.hintPanel));
        Tap("Button_Hint");
        Assert.True(Shown(Hints.hintPanel));
    }

    /// <summary>Asks for a locked mode, says Yes, and runs until the rewarded advertisement covers the screen.</summary>
    public void StartAd(string mode)
    {
        Tap("Button_" + mode);
        // An unlocked mode opens its image directly, so this check also catches a call for a mode
        // that is not locked.
        Assert.True(Shown(Hints.check), "the check panel offers the advertisement");
        Tap("Button_Yes");
        // The advertisement does not appear at once after Yes, so time runs for up to 2000 ms
        // until it covers the screen.
        Host.RunUntil(() => Network.FullScreenShowing, 2000);
    }

    /// <summary>Watches the rewarded advertisement for <paramref name="mode"/> to its end and closes it.</summary>
    public void Unlock(string mode)
    {
        StartAd(mode);
        // Waiting for the close button means the reward countdown is over. The extra second is a
        // margin on top of it.
        Host.RunUntil(() => Network.Showing!.CloseButtonShown, AdNetwork.RewardCountdownMs + 1000);
        CloseAd();
    }

    /// <summary>Presses the advertisement's close button and lets its closed event arrive.</summary>
    public void CloseAd()
    {
        // Close reports whether there was something to close, so calling this without an
        // advertisement on screen fails the test.
        Assert.True(Network.Close());
        Host.RunFrames(2);
        // Waits for the next rewarded advertisement to load, so that a test can call StartAd or
        // Unlock again straight away.
        Host.RunUntil(() => Ads.RewardIsLoaded(), 5000);
    }

    /// <summary>
    /// Creates the objects from the outside in, because each child needs its parent. The hint
    /// manager is made early as a plain object for the buttons to refer to, but joins the scene
    /// near the end, when its references have been filled in.
    /// </summary>
    private Scene Build(List<HintData> data, HintRoomSetup setup)
    {
        var scene = new Scene("T");
        var gmObject = scene.Create("GameManager");
        gmObject.Tag = GameManager.TagName;
        Gm = gmObject.AddComponent(new GameManager { title = "Game1" });
        Save = scene.Create("SaveManager").AddComponent(new SaveManager());
        var bgm = scene.Create("BGM").AddComponent(new AudioSource { Mute = setup.MusicMuted });
        var se = scene.Create("SE").AddComponent(new AudioSource());
        // Sixteen short clips named SE0 to SE15 fill the sound list, so the audio manager has a
        // clip at each index from 0 to 15.
        var clips = Enumerable.Range(0, 16).Select(i => (AudioClip?)new AudioClip("SE" + i, 100)).ToList();
        Audio = scene.Create("AudioManager").AddComponent(new AudioManager { bgm = bgm, se = se, audioClips = clips });
        Gm.saveManager = Save;
        Gm.audioManager = Audio;

        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new UiLayer(10));

        var panel = Ui(scene, "HintPanel", canvas, UiRect.Stretch());
        // The window starts closed. Its children are still created below it and become visible
        // when the panel is activated.
        panel.SetActive(false);
        var select = Ui(scene, "Select", panel, UiRect.Stretch());
        Hints = new HintManager
        {
            datas = data,
            gm = Gm,
            hintPanel = panel,
            select = select,
            toumei = Toumei,
        };
        // The buttons stand 250 units apart from top to bottom, at y = 600, 350, 100 and -150.
        // With a height of 160 they do not overlap, so a tap meets only the intended one.
        for (var i = 0; i < Modes.Length; i++)
        {
            var mode = Modes[i];
            var button = Button(scene, "Button_" + mode, select, new Vector2(0, 600 - 250 * i), h => h.Select(mode));
            // Set directly on the field to imitate a value stored in the scene, before the hint
            // manager has run.
            button.buttonActive = setup.ScenePressable.Contains(mode);
            // The default branch takes Answer, the one remaining entry of Modes. A new mode would
            // end up there too and overwrite the answer button, so it needs its own case.
            switch (mode)
            {
                case HintManager.Hint1:
                    Hints.hint1_Button = button;
                    break;
                case HintManager.Hint2:
                    Hints.hint2_Button = button;
                    break;
                case HintManager.Pos:
                    Hints.pos_Button = button;
                    break;
                default:
                    Hints.answer_Button = button;
                    break;
            }
        }

        var check = Ui(scene, "Check", panel, UiRect.Stretch());
        check.SetActive(false);
        Button(scene, "Button_Yes", check, new Vector2(-250, 0), h => h.Check(true));
        Button(scene, "Button_No", check, new Vector2(250, 0), h => h.Check(false));
        Hints.check = check;

        var error = Ui(scene, "ErrorMessage", panel, UiRect.Stretch());
        error.SetActive(false);
        Hints.errorText = Ui(scene, "ErrorText", error, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(800, 300))).AddComponent(new UiText());
        Button(scene, "Button_ErrorClose", error, new Vector2(0, -300), h => h.ErrorMessageClose());
        Hints.errorMessage = error;

        // The markers only carry positions. The hint manager moves the image panel and the text to
        // them, which is why the queries above compare with the same constants.
        Hints.image_Pos_Def = Marker(scene, "ImagePosDef", panel, DefPos);
        Hints.image_Pos_Hide = Marker(scene, "ImagePosHide", panel, HidePos);
        Hints.text_Pos_Center = Marker(scene, "TextPosCenter", panel, CenterPos);
        Hints.text_Pos_Bottom = Marker(scene, "TextPosBottom", panel, BottomPos);

        // Starts at the hidden place and stays active, in line with being shown by movement. The
        // picture inside does not take taps, so it cannot cover the close button.
        var imagePanelObject = Ui(scene, "ImagePanel", panel, UiRect.At(new Vector2(0.5f, 0.5f), HidePos, new Vector2(1000, 1600)));
        Hints.imageClose_Rect = imagePanelObject.RequireComponent<UiRect>();
        Hints.image = Ui(scene, "Image", imagePanelObject, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(800, 800))).AddComponent(new UiImage { RaycastTarget = false });
        Hints.text = Ui(scene, "Text", imagePanelObject, UiRect.At(new Vector2(0.5f, 0.5f), CenterPos, new Vector2(800, 200))).AddComponent(new UiText());
        var handObject = Ui(scene, "Hand", imagePanelObject, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120)));
        Hints.hand = handObject.AddComponent(new Hand { hand = handObject.RequireComponent<UiRect>() });
        handObject.SetActive(false);
        Button(scene, "Button_ImageClose", imagePanelObject, new Vector2(0, -700), h => h.ImageClose());

        // Placed on the canvas and not in the hint panel, since it must remain pressable while the
        // panel is closed.
        Button(scene, "Button_Hint", canvas, new Vector2(0, -850), h => h.Window());

        var adCheckPanel = Ui(scene, "AdCheckPanel", canvas, UiRect.Stretch());
        AdCheckText = Ui(scene, "AdCheckText", adCheckPanel, UiRect.Stretch());
        AdCheckText.SetActive(false);
        adCheckPanel.SetActive(false);
        AdCheckPanel = adCheckPanel;

        // The object stays active, and the enabled flag of its transparent image tells whether
        // input is blocked. It starts unblocked.
        var block = Ui(scene, "BlockPanel", canvas, UiRect.Stretch());
        BlockPanel = block.AddComponent(new UiImage { Color = Color.Clear });
        BlockPanel.Enabled = false;
        Gm.blockPanel = BlockPanel;

        var ads = scene.Create("Ads");
        Ads = ads.AddComponent(new GoogleAdMobController
        {
            gm = Gm,
            adCheckPanel = adCheckPanel,
            adCheckText = AdCheckText,
            interstitial_TimeOut = setup.InterstitialTimeOut,
        });
        // The controller and the banner check both start disabled, and nothing in Build enables
        // them. The IDFA component added below receives references to both.
        Ads.Enabled = false;
        BannerCheck = ads.AddComponent(new GMA_Update { adMobController = Ads, timeOut = setup.BannerCheckSeconds });
        BannerCheck.Enabled = false;
        Ads.gma_Update = BannerCheck;
        ads.AddComponent(new IDFA { googleAdMobController = Ads, gma_Update = BannerCheck });
        Hints.googleAdMobController = Ads;

        // From here on the manager is part of the scene, so new references belong above this line.
        scene.Create("HintManager").AddComponent(Hints);
        Gm.hintManager = Hints;
        Gm.googleAdMob = Ads;
        return scene;
    }

    /// <summary>
    /// Adds the rect at once, so callers can rely on RequireComponent finding it on the returned
    /// object.
    /// </summary>
    private static SceneObject Ui(Scene scene, string name, SceneObject parent, UiRect rect)
    {
        var o = scene.Create(name, parent);
        o.AddComponent(rect);
        return o;
    }

    private static UiRect Marker(Scene scene, string name, SceneObject parent, Vector2 at) =>
        Ui(scene, name, parent, UiRect.At(new Vector2(0.5f, 0.5f), at, new Vector2(10, 10))).RequireComponent<UiRect>();

    private ButtonController Button(Scene scene, string name, SceneObject parent, Vector2 at, Action<HintManager> click)
    {
        var o = Ui(scene, name, parent, UiRect.At(new Vector2(0.5f, 0.5f), at, new Vector2(400, 160)));
        var image = o.AddComponent(new UiImage());
        var button = o.AddComponent(new ButtonController { image = image });
        // The click action looks up Hints when the button is pressed, so every button works on the
        // manager of this room.
        button.click.Add(() => click(Hints));
        return button;
    }

    public void Dispose()
    {
        // The host uses files from the assets folder, so it has to stop before the folder is
        // disposed.
        Host.Dispose();
        assets.Dispose();
    }
}
