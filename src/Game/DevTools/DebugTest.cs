using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.DevTools;

/// <summary>
/// The developer panel's keys and switches, beside a <see cref="ScreenShot"/> on the same object. Each frame the
/// keys are examined in the order O, I, P, C, S, D, E, M; a key counts in the frame it goes down, and only the
/// first one found acts in that frame. At start it registers itself with the game manager
/// (<see cref="GameManager.Set_DebugTest"/>), which answers <see cref="GameManager.DebugTestGetActive"/> from it.
/// </summary>
public sealed class DebugTest : Component
{
    /// <summary>What <c>GameManager.DebugTestGetActive</c> asks about.</summary>
    public enum Type
    {
        None = 0,
        AutoHintSave = 1,
        HintTobasi = 2,
    }

    /// <summary>The legend shown above the panel's text line: a title and one line per key, in key order (C has none).</summary>
    public const string ShortcutLegend =
        "[ ショートカットキー ]\n"
        + "オートクリア [ O ]\n"
        + "アイテム [ I ]\n"
        + "スクリーンショット [ P ]\n"
        + "スクリーンショット　タイプ変更 [ S ]\n"
        + "ルームの名前を自動生成 [ D ]\n"
        + "クリア時スクショ切り替え [ E ]\n"
        + "iOSスクショ設定に切り替え [ M ]";

    /// <summary>The folder key D lists, below the application data folder: the room pictures of the game titled <paramref name="title"/>.</summary>
    public static string RoomSpriteFolder(string title) => "/" + title + "/Sprites/Room";

    /// <summary>The wait that key O gives the clear sequence before it leaves the view, in milliseconds.</summary>
    public const int AutoClearWaitMs = 500;

    /// <summary>The game manager; found at start.</summary>
    public GameManager? gm;

    /// <summary>The <see cref="ScreenShot"/> on the same object; found at start.</summary>
    public ScreenShot? screenShotManeger;

    /// <summary>Switch for captures at clears; flipped by key E, read through <see cref="AutoScreenShot"/>. Scene.</summary>
    public bool autoScreenShot;

    /// <summary>Whether the system layer stays visible in captures; set by key M. Scene.</summary>
    public bool ss_SystemCanvas;

    /// <summary>The switch answered for <see cref="Type.AutoHintSave"/>. Scene.</summary>
    public bool autoHintSave;

    /// <summary>The panel's text line; <see cref="DebugText"/> appends to it. Scene.</summary>
    public UiText? debugLog;

    /// <summary>The room sprite names that key D found, without folder and extension, in listing order.</summary>
    public string[] roomSpriteNames = [];

    /// <summary>Sprite names (without extension) that key D leaves out. Scene.</summary>
    public List<string> autoRoomSpriteNameGet_Habuku = new();

    /// <summary>The counter key D fills <see cref="roomSpriteNames"/> with; afterwards the number of names.</summary>
    public int autoRoomSpriteNameGet_Count;

    /// <summary>The folder key D listed last.</summary>
    public string autoRoomSpriteNameGet_Path = string.Empty;

    /// <summary>The file extension key D lists, with its dot.</summary>
    public string autoRoomSpriteNameGet_FileType = ".png";

    /// <summary>Finds the game manager, registers this panel with it, and finds the <see cref="ScreenShot"/> on the same object.</summary>
    protected override void Start()
    {
        gm = GameManager.FindByTag(Scene, this);
        gm.Set_DebugTest(this);
        screenShotManeger = SceneObject.GetComponent<ScreenShot>()
            ?? throw new InvalidOperationException($"DebugTest on '{SceneObject.Path}' needs a ScreenShot on the same object: add one to the developer panel.");
    }

    /// <summary>Acts on the first of the keys O, I, P, C, S, D, E, M that went down in this frame.</summary>
    protected override void Update()
    {
        var keys = World.Keyboard;
        if (keys.GetKeyDown(Key.O))
        {
            AutoClear();
        }
        else if (keys.GetKeyDown(Key.I))
        {
            gm?.itemManager?.Debug_ItemAll();
        }
        else if (keys.GetKeyDown(Key.P))
        {
            gm?.audioManager?.PlayOneShot(AudioManager.SE.Pi);
            var shot = ScreenShot_MGR();
            RunSequence(() => shot.Shot(string.Empty));
        }
        else if (keys.GetKeyDown(Key.C))
        {
            var shot = ScreenShot_MGR();
            shot.count++;
            Log("Screen Shot Count Up : " + shot.count);
        }
        else if (keys.GetKeyDown(Key.S))
        {
            ScreenShot_MGR().TypeSwitch();
        }
        else if (keys.GetKeyDown(Key.D))
        {
            RoomSpriteNameGet();
        }
        else if (keys.GetKeyDown(Key.E))
        {
            AutoScreenShot_Switch();
        }
        else if (keys.GetKeyDown(Key.M))
        {
            var shot = ScreenShot_MGR();
            shot.type = ScreenShot.Type.IosScreenShot;
            shot.boxPathType = ScreenShot.BoxPathType.Default;
            ss_SystemCanvas = true;
        }
    }

