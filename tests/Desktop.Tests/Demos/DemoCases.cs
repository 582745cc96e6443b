namespace RoomEscape.Desktop.Tests.Demos;

/// <summary>
/// Every script of docs/scripts with what its run must show. The puzzle scripts form chains on one data folder
/// (each "-continue" part and each later puzzle starts on a copy of what the one before left):
/// ColorPanel → Suisou; Piano → Tenbin → ShelfShutter → Clock → Shelf → Reader → Door; SeedBox and Register alone.
/// A puzzle script leaves its reward where it lies and ends on the solved look ("solved.png"); its continue part
/// comes back with Continue and must show the same look.
/// </summary>
public static class DemoCases
{
    /// <summary>The views that need no progress, by the zoom object that enters each, in the order turns-and-views visits them.</summary>
    private static readonly string[] FirstViews =
    [
        "Obj_Butterfly", "Obj_Menu", "Obj_Register",
        "ColorPanel", "Obj_Tank", "Obj_Window", "Obj_Tripod",
        "Obj_Piano", "Tenbin", "Obj_Shelf",
        "Obj_Clock", "Obj_SeedBox", "Obj_CardReader", "Door",
    ];

    /// <summary>Every key the whole room records, in the order of the solution.</summary>
    private static readonly string[] AllClears =
    [
        "ColorPanel", "Suisou", "Piano", "Tenbin", "ShelfShutter", "SeedBox", "BirdBath", "Clock", "Register",
        "Photo_Zoom", "Shelf", "Coffee", "Cat", "Reader", "Door", "GameClear",
    ];

    /// <summary>Every key the whole greenhouse records, in the order of the solution.</summary>
    private static readonly string[] GreenhouseClears =
    [
        "SeedCabinet", "BigPot", "Tin", "SnailBox", "CarrotBed", "Rabbit", "PipeParts", "Pipes", "CareBoard", "WallSafe",
        "HookPole", "Basket", "Squirrel", "Door", "GameClear",
    ];

