/*
 * Takes CoffeeMaker through its steps: set the cup, pour, cap it, pick it up. The Rig builds the
 * pictures in a zoomed view, runs steps by method name and sums up what is visible in one tuple.
 * The tests compare that tuple with the save and the item bar, which change at different steps:
 * the coffee is saved when the cup is capped and reaches the bar when it is picked up. Steps out
 * of order, repeated steps, a continued game and a full inventory are covered as well.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Puzzles;

public class CoffeeMakerTests
{
    /// <summary>A coffee maker in the view "Cupboard", zoomed into; its pictures all hidden, the capped cup's object inactive.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(SaveManager.Player? progress = null, int slots = 3)
        {
            Game = TestGame.Start(new TestGameSettings { Pictures = ["Cupboard"], Icons = ["Coffee", "Seeds"], Slots = slots, Progress = progress }, b =>
            {
                var view = b.View("Cupboard");
                var zoom = b.ZoomObject(b.Walls[0], "Obj_Cupboard", view);
                var obj = b.Scene.Create("CoffeeMaker", view.SceneObject);
                Maker = obj.AddComponent(new CoffeeMaker { getItemName = "Coffee" });
                // Pictures are added in the order of the enum's values, which the indexer relies
                // on when it casts a type to a list position. A gap in those values would make it
                // return the wrong picture.
                foreach (var type in Enum.GetValues<CoffeeMaker.Type>())
                {
                    var picture = b.Picture(obj, "Cupboard_" + type);
                    // The capped cup is shown by activating its object, the others by enabling
                    // their renderers. They therefore start on an active object with the renderer
                    // off.
                    if (type != CoffeeMaker.Type.Cap)
                    {
                        picture.SceneObject.SetActive(true);
                        picture.Enabled = false;
                    }

                    Maker.spriteRenderers.Add(picture);
                }

                Zoom = zoom.SceneObject;
            });
            Game.TapAndSettle(Zoom);
        }

        public TestGame Game { get; }

        public CoffeeMaker Maker { get; private set; } = null!;

        public SceneObject Zoom { get; private set; } = null!;

        public SpriteRenderer this[CoffeeMaker.Type type] => Maker.spriteRenderers[(int)type];

        /// <summary>What shows: holder cup, holder cap, cup, capped cup, pouring coffee.</summary>
        public (bool HolderCup, bool HolderCap, bool Cup, bool Cap, bool Coffee) Shown =>
            (this[CoffeeMaker.Type.HolderCup].Enabled, this[CoffeeMaker.Type.HolderCap].Enabled, this[CoffeeMaker.Type.Cup].Enabled,
                this[CoffeeMaker.Type.Cap].SceneObject.ActiveSelf, this[CoffeeMaker.Type.Coffee].Enabled);

        /// <summary>Calls the operations by name, letting each finish.</summary>
        public void Do(params string[] steps)
        {
            // Steps are looked up by reflection so that the theory below can give them as strings.
            // A name that matches no public method throws here. Settling after each step lets a
            // pour finish before the next one starts.
            foreach (var step in steps)
            {
                typeof(CoffeeMaker).GetMethod(step)!.Invoke(Maker, null);
                Game.Settle();
            }
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Cup_switch_cap_and_pick_up_make_a_coffee_recorded_at_the_cap()
    {
        using var rig = new Rig();

        rig.Do("SetTheCup");
        Assert.Equal((true, false, true, false, false), rig.Shown);

        var switchedAt = rig.Game.Now;
        var mark = rig.Game.Mark();
        // Called directly and not through Do, which would settle and skip the moment when coffee
        // is pouring and input is blocked.
        rig.Maker.CoffeeIn();
        Assert.True(rig.Game.BlockPanel.Enabled);
        Assert.True(rig[CoffeeMaker.Type.Coffee].Enabled);
        rig.Game.Settle();
        Assert.Equal(switchedAt + 1000, rig.Game.TimeOf("ブロック：False", mark)!.Value, 0);
        // After the pour the pictures look just as they did before it; only coffeeIn remembers
        // that the cup is full.
        Assert.Equal((true, false, true, false, false), rig.Shown);
        Assert.True(rig.Maker.coffeeIn);
        Assert.False(rig.Game.Save.Check_Clear("Coffee"));

        rig.Do("SetTheCap");
        var saved = rig.Game.SavedProgress();
        Assert.Equal(["Coffee"], saved.clear);
        Assert.Equal(["Coffee"], saved.itemGet);
        Assert.Equal(["Coffee"], saved.inventory);
        Assert.Equal((true, true, true, true, false), rig.Shown);
        // The saved inventory already has the coffee, while the bar stays empty until the capped
        // cup is picked up.
        Assert.Equal(["", "", ""], rig.Game.Bar());

        rig.Do("ItemGet");
        // Waits for the icon itself, so the check does not depend on how long the item takes to
        // reach the bar.
        rig.Game.Host.RunUntil(() => rig.Game.Bar()[0] != "");
        // Picking up hides both the cup and the capped cup, while the two holder pictures stay.
        Assert.Equal((true, true, false, false, false), rig.Shown);
        Assert.Equal(["Coffee", "", ""], rig.Game.Bar());
        Assert.Equal(new[] { "SE : Suburi", "SE : Switch", "SE : Suburi", "SE : Enter" },
            rig.Game.LinesFrom(0).Where(l => l.StartsWith("SE : ", StringComparison.Ordinal) && l != "SE : Cursor"));
    }

    [Theory]
    [InlineData("CoffeeIn")]
    [InlineData("SetTheCap")]
    [InlineData("ItemGet")]
    [InlineData("SetTheCup", "SetTheCap")]
    [InlineData("SetTheCup", "ItemGet")]
    [InlineData("SetTheCup", "CoffeeIn", "ItemGet")]
    public void A_step_out_of_order_does_nothing(params string[] steps)
    {
        using var rig = new Rig();
        // The first three rows start without a cup, the next two leave out the pouring and the
        // last leaves out the cap. Each of them has to stop before anything is recorded.
        rig.Do(steps);

        Assert.False(rig.Game.Save.Check_Clear("Coffee") || rig.Game.Save.Check_ItemGet("Coffee"));
        Assert.False(rig[CoffeeMaker.Type.Cap].SceneObject.ActiveSelf);
        Assert.False(rig[CoffeeMaker.Type.HolderCap].Enabled);
        Assert.Equal(["", "", ""], rig.Game.Bar());
    }

    [Fact]
    public void A_capped_cup_is_neither_poured_nor_capped_again_so_the_coffee_is_recorded_once()
    {
        using var rig = new Rig();
        rig.Do("SetTheCup", "CoffeeIn", "SetTheCap");
        var from = rig.Game.Mark();

        // The first three calls meet a capped cup and must do nothing; only ItemGet acts. That is
        // why a single Enter sound follows the mark and the inventory holds one coffee.
        rig.Do("CoffeeIn", "SetTheCap", "SetTheCup", "ItemGet");
        rig.Game.Host.RunUntil(() => rig.Game.Bar()[0] != "");

        Assert.Equal(["Coffee"], rig.Game.SavedProgress().inventory);
        Assert.Equal(["Coffee", "", ""], rig.Game.Bar());
        Assert.Equal(new[] { "SE : Enter" }, rig.Game.LinesFrom(from).Where(l => l.StartsWith("SE : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_capping_a_continued_game_refuses_a_new_cup()
    {
        // The save matches a game left after capping: the coffee is cleared, obtained and in the
        // inventory.
        using var rig = new Rig(new SaveManager.Player { clear = ["Coffee"], itemGet = ["Coffee"], inventory = ["Coffee"] });

        // The cup is refused, and without a cup the two later steps have nothing to work on, so
        // the tuple stays all false.
        rig.Do("SetTheCup", "CoffeeIn", "SetTheCap");

        Assert.Equal((false, false, false, false, false), rig.Shown);
        Assert.DoesNotContain("SE : Suburi", rig.Game.LinesFrom(0));
        Assert.Equal(["Coffee"], rig.Game.SavedProgress().inventory);
    }

    [Fact]
    public void With_a_full_inventory_the_finished_cup_stays()
    {
        // The only slot is taken by "Seeds", so the bar has no room for the coffee.
        using var rig = new Rig(new SaveManager.Player { itemGet = ["Seeds"], inventory = ["Seeds"] }, slots: 1);
        rig.Do("SetTheCup", "CoffeeIn", "SetTheCap");

        rig.Do("ItemGet");

        // The pick-up must leave the capped cup standing, otherwise the coffee would vanish from
        // view without reaching the bar.
        Assert.Equal((true, true, true, true, false), rig.Shown);
        Assert.Equal(["Seeds"], rig.Game.Bar());
    }
}
