using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Ads;
using RoomEscape.Game.Audio;
using RoomEscape.Game.DevTools;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Progress;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// The one central component of the game scene, on the object tagged "GameManager". It holds the references to
/// every manager, the room's walls and zoom stack, and the screens; other components find it by tag when they are
/// created. Its operations are spread over several files by topic: start-up, title, loading, the input block, the
/// pointer layers and the two panels here; picture loading, navigation, zooming, clears and the ending in the others.
/// Every field is set in the scene unless its comment says otherwise.
/// </summary>
public sealed partial class GameManager : Component, IDeclaresProgress
{
    /// <summary>The tag of the game manager's scene object.</summary>
    public const string TagName = "GameManager";

    /// <summary>The layer of the room's tappable objects: the one the room pointer (<see cref="LayerName.Object2D"/>) reaches.</summary>
    public const int ObjectLayer = 7;

    /// <summary>The pointer layer masks (bit sets over layers); <see cref="Null"/> leaves the mask as it is.</summary>
    public enum LayerName
    {
        Null = -10,
        None = int.MinValue,
        Object2D = 1 << ObjectLayer,
        CameraMemo = 256,
    }

    /// <summary>The game's title; names the game's asset folder and the progress file.</summary>
    public string title = string.Empty;

    /// <summary>The title picture.</summary>
    public Sprite? titleSprite;

    /// <summary>The animator on the parent that carries the walls while the room turns.</summary>
    public Animator? roomParent_Move;

    /// <summary>The parent under which the walls rest.</summary>
    public SceneObject? roomParent_NotMove;

    /// <summary>The walls, in turning order; each wall's object is named like its picture.</summary>
    public SceneObject[] areas = [];

    /// <summary>The wall pictures, index for index with <see cref="areas"/>.</summary>
    public SpriteRenderer[] area_SpriteRenders = [];

    /// <summary>Its position is where an incoming wall starts when the room turns.</summary>
    public SceneObject? roomMoveValue;

    /// <summary>Index of the wall shown.</summary>
    public int areaNum;

    /// <summary>Index of the wall a turn in progress moves to.</summary>
    public int roomNum_Move;

    /// <summary>Index of the innermost zoomed view; -1 at a wall.</summary>
    public int room_TreeNum = -1;

    /// <summary>The full-screen image that takes every press while enabled.</summary>
    public UiImage? blockPanel;

    /// <summary>The full-screen fade.</summary>
    public FadePanel? fadePanel;

    /// <summary>The settings panel.</summary>
    public SceneObject? settingPanel;

    /// <summary>The playing screen's bottom bar; enabled at the end of loading.</summary>
    public UiLayer? canvas_Bottom;

    /// <summary>The playing screen's hint layer; enabled at the end of loading.</summary>
    public UiLayer? canvas_Hint;

    /// <summary>Holds the room and its interface; inactive until the end of loading.</summary>
    public SceneObject? game;

    /// <summary>The loading bar, 0 to 1.</summary>
    public UiSlider? slider;

    /// <summary>The title screen's Continue button.</summary>
    public ButtonController? continueButton;

    /// <summary>The title picture's image; its parent object is the title screen.</summary>
    public UiImage? titleImage;

    /// <summary>Advertising, used by the ending.</summary>
    public GoogleAdMobController? googleAdMob;

    /// <summary>Camera fitting.</summary>
    public CameraAspect? cameraAspect;

    /// <summary>The button that opens the hint window.</summary>
    public ButtonController? hintButton;

    /// <summary>The view pictures loaded during loading, in the order of <see cref="roomSprites_name"/> (set by loading).</summary>
    public List<Sprite?> roomSprites = new();

    /// <summary>The names of the view pictures to load (views, their "_After" variants, the end card).</summary>
    public List<string> roomSprites_name = new();

    /// <summary>Set once the ending has begun.</summary>
    public bool escape;

    /// <summary>An item waiting to be handed over at the end of the next image fade or gimmick animation; empty when none.</summary>
    public string flag_ItemGet = string.Empty;

    public ItemManager? itemManager;
    public HintManager? hintManager;
    public Flick? flick;
    public MascotCharacterManager? mascotCharacterManager;

    /// <summary>The turn arrows and the back arrow.</summary>
    public ButtonController? arrow_L;
    public ButtonController? arrow_R;
    public ButtonController? arrow_Back;

    /// <summary>Takes the still picture of the image fade; disabled except while it takes it.</summary>
    public Camera? imageFadeCamera;

    /// <summary>Plays "ImageFade" on the image-fade overlay.</summary>
    public Animator? imageFadeAnimator;

    /// <summary>Number pictures; ten empty entries unless the scene gives them.</summary>
    public Sprite?[] sprite_Number = new Sprite?[10];

