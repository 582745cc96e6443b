/*
 * Proves that checks 1 to 5 notice a broken rule, using one table of breakages and one theory.
 * Each row holds a name, an edit to the fixture room, the number of the check that must fail and a
 * fragment of the expected fault. The theory builds a room, applies the edit, runs the checks and
 * reads the result with that number. The fixture passes unbroken, so the edit is what causes the
 * fault. A new rule for these checks needs a new row, plus a helper if the edit is long.
 */
using System.Numerics;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using RoomEscape.RoomCheck.Tests.Support;

namespace RoomEscape.RoomCheck.Tests.Checks;

/// <summary>Each rule, broken once in the fixture room, is caught by its check with a fault that names what is wrong.</summary>
public sealed class RuleFaultTests
{
    /// <summary>
    /// Rows are grouped by check number. An edit may break several rules: renaming the keypad to
    /// "BoxLock" breaks its naming rule in check 2 and also check 5, because the key in the box
    /// waits for "Box", which is then never recorded. RemoveRange(1, 7) leaves one of eight
    /// inventory slots, too few to hold Ticket and Key together for the Pass. The lever and bell
    /// rows only add the component and never call its method, so check 3 has to find the save call
    /// in the code itself, for the bell inside a closure.
    /// </summary>
    public static TheoryData<Breakage> Breakages() =>
    [
        // 1: assets.
        new("a wall picture is missing", f => f.DeleteAsset("Sprites/Room/Wall_A.png"), 1, "missing Assets/Fix/Sprites/Room/Wall_A.png"),
        new("a room picture of roomSprites_name is missing", f => f.DeleteAsset("Sprites/Room/Door_After.png"), 1, "room picture \"Door_After\""),
        new("a renderer's sprite file is gone", f => f.DeleteAsset("Sprites/Objects/Wall_A_BoxOpen.png"), 1, "Wall_A_BoxOpen.png (sprite of SpriteRenderer Wall_A/Wall_A_BoxOpen)"),
        new("the catalogue reported a missing picture while building", f => f.BuildLog.Add("Missing asset: Assets/Fix/Sprites/Objects/Gone.png"), 1, "missing Assets/Fix/Sprites/Objects/Gone.png (asked for while the scene was built)"),
        new("an item's icon is missing", f => f.DeleteAsset("Sprites/ItemIcon/Ticket.png"), 1, "(icon of item Ticket)"),
        new("a hint picture is missing", f => f.DeleteAsset("Sprites/Hint_Box_Pos.png"), 1, "(position picture of hint \"Box\")"),
        new("an effect clip is missing", f => f.DeleteSharedAsset("SE/Door.wav"), 1, "missing Assets/SE/Door (effect clip SE.Door)"),
        new("the music is missing", f => f.DeleteAsset("BGM.wav"), 1, "missing Assets/Fix/BGM (music)"),

        // 2: naming.
        new("a back-clear puzzle is not named like its view", f => f.BoxPad.SceneObject.Name = "BoxLock", 2, "must be named \"Box\""),
        new("a back-clear view's zoom object has no open look", f => f.BoxZoom.open = null, 2, "zoom object Wall_A/Obj_Box into view \"Box\" has no open look"),
        new("an after-change puzzle is not named like its zoom object", f => f.DoorLock.SceneObject.Name = "DoorLock", 2, "so it must be named \"Door\""),
        new("an after-change view's zoom object has an open look", f => f.DoorZoom.open = f.BoxZoom.open, 2, "zoom object Wall_A/Door into view \"Door\" has an open look"),
        new("an after-change view's after picture is not a room picture", f => f.Gm.roomSprites_name.Remove("Door_After"), 2, "\"Door_After\", which is not among roomSprites_name"),
        new("a view's picture is not a room picture", f => f.Gm.roomSprites_name.Remove("Box"), 2, "view \"Box\" is not among roomSprites_name"),
        new("a pick-up lacks the Get_ prefix", f => f.CoinGet.SceneObject.Name = "Take_Coin", 2, "pick-up Wall_A/Take_Coin must be named \"Get_<item>\""),
        new("a back-clear puzzle stands on a wall", f => f.Scene.Create("Dial", f.Wall).AddComponent(new ButtonGimmick { clearType = ButtonGimmick.ClearType.BackClear }), 2, "\"Dial\" at Wall_A/Dial clears with a back clear but stands in no view"),

        // 3: progress keys.
        new("a hint waits for a key nothing records", f => f.Gm.hintManager!.datas.Add(new HintData { name = "Cupboard" }), 3, "waits for \"Cupboard\" (clear list), which nothing records"),
        new("a picture shown by a clear is keyed wrongly", f => f.OpenDoor.SceneObject.Name = "Open_Dor", 3, "picture Wall_A/Open_Dor (View GameClear) waits for \"Dor\" (clear list)"),
        new("a picture shown by a used item waits in the wrong list", f => AddView(f, "Wall_Box", View.Type.OutItem), 3, "waits for \"Box\" (item-use list), which nothing records (it is recorded only in the clear list)"),
        new("a hint character's pages wait for a key nothing records", f => MakeHintCat(f, "Nap"), 3, "mascot Wall_A/Cat (hint_SaveCheckName)"),
        new("a tripod waits for the bird bath that is not in the room", f => f.Scene.Create("Tripod", f.Wall).AddComponent(new TriPod()), 3, "tripod Wall_A/Tripod waits for \"BirdBath\" (clear list)"),
        new("a component records progress without declaring it", f => f.Scene.Create("Lever", f.Wall).AddComponent(new SecretLever { gm = f.Gm }), 3, "SecretLever Wall_A/Lever records progress (SecretLever.Pull calls SaveManager.Save_Clear) but does not declare it"),
        new("a component records progress from a callback without declaring it", f => f.Scene.Create("Bell", f.Wall).AddComponent(new DelayedBell { gm = f.Gm }), 3, "DelayedBell Wall_A/Bell records progress ("),

        // 4: items.
        new("an item-use place wants an item nothing gives", f => f.UsePass.inventoryName = "Pass2", 4, "item-use place Door/Before/Use_Pass wants Pass2, which nothing gives"),
        new("a mascot wants an item nothing gives", f => f.Cat.useItemName = "Bone", 4, "mascot Wall_A/Cat wants Bone, which nothing gives"),
        new("an item-use place belongs to no gimmick", f => f.DoorLock.items.Clear(), 4, "item-use place Door/Before/Use_Pass is in no item-use gimmick's items"),

        // 5: the ending.
        new("a collider on top covers the key", f => Cover(f), 5, "GameClear cannot be reached from a new game"),
        new("the room has no exit", f => f.Scene.Destroy(f.Exit), 5, "the room has no exit carrying GameClear"),
        new("the inventory cannot hold both ingredients", f => f.Gm.itemManager!.inventory.RemoveRange(1, 7), 5, "GameClear cannot be reached from a new game"),
        new("the cat waits behind a group member that never leaves", f => f.CatGroup.mascotCharacters.Insert(0, new MascotCharacter { clearName = "Dog" }), 5, "\"Dog\" (clear list) is needed"),
        new("the item in the box waits for a key nothing records", f => f.BoxPad.SceneObject.Name = "BoxLock", 5, "\"Box\" (clear list) is needed (to pick up Key at Wall_A/Wall_A_BoxOpen/Get_Key) but nothing records it"),
        new("an item is needed that nothing gives", f => f.UsePass.inventoryName = "Pass2", 5, "item Pass2 is needed"),
    ];

