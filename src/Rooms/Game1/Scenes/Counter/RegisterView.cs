using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Counter;

/// <summary>
/// The cash register's view: the keypad "Register" sits on the view's own object (so its solve records the clear
/// key of <c>Obj_Register</c> and the back clear opens the drawer), with the digit keys, delete and enter as its
/// <c>Button_&lt;n&gt;</c> children, four digit displays (display 0 the rightmost) and the message over the window.
/// </summary>
public static class RegisterView
{
    /// <summary>The view picture and the keypad's name (its progress key).</summary>
    public const string Name = "Register";

    /// <summary>The code, in the order it is typed: the numbers written inside the clock.</summary>
    public static readonly int[] Code = [2, 7, 1, 4];

    /// <summary>The sound of the drawer springing open, handed to the back clear.</summary>
    public const AudioManager.SE ClearSound = AudioManager.SE.Key_Oven;

    /// <summary>Builds the view and returns its picture.</summary>
    public static SpriteRenderer Build(RoomKit kit)
    {
        var ctx = kit.Ctx;
        var view = kit.View(Name);
        var obj = view.SceneObject;

        var pad = obj.AddComponent(new KeyPad
        {
            gm = kit.Gm,
            clearSe = ClearSound,
            select = [.. Code.Select(_ => -1)],
            answer = [.. Code],
            sprites = [.. Enumerable.Range(0, 10).Select(n => ctx.Object("Register_Digit_" + n))],
            messageSprites = [ctx.Object("Register_Message_Entry"), ctx.Object("Register_Message_Error")],
        });

        for (var i = 0; i < Code.Length; i++)
        {
            var display = kit.Picture(obj, "Register_Display_" + i, RegisterLayout.Displays[i], null, RoomPlacement.OverlayOrder + 1);
            display.Enabled = false;
            pad.displaySpriteRenderers.Add(display);
        }

        pad.message = kit.Picture(obj, "Register_Message", RegisterLayout.Register_Message, null, RoomPlacement.OverlayOrder + 2);
        pad.message.Enabled = false;

        // A digit on a full row, or the delete key on an empty one, changes nothing: it answers with a soft "no".
        for (var n = 0; n <= 9; n++)
        {
            var digit = n;
            var key = Key(kit, obj, "Button_" + n, RegisterLayout.Digits[n], "Register_Key_" + n);
            key.click.Add(pad, p => p.InputKey(digit));
            kit.Feedback(key, AudioManager.SE.No, shake: key.SceneObject, when: () => pad.count >= pad.select.Count - 1);
        }

        var delete = Key(kit, obj, "Button_Delete", RegisterLayout.Button_Delete, "Register_Key_Delete");
        delete.click.Add(pad, p => p.Delete());
        kit.Feedback(delete, AudioManager.SE.No, shake: delete.SceneObject, when: () => pad.count < 0 && pad.message is not { Enabled: true });
        Key(kit, obj, "Button_Enter", RegisterLayout.Button_Enter, "Register_Key_Enter").click.Add(pad, p => p.Entry());
        return view;
    }

    // A key: its own picture is the button's element, so the pressed look is the key at 80 %.
    private static ButtonController Key(RoomKit kit, SceneObject parent, string name, PixelRect r, string picture)
    {
        var key = kit.Picture(parent, name, r, kit.Ctx.Object(picture), RoomPlacement.ItemOrder);
        return kit.TapZone(key.SceneObject, r, RoomPlacement.ItemOrder, key);
    }
}
