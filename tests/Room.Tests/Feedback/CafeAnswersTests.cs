/*
 * Checks the lines, sounds and pictures with which the balance, the shelf and the coffee maker
 * answer a tap. Each test starts the game on the piano wall from a progress file, acts through
 * taps and held items, then reads the feedback balloon, the sound lines of the host's log and the
 * saved progress. Within a test the steps build on each other, since each tap starts from the
 * state the last one left.
 */
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes;
using RoomEscape.Rooms.Game1.Scenes.Piano;
using RoomEscape.Rooms.Shell.Feedback;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Feedback;

/// <summary>What the café's objects say when a tap changes nothing or needs telling: the balance's pans, the locked drawers, wrong items, the coffee maker's steps.</summary>
public class CafeAnswersTests
{
    private static readonly SavedProgress WeightHeld = new() { Clear = ["Piano"], ItemGet = ["Weight"], Inventory = ["Weight"] };

    /// <summary>
    /// The balance and the shelf are solved and their items used up, while nothing of the coffee
    /// maker is recorded, so it starts at its first step.
    /// </summary>
    private static readonly SavedProgress ShelfDone = new()
    {
        Clear = ["Piano", "Tenbin", "Shelf"],
        After = ["Tenbin"],
        ItemGet = ["Weight", "Figure_Cat", "Figure_Frog", "Figure_Owl"],
        ItemUse = ["Weight", "Figure_Cat", "Figure_Frog", "Figure_Owl"],
    };

    /// <summary>
    /// Looks the balloon up even when it is inactive, so a hidden balloon does not make the lookup
    /// fail.
    /// </summary>
    private static string Said(RoomGame game) =>
        game.Scene.Find("TapFeedback", activeOnly: false)!.RequireComponent<TapFeedbackBalloon>().Shown;

    /// <summary>
    /// The log grows through the whole game, so callers note its line count before a tap and pass
    /// it as the start. The sounds come back in order, so comparing the whole array also catches an
    /// extra or repeated one.
    /// </summary>
    private static string[] SoundsSince(RoomGame game, int from) =>
        [.. game.Host.LogLines.Skip(from).Where(l => l.StartsWith("SE : ", StringComparison.Ordinal))];