    public static readonly DemoCase[] All =
    [
        new("turns-and-views")
        {
            LogInOrder =
            [
                "ClickArrow_R", "ClickArrow_R", "ClickArrow_R", "ClickArrow_R",
                "ClickArrow_L", "ClickArrow_L", "ClickArrow_L", "ClickArrow_L",
                .. FirstViews.Select(v => "セーブデータのクリアチェック：初期" + v),
            ],
            // The shutter lies over the garden's zoom object and takes the tap.
            LogNever = ["DownBirdBath"],
            RecordsNothing = true,
        },
        new("figurine")
        {
            LogInOrder = ["ClickButton_NewGame", "ClickGet_Figure_Cat", "ClickButton_ItemPanelClose"],
            Inventory = ["Figure_Cat"],
            Unlike = [("shots/figurine/before.png", "shots/figurine/after.png")],
        },
        new("figurine-continue")
        {
            After = "figurine",
            // A tap on a slot selects only when the slot holds an item.
            LogInOrder = ["ClickButton_Continue", "アイテムを選択", "ClickSlot_0"],
            RecordsNothing = true,
            Alike = [("shots/figurine-continue/wall.png", "shots/figurine/after.png")],
        },

        Puzzle("ColorPanel", last: "ClickButton_0"),
        Continued("ColorPanel", "セーブデータのクリアチェック：アフター"),
        Puzzle("Suisou", after: "ColorPanel", last: "ClickUse_FishFood"),
        Continued("Suisou"),
        Puzzle("SeedBox", last: "ClickButton_2"),
        Continued("SeedBox"),
        Puzzle("Register", last: "ClickButton_Enter"),
        Continued("Register"),
        Puzzle("Piano", last: "ClickButton_7"),
        Continued("Piano"),
        Puzzle("Tenbin", after: "Piano", last: "ClickTenbin_Tap_R"),
        Continued("Tenbin", "セーブデータのクリアチェック：アフター"),
        Puzzle("ShelfShutter", after: "Tenbin", last: "ClickUse_Crank"),
        Continued("ShelfShutter", "セーブデータのクリアチェック：初期BirdBath"),
        Puzzle("Clock", after: "ShelfShutter", last: "ClickButton_1"),
        Continued("Clock"),
        Puzzle("Shelf", after: "Clock", last: "ClickUse_Figure_Owl") with { Cleared = ["Shelf", "Clock", "ShelfShutter"] },
        Continued("Shelf", "入室"),
        Puzzle("Reader", after: "Shelf", last: "ClickButton_Enter") with { Cleared = ["Reader", "Coffee", "Cat"] },
        // The typed digits are not kept, the waiting card is: the reader differs from a new game's.
        Continued("Reader") with { Alike = [], Unlike = [("shots/puzzle-Reader-continue/solved.png", "shots/turns-and-views/view-cardreader.png")] },
        Puzzle("Door", after: "Reader", last: "HandleAdClosed event received") with { Cleared = ["Door", "GameClear"] },
        new("puzzle-Door-continue")
        {
            After = "puzzle-Door",
            LogInOrder = ["ClickButton_Continue", "ClickArrow_L"],
            RecordsNothing = true,
            // The finished game shows the front door standing open.
            Unlike = [("shots/puzzle-Door-continue/solved.png", "shots/turns-and-views/wall-door.png")],
        },

        new("whole-room")
        {
            LogInOrder =
            [
                "ClickButton_NewGame", "ClickGet_FishFood", "ClickGet_Weight", "ClickGet_Crank", "ClickGet_Seeds",
                "ClickGet_Figure_Frog", "ClickTripod_Shutter", "ClickGet_Figure_Owl", "ClickGet_Magnifier", "アイテムを合成",
                "ClickUse_Figure_Owl", "ClickCupboard_TakeCup", "ClickCat", "ClickUse_CardKey_Passcode",
                "インタースティシャル：表示", "HandleAdClosed event received",
            ],
            Cleared = AllClears,
            Inventory = ["Photo_Zoom"],
        },
        new("whole-room-2")
        {
            ProgressFile = "SaveData_Game2.json",
            LogInOrder =
            [
                "ClickButton_TitleHome", "ClickButton_Play2", "ClickButton_NewGame", "ClickGet_Trowel", "ClickGet_Walnut",
                "ClickGet_Carrot", "ClickRabbit", "ClickUse_Pipe_Elbow", "ClickGet_Hook", "ClickGet_Cane", "アイテムを合成",
                "ClickUse_HookPole", "ClickSquirrel", "ClickUse_DoorKey", "インタースティシャル：表示", "HandleAdClosed event received",
                "ClickButton_Home",
            ],
            Cleared = GreenhouseClears,
            Inventory = [],
        },
        new("whole-room-keys")
        {
            // Tab and Enter only: the same stages as the tap walkthrough, the same progress at the end.
            Window = (540, 960),
            LogInOrder =
            [
                "ClickButton_NewGame", "ClickGet_FishFood", "ClickGet_Weight", "ClickGet_Crank", "ClickGet_Seeds",
                "ClickGet_Figure_Frog", "ClickTripod_Shutter", "ClickGet_Figure_Owl", "ClickGet_Magnifier", "アイテムを合成",
                "ClickUse_Figure_Owl", "ClickCupboard_TakeCup", "ClickCat", "ClickUse_CardKey_Passcode",
                "インタースティシャル：表示", "HandleAdClosed event received",
            ],
            Cleared = AllClears,
            Inventory = ["Photo_Zoom"],
        },
        new("memo")
        {
            // Its drags are in the pixels of the default window.
            Window = (540, 960),
            LogInOrder =
            [
                // Three openings, each with its photo, the second and third after a turn and a zoom.
                "左向きにフリック可能エリア", "スプライトグループ", "ClickArrow_R",
                "左向きにフリック可能エリア", "スプライトグループ", "セーブデータのクリアチェック：初期Obj_Tank",
                "左向きにフリック可能エリア", "スプライトグループ",
                // Closed by the last flick, the room's buttons act again: back to the wall (the turn arrows take
                // presses only there), and the menu board opens.
                "System : True / Flick : True / Ray : 128", "ClickArrow_Back", "ClickArrow_L", "セーブデータのクリアチェック：初期Obj_Menu",
            ],
            RecordsNothing = true,
            Unlike = [("shots/memo/three-photos.png", "shots/memo/oldest-raised.png")],
        },
        new("hints-ok")
        {
            After = "puzzle-Suisou",
            Options = ["--ads", "ok"],
            LogInOrder =
            [
                "新しいヒントが見つかりました", "ClickButton_Hint", "ClickButton_Hint1", "Yes", "HandleRewardedAdOpening",
                "HandleRewardedAdRewarded", "HandleRewardedAdClosed", "ClickButton_ImageClose", "ClickButton_HintClose",
            ],
            RecordsNothing = true,
        },
        new("hints-offline")
        {
            After = "puzzle-Suisou",
            Options = ["--ads", "offline"],
            LogInOrder = ["ClickButton_Hint", "ClickButton_Hint1", "ClickButton_Yes", "ClickButton_ErrorClose", "ClickButton_HintClose"],
            LogNever = ["HandleRewardedAdOpening", "HandleRewardedAdLoaded"],
            RecordsNothing = true,
            Unlike = [("shots/hints-offline/error.png", "shots/hints-offline/window.png")],
        },
        new("dev")
        {
            Options = ["--dev"],
            LogInOrder =
            [
                "ItemALL : True", "ClickUse_FishFood", "セーブデータのクリアチェック：初期Obj_Clock", "スプライトをリリース：Clock",
                // The turn arrows take presses only at a wall: the clock view was left.
                "ClickArrow_L", "スクリーンショット：Screenshots/Default/Null_0.png",
            ],
            Cleared = ["Suisou"],
            NotCleared = ["Clock"],
            Inventory = [],
            AssetFiles = ["Screenshots/Default/Null_0.png"],
        },
    ];

    /// <summary>The case of <paramref name="name"/>; throws naming the known cases when there is none.</summary>
    public static DemoCase Get(string name) =>
        All.FirstOrDefault(c => c.Name == name)
        ?? throw new ArgumentException($"No demo case \"{name}\"; known: {string.Join(", ", All.Select(c => c.Name))}.", nameof(name));

    /// <summary>A puzzle script: plays up to its puzzle and solves it, ending on the solved look; the puzzle's key is recorded.</summary>
    private static DemoCase Puzzle(string puzzle, string last, string? after = null) => new("puzzle-" + puzzle)
    {
        After = after == null ? null : "puzzle-" + after,
        LogInOrder = [after == null ? "ClickButton_NewGame" : "ClickButton_Continue", last],
        Cleared = [puzzle],
    };

    /// <summary>A puzzle's continue part: records nothing and shows the solved look its puzzle script ended on.</summary>
    private static DemoCase Continued(string puzzle, params string[] log) => new("puzzle-" + puzzle + "-continue")
    {
        After = "puzzle-" + puzzle,
        LogInOrder = ["ClickButton_Continue", .. log],
        RecordsNothing = true,
        Alike = [($"shots/puzzle-{puzzle}-continue/solved.png", $"shots/puzzle-{puzzle}/solved.png")],
    };
}
