using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Shared;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Door;

/// <summary>
/// The wall clock above the door. <c>Obj_Clock</c> zooms into the view "Clock", whose own object carries the dial
/// puzzle "Clock": <c>Button_0</c> turns the hour hand and <c>Button_1</c> the minute hand 30° clockwise per press,
/// both starting at twelve. The wall clock's hands follow the view's, so the wall shows the time last set. Setting the
/// sign's time, 10:30, solves it; the back clear then swings the face open on the wall (the code card inside) with
/// the owl figurine on its ledge, and the face stays open (a kept-open look) when the player turns away and back.
/// </summary>
public static class ClockView
{
    /// <summary>The view picture and the puzzle's name (its progress key).</summary>
    public const string Name = "Clock";

    /// <summary>The presses of the hour and the minute button that solve it: ten o'clock and half past.</summary>
    public static readonly int[] Answer = [10, 6];

    /// <summary>Degrees each press turns a hand (negative: clockwise).</summary>
    public const float StepDegrees = -30;

    /// <summary>The highest value of a button: twelve positions round the face.</summary>
    public const int MaxValue = 11;

    /// <summary>The figurine lying in the opened clock.</summary>
    public const string Reward = "Figure_Owl";

    /// <summary>Builds the view, the open look with its figurine and the zoom object on <paramref name="wall"/>.</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject wall)
    {
        var view = kit.View(Name);
        var obj = view.SceneObject;

        // The hands are drawn at twelve and centred on the pivot, so turning their objects turns them about it.
        var hour = kit.Overlay(obj, "Clock_Hand_Hour", ClockLayout.Clock_Hand_Hour, RoomPlacement.OverlayOrder);
        var minute = kit.Overlay(obj, "Clock_Hand_Minute", ClockLayout.Clock_Hand_Minute, RoomPlacement.OverlayOrder + 1);
        var dials = obj.AddComponent(new ButtonGimmick
        {
            type = ButtonGimmick.Type.Rotation,
            clearType = ButtonGimmick.ClearType.BackClear,
            buttonSE = AudioManager.SE.Cursor,
            clearSe = AudioManager.SE.Key_Oven,
            transforms = [hour.SceneObject, minute.SceneObject],
            select = [0, 0],
            answer = [.. Answer],
            maxValue = MaxValue,
            rotationValue = StepDegrees,
        });
        HandButton(kit, obj, dials, 0, ClockLayout.Button_0, "Clock_Button_Hour");
        HandButton(kit, obj, dials, 1, ClockLayout.Button_1, "Clock_Button_Minute");

        // The wall clock's own hands, under the open look, which covers the face.
        foreach (var (name, rect, source) in new[] { ("Wall_Door_ClockHand_Hour", WallDoorLayout.Wall_Door_ClockHand_Hour, hour), ("Wall_Door_ClockHand_Minute", WallDoorLayout.Wall_Door_ClockHand_Minute, minute) })
        {
            var hand = kit.Overlay(wall, name, rect, RoomPlacement.OverlayOrder - 1);
            hand.SceneObject.AddComponent(new FollowsRotation { source = source.SceneObject }).Follow();
        }

        var open = kit.Overlay(wall, "Wall_Door_ClockOpen", WallDoorLayout.Wall_Door_ClockOpen, shown: false);
        var owl = kit.Pickup(open.SceneObject, Reward, Nested.Rect(WallDoorLayout.Wall_Door_ClockOpen, WallDoorLayout.Get_Figure_Owl));
        var call = kit.Zoom(wall, "Obj_" + Name, WallDoorLayout.Obj_Clock, view, ObjectCall.Type.OpenKeep, open);
        call.item = owl;
        return call;
    }

    // A button whose own picture is its element, so its pressed look is the picture at 80 %.
    private static void HandButton(RoomKit kit, SceneObject parent, ButtonGimmick dials, int index, PixelRect zone, string picture)
    {
        var name = "Button_" + index;
        var button = kit.Button(parent, name, zone, b => b.click.Add(dials, g => g.Button(index)));
        button.spriteRenderer!.Sprite = kit.Ctx.Object(picture);
    }
}
