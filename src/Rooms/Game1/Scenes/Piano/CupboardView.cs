using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Piano;

/// <summary>
/// Inside the cupboard ("Cupboard"): the coffee maker "CoffeeMaker", worked by the cup stack, the switch, the lid
/// stack and then the finished cup, which gives "Coffee" (recorded as cleared and got when it is capped).
/// </summary>
public static class CupboardView
{
    /// <summary>The coffee item, also its progress key.</summary>
    public const string Coffee = "Coffee";

    /// <summary>Builds the view and returns its picture.</summary>
    public static SpriteRenderer Build(RoomKit kit)
    {
        var view = kit.View("Cupboard");
        var obj = kit.Scene.Create("CoffeeMaker", view.SceneObject);
        obj.Layer = RoomPlacement.TapLayer;

        // Pictures by CoffeeMaker.Type; the pouring coffee runs behind the cup's rim, the lid sits on the cup.
        var holderCup = Hidden(kit.Overlay(obj, "Cupboard_HolderCup", CupboardLayout.Cupboard_HolderCup));
        var holderCap = Hidden(kit.Overlay(obj, "Cupboard_HolderCap", CupboardLayout.Cupboard_HolderCap));
        var cup = Hidden(kit.Overlay(obj, "Cupboard_Cup", CupboardLayout.Cupboard_Cup, RoomPlacement.OverlayOrder + 1));
        var capRect = CupboardLayout.Cupboard_Cap;
        var cap = kit.Overlay(obj, "Cupboard_Cap", capRect, RoomPlacement.OverlayOrder + 2, shown: false);
        var coffee = Hidden(kit.Overlay(obj, "Cupboard_Coffee", CupboardLayout.Cupboard_Coffee));
        var maker = obj.AddComponent(new CoffeeMaker
        {
            getItemName = Coffee,
            spriteRenderers = [holderCup, holderCap, cup, cap, coffee],
        });

        Zone(kit, obj, "Cupboard_CupHolder", CupboardLayout.Cupboard_CupHolder).click.Add(maker, m => m.SetTheCup());
        Zone(kit, obj, "Cupboard_Switch", CupboardLayout.Cupboard_Switch).click.Add(maker, m => m.CoffeeIn());
        Zone(kit, obj, "Cupboard_CapHolder", CupboardLayout.Cupboard_CapHolder).click.Add(maker, m => m.SetTheCap());

        // The finished cup is taken by a zone on the capped cup's object, so it exists only while the cup is capped.
        var take = Zone(kit, cap.SceneObject, "Cupboard_TakeCup", CupboardLayout.Cupboard_TakeCup);
        Nested.Under(take.SceneObject, capRect);
        take.click.Add(maker, m => m.ItemGet());
        return view;
    }

    private static SpriteRenderer Hidden(SpriteRenderer picture)
    {
        picture.Enabled = false;
        return picture;
    }

    private static ButtonController Zone(RoomKit kit, SceneObject parent, string name, PixelRect zone) =>
        kit.Button(parent, name, zone);
}