    /// <summary>The how-to-play panel.</summary>
    public SceneObject? sousaSetumeiPanel;

    /// <summary>The end screen.</summary>
    public SceneObject? finish;

    /// <summary>The end card's image on the end screen.</summary>
    public UiImage? endCard;

    /// <summary>The open look currently shown through the single open look, or none (set by zooming).</summary>
    public SceneObject? keep_Open;

    /// <summary>While false, pressable buttons change their look but fire no action, and inventory selection does nothing.</summary>
    public bool systemButtonActive = true;

    /// <summary>Holds the pointer layer mask.</summary>
    public PointerCaster? physics2DRaycaster;

    /// <summary>The developer panel, when one registered itself.</summary>
    public DebugTest? debugtest;

    /// <summary>Creation: one pointer, 60 frames per second, the title picture shown, the game manager handed to the managers that do not look it up.</summary>
    protected override void OnCreate()
    {
        World.Screen.MultiTouchEnabled = false;
        World.Screen.TargetFrameRate = 60;
        if (titleImage != null)
        {
            titleImage.Sprite = titleSprite;
        }

        saveManager?.StartSet(this);
        itemManager?.GameManger_Set(this);
        audioManager?.GameManger_Set(this);
    }

    /// <summary>The wait at start-up before the title fades in, in milliseconds.</summary>
    public const double TitleFadeInDelayMs = 1500;

    /// <summary>The pause with the loading bar full before the game is shown, in milliseconds.</summary>
    public const double LoadedBarPauseMs = 500;

    /// <summary>The start sequence: fit the cameras, offer Continue when a progress file exists, restore the sound settings, wait <see cref="TitleFadeInDelayMs"/>, fade the title in.</summary>
    protected override void Start() => RunSequence(StartSequence);

    private async Task StartSequence()
    {
        cameraAspect?.Action();
        if (saveManager != null && File.Exists(saveManager.DataPath()))
        {
            continueButton?.ButtonEnabled(true);
        }

        if (saveManager != null && audioManager != null && File.Exists(saveManager.DataPath_System()))
        {
            var (bgmMute, seMute, bgmVol, seVol) = saveManager.Load_System();
            audioManager.SaveData_Load(bgmMute, seMute, bgmVol, seVol);
        }

        await Wait(TitleFadeInDelayMs);
        fadePanel?.Fade(FadePanel.Type.In);
    }

    /// <summary>The title buttons: "Continue" loads the progress file, anything else starts a new game. Runs the loading sequence.</summary>
    public void GameStart(string type) => RunSequence(() => LoadingSequence(type));

    private async Task LoadingSequence(string type)
    {
        audioManager?.PlayOneShot(AudioManager.SE.Cursor);
        if (fadePanel != null)
        {
            await fadePanel.FadeWait(FadePanel.Type.Out);
        }

        titleImage?.SceneObject.Parent?.SetActive(false);
        slider?.SceneObject.SetActive(true);

        if (type == "Continue" && saveManager != null)
        {
            saveManager.SaveData_Load();
            if (saveManager.Check_Clear("GameClear"))
            {
                hintButton?.ButtonEnabled(false);
                googleAdMob?.RoomFinished();
            }
        }

        SetBar(0.1f);
        for (var i = 0; i < area_SpriteRenders.Length; i++)
        {
            var sprite = await SpriteLoad(areas[i].Name, SpritePackage.Room);
            area_SpriteRenders[i].Sprite = sprite;
        }

        var names = roomSprites_name.ToArray();
        foreach (var name in names)
        {
            roomSprites.Add(await SpriteLoad(name, SpritePackage.Room));
            SetBar((slider?.Value ?? 0) + 0.8f / names.Length);
        }

        if (saveManager != null)
        {
            foreach (var inv in saveManager.SaveLoad_Inventory().ToArray())
            {
                var icon = await SpriteLoad(inv, SpritePackage.ItemIcon);
                if (icon != null)
                {
                    itemManager?.AddToInventory_SaveData(icon);
                }
            }
        }

        SetBar(0.92f);
        var bgm = await World.Assets.LoadAudioAsync("Assets/" + title + "/BGM");
        if (bgm != null)
        {
            audioManager?.Set_Bgm(bgm);
        }

        SetBar(1f);
        await Wait(LoadedBarPauseMs);
        slider?.SceneObject.SetActive(false);
        mascotCharacterManager?.StartSetting();
        game?.SetActive(true);
        if (canvas_Bottom != null)
        {
            canvas_Bottom.Enabled = true;
        }

        if (canvas_Hint != null)
        {
            canvas_Hint.Enabled = true;
        }

        audioManager?.BgmPlay();
        if (fadePanel != null)
        {
            await fadePanel.FadeWait(FadePanel.Type.In);
        }
    }

