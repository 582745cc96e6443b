using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Door;

/// <summary>
/// The tin dug out of the pot. Its lid shows a long, smooth, dotted leaf (sage, as the herb stakes tell); four
/// letter wheels of A D E G I L M N S T, blank until their first press (which shows A). S A G E opens it: the back
/// clear shows it open in the pot with the pipe tee inside.
/// </summary>
public static class TinView
{
    /// <summary>The view picture and the lock's name (its progress key).</summary>
    public const string Name = "Tin";

    /// <summary>The wheels' letters, by value.</summary>
    public const string Letters = "ADEGILMNST";

    /// <summary>The code: S A G E.</summary>
    public static readonly int[] Answer = [.. "SAGE".Select(c => Letters.IndexOf(c))];

    /// <summary>What lies in the opened tin.</summary>
    public const string Reward = "Pipe_Tee";

    /// <summary>Builds the view, the open look with the pipe tee and the zoom object under <paramref name="potAfter"/> (the dug pot's after set); returns the view.</summary>
    public static SpriteRenderer Build(RoomKit kit, SceneObject potAfter)
    {
        var view = kit.View(Name);
        var obj = view.SceneObject;

        var wheels = obj.AddComponent(new ButtonGimmick
        {
            type = ButtonGimmick.Type.Alphabet,
            clearType = ButtonGimmick.ClearType.BackClear,
            buttonSE = AudioManager.SE.Switch,
            clearSe = AudioManager.SE.Key_Oven,
            sprites = [.. Letters.Select(c => kit.Ctx.Object("Tin_Letter_" + c))],

            // The last letter's value is the blank start: the first press shows A.
            select = [.. Answer.Select(_ => Letters.Length - 1)],
            answer = [.. Answer],
        });
        for (var i = 0; i < Answer.Length; i++)
        {
            var index = i;
            wheels.targets.Add(kit.Picture(obj, "Tin_Wheel_" + i, TinLayout.Wheels[i], null));
            kit.Button(obj, "Button_" + i, TinLayout.Buttons[i], b => b.click.Add(wheels, g => g.Button(index)));
        }

        var open = kit.Overlay(potAfter, "Tin_Open", BigPotAfterLayout.Tin_Open, shown: false);
        var tee = kit.Pickup(open.SceneObject, Reward, Nested.Rect(BigPotAfterLayout.Tin_Open, BigPotAfterLayout.Get_Pipe_Tee));
        kit.Zoom(potAfter, "Obj_" + Name, BigPotAfterLayout.Obj_Tin, view, open: open).item = tee;
        return view;
    }
}
