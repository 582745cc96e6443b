using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Shared;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Door;

/// <summary>
/// The wooden seed box on its stool. <c>Obj_SeedBox</c> zooms into the view "SeedBox", whose own object carries the
/// dial lock "SeedBox": three drums under the coffee cup, the cake slice and the toast, blank until their first
/// press, then 0 to 9 round; the box's drums on the wall show the same digits. The menu board's prices, 3 1 5, open it: the back clear shows the box open on the wall
/// with the bag of bird seed in it (a kept-open look: still open when the player turns away and back), and the solve
/// also sends the mouse off (the mouse's group is told the clear).
/// </summary>
public static class SeedBoxView
{
    /// <summary>The view picture and the lock's name (its progress key; also the mouse's clear name).</summary>
    public const string Name = "SeedBox";

    /// <summary>The code: the prices of coffee, cake and toast on the menu board.</summary>
    public static readonly int[] Answer = [3, 1, 5];

    /// <summary>What lies in the opened box.</summary>
    public const string Reward = "Seeds";

    /// <summary>Builds the view, the open look with the seeds and the zoom object on <paramref name="wall"/>; returns the view's picture.</summary>
    public static SpriteRenderer Build(RoomKit kit, SceneObject wall)
    {
        var view = kit.View(Name);
        var obj = view.SceneObject;

        var dials = obj.AddComponent(new ButtonGimmick
        {
            mascotCharacter = true,
            type = ButtonGimmick.Type.Number,
            clearType = ButtonGimmick.ClearType.BackClear,
            buttonSE = AudioManager.SE.Cursor,
            clearSe = AudioManager.SE.Key_Oven,
            sprites = [.. Enumerable.Range(0, 10).Select(n => kit.Ctx.Object("SeedBox_Digit_" + n))],

            // -1 is the blank drum: the first press shows 0.
            select = [.. Answer.Select(_ => -1)],
            answer = [.. Answer],
        });
        for (var i = 0; i < Answer.Length; i++)
        {
            var index = i;
            var drum = kit.Picture(obj, "SeedBox_Dial_" + i, SeedBoxLayout.Dials[i], null);
            dials.targets.Add(drum);
            var onWall = kit.Picture(wall, "Wall_Door_SeedBoxDial_" + i, WallDoorLayout.SeedBoxDials[i], null);
            onWall.SceneObject.AddComponent(new FollowsSprite { source = drum }).Follow();
            kit.Button(obj, "Button_" + i, SeedBoxLayout.Buttons[i], b => b.click.Add(dials, g => g.Button(index)));
        }

        var open = kit.Overlay(wall, "Wall_Door_SeedBoxOpen", WallDoorLayout.Wall_Door_SeedBoxOpen, shown: false);
        var seeds = kit.Pickup(open.SceneObject, Reward, Nested.Rect(WallDoorLayout.Wall_Door_SeedBoxOpen, WallDoorLayout.Get_Seeds));
        kit.Zoom(wall, "Obj_" + Name, WallDoorLayout.Obj_SeedBox, view, ObjectCall.Type.OpenKeep, open).item = seeds;
        return view;
    }
}
