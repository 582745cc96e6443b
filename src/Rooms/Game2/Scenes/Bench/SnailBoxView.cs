using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Bench;

/// <summary>
/// The snail box on the bench. Its lid shows a leaf, an arrow and a snail; four buttons (0 up, 1 right, 2 down,
/// 3 left) write their arrow in ink into the next of eight points, and a reset button empties the row. The snail's
/// trail on the roof, from the leaf, opens it: the back clear shows the lid up on the wall with the shears inside.
/// </summary>
public static class SnailBoxView
{
    /// <summary>The view picture and the lock's name (its progress key).</summary>
    public const string Name = "SnailBox";

    /// <summary>The trail on the roof, leaf to snail: up, up, right, down, right, right, up, up.</summary>
    public static readonly int[] Answer = [0, 0, 1, 2, 1, 1, 0, 0];

    /// <summary>Each button's arrow turn in degrees (counter-clockwise; the picture points up), by button.</summary>
    public static readonly float[] ArrowDegrees = [0, -90, 180, 90];

    /// <summary>What lies in the opened box.</summary>
    public const string Reward = "Shears";

    /// <summary>Builds the view, the open look with the shears and the zoom object on <paramref name="wall"/>; returns the view's picture.</summary>
    public static SpriteRenderer Build(RoomKit kit, SceneObject wall)
    {
        var view = kit.View(Name);
        var obj = view.SceneObject;
        var arrow = kit.Ctx.Object("SnailBox_Arrow");

        var lockPuzzle = obj.AddComponent(new ButtonSelectGimmick
        {
            type = ButtonSelectGimmick.Type.OneColor,
            clearType = ButtonSelectGimmick.ClearType.BackClear,
            clearSe = AudioManager.SE.Key_Oven,
            buttonSE = AudioManager.SE.Switch,
            resetSE = AudioManager.SE.Suburi,
            pointColor = Palette.Ink,
            answer = [.. Answer],
            select = [.. Answer.Select(_ => -1)],
        });

        // The empty points are wall shade (the first one's colour is taken as the empty colour); written ones ink.
        for (var p = 0; p < Answer.Length; p++)
        {
            var point = kit.Picture(obj, "SnailBox_Point_" + p, SnailBoxLayout.Points[p], kit.Ctx.Object("SnailBox_Point"));
            point.Color = Palette.WallShade;
            lockPuzzle.points.Add(point);
        }

        for (var i = 0; i < SnailBoxLayout.Buttons.Count; i++)
        {
            var index = i;
            var zone = SnailBoxLayout.Buttons[i];
            var look = kit.Picture(obj, "SnailBox_Button_" + i, zone, kit.Ctx.Object("SnailBox_Button"));
            var button = kit.TapZone(RoomPlacement.Place(kit.Scene, obj, "Button_" + i, zone), zone, RoomPlacement.ItemOrder, look);
            button.click.Add(lockPuzzle, g => g.Button(index));
            lockPuzzle.buttonControllers.Add(button);

            // The button's arrow is its marker: a point copies its picture, turn and scale.
            var marker = kit.Picture(obj, "SnailBox_Arrow_" + i, SnailBoxLayout.Arrows[i], arrow, RoomPlacement.ItemOrder + 1);
            marker.Color = Palette.Ink;
            marker.SceneObject.LocalRotation = ArrowDegrees[i];
            lockPuzzle.positions.Add(marker);
        }

        var reset = kit.Picture(obj, "SnailBox_Reset", SnailBoxLayout.Button_Reset, kit.Ctx.Object("SnailBox_Reset"));
        kit.TapZone(RoomPlacement.Place(kit.Scene, obj, "Button_Reset", SnailBoxLayout.Button_Reset), SnailBoxLayout.Button_Reset, RoomPlacement.ItemOrder, reset)
            .click.Add(lockPuzzle, g => g.ResetButton());

        var open = kit.Overlay(wall, "Wall_Bench_SnailBoxOpen", WallBenchLayout.Wall_Bench_SnailBoxOpen, shown: false);
        var shears = kit.Pickup(open.SceneObject, Reward, Nested.Rect(WallBenchLayout.Wall_Bench_SnailBoxOpen, WallBenchLayout.Get_Shears));
        kit.Zoom(wall, "Obj_" + Name, WallBenchLayout.Obj_SnailBox, view, open: open).item = shears;
        return view;
    }
}
