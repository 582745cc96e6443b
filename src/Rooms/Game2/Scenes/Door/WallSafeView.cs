using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Door;

/// <summary>
/// The wall safe in the opened care-board cabinet. <c>Obj_WallSafe</c> zooms into the view "WallSafe", whose own
/// object carries the keypad "WallSafe" (digit keys, delete and enter as its <c>Button_&lt;n&gt;</c> children, four
/// digit displays with display 0 the rightmost, and the message over the display). The code written in the fog on
/// the bench glass opens it with a back clear: the safe's door stands open (<c>WallSafe_Open</c>) on the handle.
/// </summary>
public static class WallSafeView
{
    /// <summary>The view picture and the keypad's name (its progress key).</summary>
    public const string Name = "WallSafe";

    /// <summary>The code, in the order it is typed.</summary>
    public static readonly int[] Code = [3, 6, 2, 8];

    /// <summary>The item lying in the open safe.</summary>
    public const string Reward = "Handle";

    /// <summary>Builds the view, the open look with the handle and the zoom object under <paramref name="parent"/> (the care board's after set).</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject parent)
    {
        var ctx = kit.Ctx;
        var view = kit.View(Name);
        var obj = view.SceneObject;

        var pad = obj.AddComponent(new KeyPad
        {
            gm = kit.Gm,
            clearSe = AudioManager.SE.Key_Oven,
            select = [.. Code.Select(_ => -1)],
            answer = [.. Code],
            sprites = [.. Enumerable.Range(0, 10).Select(n => ctx.Object("WallSafe_Digit_" + n))],
            messageSprites = [ctx.Object("WallSafe_Message_Entry"), ctx.Object("WallSafe_Message_Error")],
        });

        for (var i = 0; i < Code.Length; i++)
        {
            var display = kit.Picture(obj, "WallSafe_Display_" + i, WallSafeLayout.Displays[i], null, RoomPlacement.OverlayOrder + 1);
            display.Enabled = false;
            pad.displaySpriteRenderers.Add(display);
        }

        pad.message = kit.Picture(obj, "WallSafe_Message", WallSafeLayout.WallSafe_Message, null, RoomPlacement.OverlayOrder + 2);
        pad.message.Enabled = false;

        for (var n = 0; n <= 9; n++)
        {
            var digit = n;
            Key(kit, obj, "Button_" + n, WallSafeLayout.Digits[n]).click.Add(pad, p => p.InputKey(digit));
        }

        Key(kit, obj, "Button_Delete", WallSafeLayout.Button_Delete).click.Add(pad, p => p.Delete());
        Key(kit, obj, "Button_Enter", WallSafeLayout.Button_Enter).click.Add(pad, p => p.Entry());

        var open = kit.Overlay(parent, "WallSafe_Open", CareBoardAfterLayout.WallSafe_Open, shown: false);
        var handle = kit.Pickup(open.SceneObject, Reward, Nested.Rect(CareBoardAfterLayout.WallSafe_Open, CareBoardAfterLayout.Get_Handle));
        // The door stays open once the code is in, and shows open again when the game is continued.
        var call = kit.Zoom(parent, "Obj_" + Name, CareBoardAfterLayout.Obj_WallSafe, view, ObjectCall.Type.OpenKeep, open);
        call.item = handle;
        return call;
    }

    // A key painted in the view: the pressed picture shows over it while it is held.
    private static ButtonController Key(RoomKit kit, SceneObject parent, string name, PixelRect r) =>
        kit.Button(parent, name, r, pressed: kit.Ctx.Object("WallSafe_Key_Pressed"));
}
