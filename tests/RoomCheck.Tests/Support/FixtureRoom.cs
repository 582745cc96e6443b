using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using RoomEscape.RoomCheck.Checks;
using RoomEscape.RoomCheck.Loading;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.RoomCheck.Tests.Support;

/// <summary>
/// A small room that passes every check, with its assets in a temporary folder, for tests to break one rule at a
/// time. One wall "Wall_A": the zoom object "Obj_Box" into the view "Box", whose keypad "Box" opens the box on the
/// wall (open look) with the pick-up "Get_Key" inside; the pick-up "Get_Coin"; the cat (a mascot that takes the coin
/// and gives a ticket); the zoom object "Door" into the view "Door", whose lock "Door" takes the pass (ticket + key)
/// and changes to "Door_After", whose after set holds the exit. The open door shows on the wall by the key "Door".
/// </summary>
public sealed class FixtureRoom : IDisposable
{
    public const string Title = "Fix";

    private const int ZoomOrder = 21;
    private const int ItemOrder = 30;

    public FixtureRoom()
    {
        AssetsFolder = Directory.CreateTempSubdirectory("roomcheck-fixture-").FullName;
        Scene = new Scene("Fixture");
        var managers = Scene.Create("GameManager");
        managers.Tag = GameManager.TagName;
        Gm = managers.AddComponent(new GameManager { title = Title });
        Gm.itemManager = managers.AddComponent(new ItemManager
        {
            inventory = [.. Enumerable.Range(0, 8).Select(_ => new UiImage())],
            itemMatching = [new ItemManager.ItemMatchingList("Ticket", "Key", "Pass")],
        });
        Gm.hintManager = managers.AddComponent(new HintManager { datas = [Hint("Box", pos: "Hint_Box_Pos"), Hint("Cat"), Hint("Door")] });
        Gm.mascotCharacterManager = managers.AddComponent(new MascotCharacterManager());

        var game = Scene.Create("Game");
        var room = Scene.Create("Room", game);
        Views = Scene.Create("Views", game);
        Wall = Scene.Create("Wall_A", room);
        Wall.AddComponent(new SpriteRenderer(Picture("Room", "Wall_A")));
        Gm.areas = [Wall];
        Gm.area_SpriteRenders = [Wall.RequireComponent<SpriteRenderer>()];

        // The box: back clear, open look on the wall with the key inside.
        var boxView = View("Box");
        BoxPad = Scene.Create("Box", boxView.SceneObject).AddComponent(new KeyPad());
        var boxOpen = Scene.Create("Wall_A_BoxOpen", Wall).AddComponent(new SpriteRenderer(Picture("Objects", "Wall_A_BoxOpen"), 20));
        boxOpen.SceneObject.LocalPosition = new Vector3(-3, 0, 0);
        boxOpen.SceneObject.SetActive(false);
        KeyGet = Tappable(Scene.Create("Get_Key", boxOpen.SceneObject), new Vector2(1, 1), ItemOrder).AddComponent(new ItemGet { gm = Gm });
        BoxZoom = Tappable(Place("Obj_Box", Wall, new Vector3(-3, 0, 0)), new Vector2(2, 2), ZoomOrder)
            .AddComponent(new ObjectCall { target = boxView, open = boxOpen, item = KeyGet });

        // The coin and the cat that takes it for a ticket.
        CoinGet = Tappable(Place("Get_Coin", Wall, new Vector3(0, -5, 0)), new Vector2(1, 1), ItemOrder).AddComponent(new ItemGet { gm = Gm });
        Cat = Tappable(Place("Cat", Wall, new Vector3(3, -5, 0)), new Vector2(2, 2), ItemOrder).AddComponent(new MascotCharacter
        {
            gm = Gm,
            type = CharacterType.ItemPresent,
            clearName = "Cat",
            useItemName = "Coin",
            getItemName = "Ticket",
        });
        Cat.SceneObject.SetActive(false);
        CatGroup = new MascotCharacterManager.MascotCharacterGroup { groupName = "Cat", mascotCharacters = [Cat] };
        Gm.mascotCharacterManager.mascotCharacterGroups.Add(CatGroup);

        // The door: after change; its after set holds the exit.
        var doorView = View("Door", hasAfter: true);
        var before = Scene.Create("Before", doorView.SceneObject);
        var after = Scene.Create("After", doorView.SceneObject);
        after.SetActive(false);
        UsePass = Tappable(Scene.Create("Use_Pass", before), new Vector2(1, 1), ItemOrder).AddComponent(new ItemUse { gm = Gm });
        DoorLock = Scene.Create("Door", doorView.SceneObject).AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.None,
            clearType = ItemUseGimmick.ClearType.AfterChange,
            items = [UsePass],
        });
        Exit = Scene.Create("Exit", after);
        Exit.AddComponent(new GameClear { gm = Gm });
        DoorZoom = Tappable(Place("Door", Wall, new Vector3(3, 3, 0)), new Vector2(2, 4), ZoomOrder)
            .AddComponent(new ObjectCall { target = doorView, before = before, after = after });
        var openDoor = Place("Open_Door", Wall, new Vector3(3, 3, 0)).AddComponent(new SpriteRenderer { Enabled = false });
        OpenDoor = openDoor.SceneObject.AddComponent(new Game.GameFlow.View { type = Game.GameFlow.View.Type.GameClear });

        Gm.roomSprites_name.Add("EndCard");
        Asset("Sprites/Room/EndCard.png");
        foreach (var icon in new[] { "Key", "Coin", "Ticket", "Pass" })
        {
            Asset($"Sprites/ItemIcon/{icon}.png");
        }

        Asset("Sprites/Hint_Box_Pos.png");
        foreach (var se in Enum.GetValues<AudioManager.SE>().Where(s => s != AudioManager.SE.None))
        {
            SharedAsset($"SE/{se}.wav");
        }

        Asset("BGM.wav");
    }

    public string AssetsFolder { get; }

    public Scene Scene { get; }

    public GameManager Gm { get; }

    public SceneObject Views { get; }

    public SceneObject Wall { get; }

    public KeyPad BoxPad { get; }

    public ObjectCall BoxZoom { get; }

    public ItemGet KeyGet { get; }

    public ItemGet CoinGet { get; }

    public MascotCharacter Cat { get; }

    public MascotCharacterManager.MascotCharacterGroup CatGroup { get; }

    public ItemUse UsePass { get; }

    public ItemUseGimmick DoorLock { get; }

    public ObjectCall DoorZoom { get; }

    public SceneObject Exit { get; }

    public Game.GameFlow.View OpenDoor { get; }

    /// <summary>The log lines of the "build" (the checks read the catalogue's missing-asset lines there).</summary>
    public List<string> BuildLog { get; } = new();

    /// <summary>The room as the checks see it.</summary>
    public RoomUnderCheck Room() => new(Scene, AssetShelf.Over(AssetsFolder), BuildLog);

    /// <summary>Runs every check.</summary>
    public IReadOnlyList<CheckResult> Check() => RoomChecks.Run(Room());

    /// <summary>Creates an (empty) asset file under "Assets/Fix/".</summary>
    public void Asset(string relative)
    {
        var path = Path.Combine(AssetsFolder, Title, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
    }

    /// <summary>Creates an (empty) asset file that every room shares, under "Assets/".</summary>
    public void SharedAsset(string relative)
    {
        var path = Path.Combine(AssetsFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
    }

    /// <summary>Deletes an asset file that every room shares, under "Assets/".</summary>
    public void DeleteSharedAsset(string relative) => File.Delete(Path.Combine(AssetsFolder, relative));

    /// <summary>Deletes an asset file under "Assets/Fix/".</summary>
    public void DeleteAsset(string relative) => File.Delete(Path.Combine(AssetsFolder, Title, relative));

    /// <summary>An object at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public SceneObject Place(string name, SceneObject parent, Vector3 at)
    {
        var obj = Scene.Create(name, parent);
        obj.LocalPosition = at;
        return obj;
    }

    /// <summary>Puts the object on the tap layer with a box collider of <paramref name="size"/> at <paramref name="order"/>.</summary>
    public static SceneObject Tappable(SceneObject obj, Vector2 size, int order)
    {
        obj.Layer = GameManager.ObjectLayer;
        obj.AddComponent(new BoxCollider2D(size) { SortingOrder = order });
        return obj;
    }

    /// <summary>A hidden view picture under the views root, listed among the room pictures (with its "_After" variant when asked) and present as assets.</summary>
    public SpriteRenderer View(string name, bool hasAfter = false)
    {
        var obj = Scene.Create(name, Views);
        obj.SetActive(false);
        foreach (var picture in hasAfter ? new[] { name, name + "_After" } : [name])
        {
            Gm.roomSprites_name.Add(picture);
            Asset($"Sprites/Room/{picture}.png");
        }

        return obj.AddComponent(new SpriteRenderer());
    }

    private Sprite Picture(string folder, string name)
    {
        var relative = $"Sprites/{folder}/{name}.png";
        Asset(relative);
        return new Sprite(name, 4, 4) { Address = $"Assets/{Title}/{relative}" };
    }

    private static HintData Hint(string key, string pos = "") => new() { name = key, pos = pos, answerText = "Do it." };

    public void Dispose()
    {
        try
        {
            Directory.Delete(AssetsFolder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
