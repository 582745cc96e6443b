using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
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

        var cupHolder = Zone(kit, obj, "Cupboard_CupHolder", CupboardLayout.Cupboard_CupHolder);
        cupHolder.click.Add(maker, m => m.SetTheCup());
        var power = Zone(kit, obj, "Cupboard_Switch", CupboardLayout.Cupboard_Switch);
        power.click.Add(maker, m => m.CoffeeIn());
        var capHolder = Zone(kit, obj, "Cupboard_CapHolder", CupboardLayout.Cupboard_CapHolder);
        capHolder.click.Add(maker, m => m.SetTheCap());

        // Each step shows: the filled cup steams, the switch glows while the coffee runs, the capped cup steams.
        var filled = Hidden(kit.Overlay(obj, "Cupboard_CupFull", CupboardLayout.Cupboard_CupFull, RoomPlacement.OverlayOrder + 1));
        var brewing = Hidden(kit.Overlay(obj, "Cupboard_SwitchLit", CupboardLayout.Cupboard_SwitchLit, RoomPlacement.OverlayOrder + 1));
        var steam = Hidden(kit.Overlay(obj, "Cupboard_Steam", CupboardLayout.Cupboard_Steam, RoomPlacement.OverlayOrder + 2));
        var steps = obj.AddComponent(new CoffeeMakerSteps { maker = maker, filled = filled, brewing = brewing, steam = steam });

        // A step out of order, or a tap once the coffee is made, answers with what is missing.
        kit.Feedback(cupHolder, AudioManager.SE.No, when: () => steps.Now != CoffeeMakerSteps.Step.Empty, choose: () => steps.Now switch
        {
            CoffeeMakerSteps.Step.Done => RoomTexts.CoffeeMade,
            CoffeeMakerSteps.Step.Capped => RoomTexts.CoffeeReady,
            _ => RoomTexts.CoffeeCupThere,
        });
        kit.Feedback(power, AudioManager.SE.No, shake: power.SceneObject, when: () => steps.Now != CoffeeMakerSteps.Step.CupSet, choose: () => steps.Now switch
        {
            CoffeeMakerSteps.Step.Empty => RoomTexts.CoffeeNeedsCup,
            CoffeeMakerSteps.Step.Done => RoomTexts.CoffeeMade,
            _ => RoomTexts.CoffeeReady,
        });
        kit.Feedback(capHolder, AudioManager.SE.No, when: () => steps.Now != CoffeeMakerSteps.Step.Filled, choose: () => steps.Now switch
        {
            CoffeeMakerSteps.Step.Empty => RoomTexts.CoffeeNeedsCup,
            CoffeeMakerSteps.Step.CupSet => RoomTexts.CoffeeCupEmpty,
            CoffeeMakerSteps.Step.Done => RoomTexts.CoffeeMade,
            _ => RoomTexts.CoffeeReady,
        });

        // The things on the shelf and the gauge are there to look at; a tap says what they are.
        foreach (var (name, zone, line) in new[]
        {
            ("Cupboard_Jars", CupboardLayout.Cupboard_Jars, RoomTexts.CupboardJars),
            ("Cupboard_Filters", CupboardLayout.Cupboard_Filters, RoomTexts.CupboardFilters),
            ("Cupboard_Tin", CupboardLayout.Cupboard_Tin, RoomTexts.CupboardTin),
            ("Cupboard_Gauge", CupboardLayout.Cupboard_Gauge, RoomTexts.CupboardGauge),
        })
        {
            kit.Feedback(Zone(kit, obj, name, zone), AudioManager.SE.Cursor, line);
        }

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