    /// <summary>
    /// Key O: leaves the innermost zoomed view through <see cref="GameManager.Back_Clear"/> with no sound and
    /// 500 ms, recording no progress. With no view open, or while input is blocked (a sequence runs), it only logs why.
    /// </summary>
    public void AutoClear()
    {
        if (gm == null)
        {
            return;
        }

        if (gm.room_TreeNum < 0)
        {
            Log("AutoClear: no view is open");
            return;
        }

        if (gm.blockPanel?.Enabled == true)
        {
            Log("AutoClear: input is blocked");
            return;
        }

        gm.Back_Clear(AudioManager.SE.None, AutoClearWaitMs);
    }

    /// <summary>
    /// Key D: lists "&lt;application data&gt;/&lt;title&gt;/Sprites/Room" (the game manager's <see cref="GameManager.title"/>) for files ending in
    /// <see cref="autoRoomSpriteNameGet_FileType"/>, in the order the file system gives them, leaves out the names in
    /// <see cref="autoRoomSpriteNameGet_Habuku"/>, and stores the rest, without folder and extension, in
    /// <see cref="roomSpriteNames"/>. A missing folder gives no names and a log line.
    /// </summary>
    public void RoomSpriteNameGet()
    {
        var path = World.Platform.ApplicationDataPath + RoomSpriteFolder(gm?.title ?? string.Empty);
        autoRoomSpriteNameGet_Path = path;
        var fileType = autoRoomSpriteNameGet_FileType ?? string.Empty;
        if (!Directory.Exists(path))
        {
            roomSpriteNames = [];
            autoRoomSpriteNameGet_Count = 0;
            Log("RoomSpriteNameGet: no folder " + path);
            return;
        }

        var entries = Directory.GetFiles(path, "*" + fileType);
        var kept = new List<string>(entries.Length);
        foreach (var entry in entries)
        {
            // Compared by file name, so a folder path written with or without a trailing separator still matches.
            var fileName = Path.GetFileName(entry);
            if (!IsLeftOut(fileName, fileType))
            {
                kept.Add(fileName);
            }
        }

        autoRoomSpriteNameGet_Count = 0;
        roomSpriteNames = new string[kept.Count];
        foreach (var fileName in kept)
        {
            roomSpriteNames[autoRoomSpriteNameGet_Count] = fileType.Length == 0 ? fileName : fileName.Replace(fileType, string.Empty, StringComparison.Ordinal);
            autoRoomSpriteNameGet_Count++;
        }
    }

    /// <summary>Key E: flips <see cref="autoScreenShot"/> and logs "クリア時スクショ：" with the new value.</summary>
    public void AutoScreenShot_Switch()
    {
        autoScreenShot = !autoScreenShot;
        Log("クリア時スクショ：" + Engine.Platform.Log.Bool(autoScreenShot));
    }

    /// <summary>Logs "Debug Test Auto Screen Shot : " with <see cref="autoScreenShot"/> and returns it.</summary>
    public bool AutoScreenShot()
    {
        Log("Debug Test Auto Screen Shot : " + Engine.Platform.Log.Bool(autoScreenShot));
        return autoScreenShot;
    }

    /// <summary>The <see cref="ScreenShot"/> on the same object; throws before this panel has started.</summary>
    public ScreenShot ScreenShot_MGR() =>
        screenShotManeger ?? throw new InvalidOperationException($"DebugTest on '{SceneObject?.Path}' has no ScreenShot yet: it is found when the panel starts.");

    /// <summary>Appends " - " and <paramref name="data"/> to the panel's text line.</summary>
    public void DebugText(string data)
    {
        if (debugLog != null)
        {
            debugLog.Text = debugLog.Text + " - " + data;
        }
    }

    /// <summary>The panel's all-items button: flips the inventory's all-items switch.</summary>
    public void ItemAll_Switch() => gm?.itemManager?.Debug_ItemAll();

    /// <summary>A hint-debugging button's action; it changes nothing.</summary>
    public void HintDebugYou()
    {
    }

    private bool IsLeftOut(string fileName, string fileType)
    {
        foreach (var name in autoRoomSpriteNameGet_Habuku)
        {
            if (string.Equals(fileName, name + fileType, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