    private void SetBar(float value)
    {
        if (slider != null)
        {
            slider.Value = value;
        }
    }

    /// <summary>The input block: enables or disables the full-screen block image; with the second argument true it also switches the slide-in gesture off while blocked and on when released. A switch, not a counter.</summary>
    public void Block(bool b, bool flickSetActive_KonoKinouWoTukau)
    {
        if (flickSetActive_KonoKinouWoTukau)
        {
            flick?.FlickSetActive(!b);
        }

        if (blockPanel != null)
        {
            blockPanel.Enabled = b;
        }

        Log("ブロック：" + Engine.Platform.Log.Bool(b));
    }

    /// <summary>Sets the system-button flag, the slide-in gesture and the pointer layer mask (unless <see cref="LayerName.Null"/>).</summary>
    public void ButtonManager(bool system, bool flick, int layerValue)
    {
        systemButtonActive = system;
        this.flick?.FlickSetActive(flick);
        Physics2DRaycaster_EventMask_SetLayer(layerValue);
        Log($"<color=Red>System : {Engine.Platform.Log.Bool(system)} / Flick : {Engine.Platform.Log.Bool(flick)} / Ray : {layerValue}</color>");
    }

    /// <summary>Sets the pointer layer mask to <paramref name="layerValue"/> taken as a bit set; -10 (<see cref="LayerName.Null"/>) changes nothing.</summary>
    public void Physics2DRaycaster_EventMask_SetLayer(int layerValue)
    {
        if (layerValue == (int)LayerName.Null || physics2DRaycaster == null)
        {
            return;
        }

        physics2DRaycaster.EventMask = layerValue;
    }

    /// <summary>The system-button flag.</summary>
    public bool SyetemButtoGetActive() => systemButtonActive;

    /// <summary>The settings button and the settings panel's close button: closing stores the audio settings.</summary>
    public void SystemSetting()
    {
        audioManager?.PlayOneShot(AudioManager.SE.Cursor);
        if (settingPanel == null)
        {
            return;
        }

        if (settingPanel.ActiveSelf)
        {
            if (saveManager != null && audioManager != null)
            {
                saveManager.Save_System(audioManager.Mute_Value("BGM"), audioManager.Mute_Value("SE"), audioManager.Volume_Value("BGM"), audioManager.Volume_Value("SE"));
            }

            settingPanel.SetActive(false);
            flick?.FlickSetActive(true);
        }
        else
        {
            flick?.FlickSetActive(false);
            settingPanel.SetActive(true);
        }
    }

    /// <summary>The how-to-play button and that panel's close button.</summary>
    public void SousaSetumeiPanel()
    {
        if (sousaSetumeiPanel == null)
        {
            return;
        }

        if (sousaSetumeiPanel.ActiveSelf)
        {
            sousaSetumeiPanel.SetActive(false);
            flick?.FlickSetActive(true);
        }
        else
        {
            flick?.FlickSetActive(false);
            sousaSetumeiPanel.SetActive(true);
        }
    }

    /// <summary>Stores the item to hand over at the end of the next image fade or gimmick animation.</summary>
    public void Flag_ItemGet(string getItem) => flag_ItemGet = getItem;

    /// <summary>The game's title.</summary>
    public string Title() => title;

    public HintManager? HintMGR() => hintManager;

    public ItemManager? ItemMGR() => itemManager;

    public Flick? FlickMGR() => flick;

    public MascotCharacterManager? MascotCharacterMGR() => mascotCharacterManager;

    /// <summary>The number pictures.</summary>
    public Sprite?[] Sprite_Number() => sprite_Number;

    /// <summary>Registers the developer panel.</summary>
    public void Set_DebugTest(DebugTest set) => debugtest = set;

    /// <summary>False without a developer panel; with one: its auto-hint switch for AutoHintSave, true for HintTobasi, false otherwise.</summary>
    public bool DebugTestGetActive(DebugTest.Type type)
    {
        if (debugtest == null)
        {
            return false;
        }

        return type switch
        {
            DebugTest.Type.AutoHintSave => debugtest.autoHintSave,
            DebugTest.Type.HintTobasi => true,
            _ => false,
        };
    }

    /// <summary>
    /// Continue reads <see cref="GameClearKey"/> to know a finished game. The ending records it, but it runs when an
    /// exit is shown: the exit (<see cref="GameClear"/>) declares that step.
    /// </summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = nameof(GameManager),
        Reads = [new ProgressNote(ProgressFact.Clear(GameClearKey), "GameManager (Continue of a finished game)")],
    };
}