    [Fact]
    public void The_wrong_pan_tips_and_says_nothing_opens_the_weight_tapped_says_it_comes_back_and_the_right_pan_opens_the_drawer()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall, WeightHeld);
        game.Tap("Wall_Piano/Tenbin");

        // The drawers are locked, and an empty pan tapped with nothing in hand says what it wants.
        var from = game.Host.LogLines.Count;
        game.Tap("Before/Tenbin_Drawer_R");
        Assert.Equal(FeedbackTexts.Locked, Said(game));
        Assert.Equal(["SE : Locked"], SoundsSince(game, from));
        game.Tap("Tenbin/Tenbin_Tap_R");
        Assert.Equal(RoomTexts.TenbinEmptyPan, Said(game));

        // The weight on the left pan: the balance tips, and as the pan lands the balance says nothing opened.
        game.Hold("Weight");
        // Counted again after the weight is selected, so that sounds from selecting it stay out of
        // the comparison.
        from = game.Host.LogLines.Count;
        // Waits 100 ms beyond the tip, because the line and the "No" sound come only when the pan
        // lands.
        game.Tap("Tenbin/Tenbin_Tap_L", TenbinView.TipMs + 100);
        Assert.Equal(RoomTexts.TenbinWrongPan, Said(game));
        Assert.Equal(["SE : PlugIN", "SE : No"], SoundsSince(game, from));
        Assert.DoesNotContain("Tenbin", game.Saved().Clear);

        // A tap on the loaded pan returns the weight to the bar, where it must be before it can be
        // held for the right pan.
        game.Tap("Tenbin/Tenbin_Tap_L");
        Assert.Equal(RoomTexts.TenbinWeightBack, Said(game));
        Assert.Contains("Weight", game.Bar());

        // The right pan opens the drawer, with no "no" about it.
        game.Hold("Weight");
        from = game.Host.LogLines.Count;
        game.Tap("Tenbin/Tenbin_Tap_R", 3000);
        Assert.Contains("Tenbin", game.Saved().Clear);
        Assert.DoesNotContain("SE : No", SoundsSince(game, from));
        Assert.True(game.Drawn("Tenbin/After/Get_Crank"));
    }

    [Fact]
    public void The_walls_balance_shows_as_the_close_up_left_it_and_after_a_continue()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall, WeightHeld);
        AssertWallBalance(game, "Level");

        game.Tap("Wall_Piano/Tenbin");
        game.Hold("Weight");
        game.Tap("Tenbin/Tenbin_Tap_L", TenbinView.TipMs + 100);
        // The wall's picture is checked only after leaving the close-up, then again after a
        // restart, which shows that a weight on the wrong pan is saved too.
        game.Back();
        AssertWallBalance(game, "L");
        game.Restart();
        AssertWallBalance(game, "L");

        game.Tap("Wall_Piano/Tenbin");
        game.Tap("Tenbin/Tenbin_Tap_L");
        game.CloseItemPanel();
        game.Back();
        AssertWallBalance(game, "Level");

        game.Tap("Wall_Piano/Tenbin");
        game.Hold("Weight");
        game.Tap("Tenbin/Tenbin_Tap_R", 3000);
        game.Back();
        AssertWallBalance(game, "R");
        game.Restart();
        AssertWallBalance(game, "R");
    }

    /// <summary>
    /// Expects exactly one of the three wall pictures to be drawn: for "L", the left one must be
    /// drawn and both "Level" and "R" must not.
    /// </summary>
    private static void AssertWallBalance(RoomGame game, string shown)
    {
        game.Settle(100);
        foreach (var look in new[] { "Level", "L", "R" })
        {
            Assert.True(game.Drawn("Wall_Piano/Wall_Tenbin_" + look) == (look == shown), $"Wall_Tenbin_{look} drawn: {game.Drawn("Wall_Piano/Wall_Tenbin_" + look)}, expected only {shown}");
        }
    }

    [Fact]
    public void A_figurine_in_the_wrong_niche_says_it_does_not_fit_and_stays_in_the_hand()
    {
        // The frog is offered to the owl's niche, so the item is a real figurine but the place is
        // wrong.
        using var game = RoomGame.Start(RoomGame.PianoWall, new SavedProgress { ItemGet = ["Figure_Frog"], Inventory = ["Figure_Frog"] });
        game.Tap("Wall_Piano/Obj_Shelf");
        game.Hold("Figure_Frog");
        var from = game.Host.LogLines.Count;
        game.Tap("Shelf/Use_Figure_Owl");

        Assert.Equal(FeedbackTexts.DoesNotFit, Said(game));
        Assert.Equal(["SE : No"], SoundsSince(game, from));
        Assert.Contains("Figure_Frog", game.Bar());
        // A refused item must not be recorded as used, or a continued game could treat the frog as
        // spent.
        Assert.Empty(game.Saved().ItemUse);
    }

    [Fact]
    public void Each_step_of_the_coffee_maker_shows_and_a_step_out_of_order_says_what_is_missing()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall, ShelfDone);
        // With the shelf already cleared, the tap leads on to the cupboard; the longer wait lets
        // that view come to the front.
        game.Tap("Wall_Piano/Obj_Shelf", 1500);
        Assert.Equal("Cupboard", game.InFront);
        var steps = game.Find("Cupboard/CoffeeMaker").RequireComponent<CoffeeMakerSteps>();

        // The switch is tried before a cup stands in the machine, so it answers with a line
        // instead of brewing.
        game.Tap("CoffeeMaker/Cupboard_Switch");
        Assert.Equal(RoomTexts.CoffeeNeedsCup, Said(game));

        game.Tap("CoffeeMaker/Cupboard_CupHolder");
        Assert.Equal(CoffeeMakerSteps.Step.CupSet, steps.Now);
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_CupFull"));
        // The cup is in place but still empty, so the cap is refused until the coffee has been
        // poured.
        game.Tap("CoffeeMaker/Cupboard_CapHolder");
        Assert.Equal(RoomTexts.CoffeeCupEmpty, Said(game));

        // 200 ms is short enough to find the machine still brewing with its switch lit.
        game.Press("CoffeeMaker/Cupboard_Switch", 200);
        Assert.Equal(CoffeeMakerSteps.Step.Brewing, steps.Now);
        Assert.True(game.Drawn("CoffeeMaker/Cupboard_SwitchLit"));

        // Added to the 200 ms already passed, this takes the game beyond the end of the pour.
        game.Settle(RoomEscape.Game.Puzzles.CoffeeMaker.PourMs);
        Assert.Equal(CoffeeMakerSteps.Step.Filled, steps.Now);
        Assert.True(game.Drawn("CoffeeMaker/Cupboard_CupFull"));
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_SwitchLit"));

        game.Tap("CoffeeMaker/Cupboard_CapHolder");
        Assert.Equal(CoffeeMakerSteps.Step.Capped, steps.Now);
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_CupFull"));
        Assert.True(game.Drawn("CoffeeMaker/Cupboard_Steam"));

        // Taking the capped cup ends the steps, after which the switch only says that the coffee
        // is made.
        game.PickUp("Cupboard_Cap/Cupboard_TakeCup");
        Assert.Equal(CoffeeMakerSteps.Step.Done, steps.Now);
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_Steam"));
        game.Tap("CoffeeMaker/Cupboard_Switch");
        Assert.Equal(RoomTexts.CoffeeMade, Said(game));
    }
}