    [Theory]
    [MemberData(nameof(Breakages))]
    public void TheCheckCatchesTheBrokenRule(Breakage breakage)
    {
        // Each row gets its own room and temporary folder, so deleted files and renamed objects
        // cannot affect another row. The edit runs after the constructor has finished, and so acts
        // on a complete room.
        using var fixture = new FixtureRoom();
        breakage.Break(fixture);

        // Only the named check is judged, as the edit may upset others too. Single also fails the
        // test if that number is absent or appears twice.
        var result = fixture.Check().Single(r => r.Number == breakage.Check);

        // A failed result alone is not enough: the fragment below must also appear, which shows
        // that the check failed for the intended reason and not through a side effect.
        Assert.False(result.Ok, $"check {breakage.Check} passed although {breakage.Name}");
        Assert.Contains(result.Faults, f => f.Contains(breakage.Fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds a hidden picture to the wall whose key comes from its name: "Wall_Box" waits for "Box".
    /// With the type OutItem it looks in the item-use list, while solving the box writes "Box" to
    /// the clear list, so the key is known but sits in the wrong list.
    /// </summary>
    private static void AddView(FixtureRoom f, string name, View.Type type)
    {
        var picture = f.Place(name, f.Wall, Vector3.Zero).AddComponent(new Engine.Rendering.SpriteRenderer { Enabled = false });
        picture.SceneObject.AddComponent(new View { type = type });
    }

    /// <summary>
    /// Makes the cat a hint character first and an item giver next. Its coin and ticket settings
    /// stay as the fixture made them, so the key passed in is what the check should object to.
    /// "Nap" serves because nothing in the room records it.
    /// </summary>
    private static void MakeHintCat(FixtureRoom f, string key)
    {
        f.Cat.type = MascotCharacterManager.CharacterType.Hint;
        f.Cat.nextType = MascotCharacterManager.CharacterType.ItemPresent;
        f.Cat.hint_SaveCheckName = key;
    }

    // A pane of glass over the open box, above the key, that nothing ever takes away.
    private static void Cover(FixtureRoom f) =>
        FixtureRoom.Tappable(f.Place("Glass", f.Wall, new Vector3(-3, 0, 0)), new Vector2(3, 3), 50);
}
