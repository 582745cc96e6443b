/*
 * Plays the balance on the piano wall from a save in which the weight is already held, one test
 * for each pan. The left pan only tips the beam and gives the weight back on a second tap; the
 * right pan clears the stage and brings out the drawer with the crank. Both tests restart midway
 * to check that the view is rebuilt from the progress file. AssertPose compares the moving parts
 * with the rectangles in TenbinLayout, while AssertAfter checks the solved picture that replaces
 * them.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes;
using RoomEscape.Rooms.Game1.Scenes.Piano;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Piano;

public class TenbinTests
{
    /// <summary>
    /// The weight stands in both ItemGet and Inventory, so it counts as taken and lies in the bar
    /// from the start, without the piano being played.
    /// </summary>
    private static readonly SavedProgress WeightHeld = new() { Clear = ["Piano"], ItemGet = ["Weight"], Inventory = ["Weight"] };

    [Fact]
    public void The_weight_on_the_left_pan_tips_the_balance_survives_continue_and_comes_back_to_the_bar()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall, WeightHeld);
        game.Tap("Wall_Piano/Tenbin");
        Assert.Equal("Tenbin", game.InFront);
        AssertPose(game, "Level");

        game.Hold("Weight");
        game.Tap("Tenbin/Tenbin_Tap_L");
        AssertPose(game, "L");
        Assert.DoesNotContain("Weight", game.Bar());
        var saved = game.Saved();
        // Placing the weight moves it from Inventory to ItemUse, and Clear still holds only
        // "Piano" because the left pan solves nothing.
        Assert.Equal(("Weight", "", "Piano"), (Joined(saved.ItemUse), Joined(saved.Inventory), Joined(saved.Clear)));

        // Continued, the balance tips left again under the block, which its end lifts (the settle would time out otherwise).
        game.Restart();
        game.Tap("Wall_Piano/Tenbin");
        Assert.False(game.Busy);
        AssertPose(game, "L");
        Assert.DoesNotContain("Weight", game.Bar());

        // The same pan is tapped again, now with the bar's weight gone, and this takes the weight
        // back.
        game.Tap("Tenbin/Tenbin_Tap_L");
        // Lets the time for levelling pass before the pose is read; read earlier, the beam could
        // still be tilted.
        game.Host.Advance(TenbinView.LevelMs);
        AssertPose(game, "Level");
        Assert.Equal("Weight", game.Bar()[0]);
        Assert.Equal(["Weight"], game.Saved().Inventory);
        Assert.Equal("Tenbin", game.InFront);
    }

    [Fact]
    public void The_weight_on_the_right_pan_slides_the_drawer_out_with_the_crank_which_stays_until_taken()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall, WeightHeld);
        game.Tap("Wall_Piano/Tenbin");
        game.Hold("Weight");
        // The log is marked before the tap so that only sounds played from here on can satisfy the
        // check.
        var from = game.Host.LogLines.Count;
        game.Tap("Tenbin/Tenbin_Tap_R");

        Assert.Contains("SE : Key_Oven", game.Host.LogLines.Skip(from));
        Assert.Equal("Tenbin", game.InFront);
        AssertAfter(game);
        Assert.True(game.Drawn("Tenbin/After/Get_Crank"));
        var saved = game.Saved();
        Assert.Equal(("Piano,Tenbin", "Tenbin", "Weight"), (Joined(saved.Clear), Joined(saved.After), Joined(saved.ItemUse)));

        // Continued before the crank is taken: the view comes up changed with the crank in the drawer.
        game.Restart();
        game.Tap("Wall_Piano/Tenbin");
        AssertAfter(game);
        game.PickUp("Tenbin/After/Get_Crank");
        Assert.Equal("Crank", game.Bar()[0]);
        Assert.Contains("Crank", game.Saved().ItemGet);

        // A second restart, now with the crank in ItemGet: it must be in the bar and not lie in
        // the drawer again.
        game.Restart();
        game.Tap("Wall_Piano/Tenbin");
        AssertAfter(game);
        Assert.False(game.Any("Tenbin/After/Get_Crank").ActiveSelf);
        Assert.Equal("Crank", game.Bar()[0]);
    }

    /// <summary>
    /// Arrays inside a tuple would be compared by reference, so the lists are joined to compare
    /// their contents and order.
    /// </summary>
    private static string Joined(string[] list) => string.Join(",", list);

    // The after picture with the crank's set; the balance's own parts are hidden, since the picture paints them.
    private static void AssertAfter(RoomGame game)
    {
        Assert.Equal("Tenbin_After", game.Any("Views/Tenbin").RequireComponent<SpriteRenderer>().Sprite?.Name);
        Assert.False(game.Any("Views/Tenbin/Before").ActiveSelf);
        Assert.True(game.Any("Views/Tenbin/After").ActiveSelf);
        Assert.False(game.Busy);
    }

    // The beam's tilt, each pan at its pose's rectangle and the weight, where shown, on its pan at its own rectangle.
    private static void AssertPose(RoomGame game, string pose)
    {
        // A lowered left pan goes with a positive tilt and a raised right pan; "R" mirrors this
        // with the sign reversed, and any other pose counts as level.
        var (tilt, panL, panR) = pose switch
        {
            "L" => (TenbinLayout.TiltDegrees, TenbinLayout.Tenbin_Pan_L_Down, TenbinLayout.Tenbin_Pan_R_Up),
            "R" => (-TenbinLayout.TiltDegrees, TenbinLayout.Tenbin_Pan_L_Up, TenbinLayout.Tenbin_Pan_R_Down),
            _ => (0f, TenbinLayout.Tenbin_Pan_L, TenbinLayout.Tenbin_Pan_R),
        };
        Assert.Equal(tilt, game.Any("Tenbin/Tenbin_Beam").LocalRotation, 3);
        AssertAt(panL, game.Any("Tenbin/Tenbin_Pan_L").Position);
        AssertAt(panR, game.Any("Tenbin/Tenbin_Pan_R").Position);

        var weightL = game.Any("Tenbin_Pan_L/Tenbin_Weight_L");
        var weightR = game.Any("Tenbin_Pan_R/Tenbin_Weight_R");
        // For "L" the expected pair is (true, false); for "Level" both weights are hidden.
        Assert.Equal((pose == "L", pose == "R"), (weightL.ActiveSelf, weightR.ActiveSelf));
        foreach (var (side, weight, level, down) in new[] { ("L", weightL, TenbinLayout.Tenbin_Weight_L, TenbinLayout.Tenbin_Weight_L_Down), ("R", weightR, TenbinLayout.Tenbin_Weight_R, TenbinLayout.Tenbin_Weight_R_Down) })
        {
            // The layout gives a weight's place level and at the end of its own pan's way down.
            PixelRect? expected = pose == "Level" ? level : pose == side ? down : null;
            // In pose "L" the left weight is held to its lowered rectangle and the right one is
            // skipped as null; in "Level" both places are checked although neither weight shows.
            if (expected is { } rect)
            {
                AssertAt(rect, weight.Position);
            }
        }
    }

    private static void AssertAt(PixelRect expected, Vector3 actual)
    {
        // The layout gives pixel rectangles, so the centre is converted before X and Y are
        // compared to three decimals; Z is not checked.
        var centre = RoomPlacement.LocalCentre(expected);
        Assert.Equal(centre.X, actual.X, 3);
        Assert.Equal(centre.Y, actual.Y, 3);
    }
}
