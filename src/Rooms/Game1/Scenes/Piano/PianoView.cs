using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Game1.Scenes.Piano;

using PianoPuzzle = RoomEscape.Game.Puzzles.Piano;
using RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The piano close-up: the puzzle "Piano" with its ten white keys (steps 0–9), the seven black keys (10 + the white
/// key on their left), the back and clear keys, and four notes on the staff. The tune is 4, 2, 15, 7; the puzzle
/// records "Piano" (the view's own name) and leaves with a back clear.
/// </summary>
public static class PianoView
{
    /// <summary>The tune, one key number per staff place.</summary>
    public static readonly int[] Tune = [4, 2, 15, 7];

    /// <summary>The white keys' numbers (their steps).</summary>
    public static readonly int[] WhiteKeys = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>The black keys' numbers: 10 + the white key on their left, where a black key exists.</summary>
    public static readonly int[] BlackKeys = [10, 11, 12, 14, 15, 17, 18];

    /// <summary>Builds the view "Piano" and returns its picture.</summary>
    public static SpriteRenderer Build(RoomKit kit)
    {
        var view = kit.View("Piano");
        var obj = kit.Scene.Create("Piano", view.SceneObject);
        obj.Layer = RoomPlacement.TapLayer;

        // The notes' parent sits at step 0, so that a note's local height is the step times the marker's height.
        var step0 = PianoLayout.Piano_Staff_Step0;
        var staff = RoomPlacement.Place(kit.Scene, obj, "Piano_Staff", step0);
        var marker = Nested.Place(kit.Scene, staff, step0, "Piano_Staff_Step1", PianoLayout.Piano_Staff_Step1);

        var plain = kit.Ctx.Object("Piano_Note");
        var piano = obj.AddComponent(new PianoPuzzle
        {
            position = marker,
            sprites = [plain, kit.Ctx.Object("Piano_Note_Sharp")],
            answer = [.. Tune],
        });
        for (var i = 0; i < Tune.Length; i++)
        {
            var note = kit.Picture(staff, "Piano_Note_" + i, PianoLayout.Notes[i], plain);
            Nested.Under(note.SceneObject, step0);
            note.Enabled = false;
            piano.onpu.Add(note.SceneObject);
            piano.onpu_SpriteRenderers.Add(note);
            piano.select.Add(piano.initialValue);
        }

        foreach (var (keys, picture, order) in new[] { (WhiteKeys, "Piano_Key_White", RoomPlacement.ItemOrder), (BlackKeys, "Piano_Key_Black", RoomPlacement.ItemOrder + 1) })
        {
            var sprite = kit.Ctx.Object(picture);
            foreach (var key in keys)
            {
                Key(kit, obj, "Button_" + key, PianoLayout.Keys[key], sprite, order).click.Add(piano, p => p.Touch(key));
            }
        }

        // The back and clear keys on an empty staff change nothing: they answer with a soft "no".
        foreach (var (name, rect, picture, act) in new (string, PixelRect, string, Action<PianoPuzzle>)[]
        {
            ("Button_Delete", PianoLayout.Button_Delete, "Piano_Button_Back", p => p.Delete()),
            ("Button_Reset", PianoLayout.Button_Reset, "Piano_Button_Clear", p => p.Reset()),
        })
        {
            var key = Key(kit, obj, name, rect, kit.Ctx.Object(picture), RoomPlacement.ItemOrder);
            key.click.Add(piano, act);
            kit.Feedback(key, AudioManager.SE.No, shake: key.SceneObject, when: () => piano.count <= piano.initialValue);
        }
        return view;
    }

    // A key: its picture at its tap zone, pressed by tinting the picture.
    private static ButtonController Key(RoomKit kit, SceneObject parent, string name, PixelRect r, Sprite? sprite, int order)
    {
        var picture = kit.Picture(parent, name, r, sprite, order);
        return kit.TapZone(picture.SceneObject, r, order, picture);
    }
}
