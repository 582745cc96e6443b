using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Door;

/// <summary>
/// The front door. The zoom object "Door" on the wall (no open look) leads into the view "Door", whose own object
/// carries the item-use puzzle "Door" with its one slot, the card slot in the handle plate: the new card from the
/// reader opens it, the view changes to "Door_After", and its after set holds the exit whose <see cref="GameClear"/>
/// starts the ending as soon as it is shown. Once "Door" is recorded, the wall shows the door standing open
/// (<c>Open_Door</c>), which a finished game continued shows from the start.
/// </summary>
public static class DoorView
{
    /// <summary>The view picture, the zoom object's and the puzzle's name (the clear and after key).</summary>
    public const string Name = "Door";

    /// <summary>The card that opens the door.</summary>
    public const string Card = "CardKey_Passcode";

    /// <summary>The door open on the wall, shown by the key "Door".</summary>
    public const string OpenPicture = "Open_Door";

    /// <summary>Builds the open door on <paramref name="wall"/>, the view and the zoom object "Door".</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject wall)
    {
        var open = kit.ProgressPicture(wall, OpenPicture, WallDoorLayout.Open_Door, kit.Ctx.Object(OpenPicture), View.Type.GameClear);

        var view = kit.View(Name, hasAfter: true);
        var obj = view.SceneObject;
        var before = kit.Group(obj, "Before");
        var after = kit.Group(obj, "After", active: false);

        var lockPuzzle = obj.AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.None,
            clearType = ItemUseGimmick.ClearType.AfterChange,
            se = AudioManager.SE.Card,
            clearSe = AudioManager.SE.Key_Oven,
        });
        var used = kit.Overlay(before, "Door_Card", DoorLayout.Door_Card);
        kit.WrongItemFeedback(kit.GimmickSlot(lockPuzzle, before, Card, DoorLayout.Use_CardKey_Passcode, used, open));

        // The exit is shown only by the after change (or by a zoom into the opened door): its creation runs the ending.
        var exit = RoomPlacement.Place(kit.Scene, after, "Door_Exit", DoorAfterLayout.Door_Exit);
        exit.AddComponent(new GameClear { gm = kit.Gm });

        var call = kit.Zoom(wall, Name, WallDoorLayout.Door, view);
        call.before = before;
        call.after = after;
        return call;
    }
}
