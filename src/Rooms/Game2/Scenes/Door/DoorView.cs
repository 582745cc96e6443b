using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Door;

/// <summary>
/// The glass door to the stairs. The zoom object "Door" on the wall (no open look) leads into the view "Door", whose
/// own object carries the item-use puzzle "Door" with two slots, in either order: the handle on the bare spindle and
/// the key in the keyhole. With both in, the view changes to "Door_After", and its after set holds the exit whose
/// <see cref="GameClear"/> starts the ending as soon as it is shown. Once "Door" is recorded, the wall shows the door
/// standing open (<c>Open_Door</c>), which a finished game continued shows from the start.
/// </summary>
public static class DoorView
{
    /// <summary>The view picture, the zoom object's and the puzzle's name (the clear and after key).</summary>
    public const string Name = "Door";

    /// <summary>The two items the door takes.</summary>
    public const string Handle = "Handle";
    public const string Key = "DoorKey";

    /// <summary>The door open on the wall, shown by the key "Door".</summary>
    public const string OpenPicture = "Open_Door";

    /// <summary>Milliseconds between the second item going in and the clear sound.</summary>
    public const int WaitMs = 500;

    /// <summary>Builds the open door on <paramref name="wall"/>, the view and the zoom object "Door".</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject wall)
    {
        // Shown from creation by the recorded key: the ending follows the opening, so only a continued game sees it.
        kit.ProgressPicture(wall, OpenPicture, WallDoorLayout.Open_Door, kit.Ctx.Object(OpenPicture), View.Type.GameClear);

        var view = kit.View(Name, hasAfter: true);
        var obj = view.SceneObject;
        var before = kit.Group(obj, "Before");
        var after = kit.Group(obj, "After", active: false);

        var lockPuzzle = obj.AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.None,
            clearType = ItemUseGimmick.ClearType.AfterChange,
            se = AudioManager.SE.PlugIN,
            clearSe = AudioManager.SE.Key_Oven,
            waitTime = WaitMs,
        });
        var handle = kit.Overlay(before, "Door_Handle", DoorLayout.Door_Handle);
        kit.GimmickSlot(lockPuzzle, before, Handle, DoorLayout.Use_Handle, handle);
        var key = kit.Overlay(before, "Door_Key", DoorLayout.Door_Key);
        kit.GimmickSlot(lockPuzzle, before, Key, DoorLayout.Use_DoorKey, key);

        // The exit is shown only by the after change (or by a zoom into the opened door): its creation runs the ending.
        var exit = RoomPlacement.Place(kit.Scene, after, "Door_Exit", DoorAfterLayout.Door_Exit);
        exit.AddComponent(new GameClear { gm = kit.Gm });

        var call = kit.Zoom(wall, Name, WallDoorLayout.Door, view);
        call.before = before;
        call.after = after;
        return call;
    }
}
