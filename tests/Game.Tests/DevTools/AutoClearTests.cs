/*
 * Presses the developer key O in a small game and checks what the automatic clear changes, logs
 * and leaves unrecorded. InShelf builds a wall with a shelf view and a drawer view inside it, then
 * taps down to the depth a test needs. Tests usually take a log mark, press keys, let the game
 * settle and read the lines written since.
 */
using RoomEscape.Engine.Input;
using RoomEscape.Game.DevTools;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.DevTools;

public class AutoClearTests
{
    /// <summary>A game with a developer panel, zoomed into "Shelf" (open look "Shelf_Open") on wall 0 and, when <paramref name="deeper"/>, on into "Drawer".</summary>
    private static (TestGame Game, ObjectCall Shelf, ObjectCall Drawer) InShelf(bool deeper = false, bool zoom = true)
    {
        // Filled in by the build callback, which has to run within Start because the taps below
        // use both objects.
        ObjectCall shelf = null!, drawer = null!;
        var game = TestGame.Start(new TestGameSettings { Pictures = ["Shelf", "Drawer"] }, b =>
        {
            shelf = b.ZoomObject(b.Walls[0], "Obj_Shelf", b.View("Shelf"), open: b.Picture(b.Walls[0], "Shelf_Open"));
            // The drawer lies in the shelf's view, so the shelf must be created first, and also
            // opened first: deeper only makes sense with zoom left on.
            drawer = b.ZoomObject(shelf.target!.SceneObject, "Obj_Drawer", b.View("Drawer"), open: b.Picture(shelf.target.SceneObject, "Drawer_Open"));
            var panel = b.Scene.Create("DevPanel");
            panel.AddComponent(new DebugTest());
            panel.AddComponent(new ScreenShot { boxPaths = ["Screenshots/Default", "Screenshots/Hint"] });
        });
        if (zoom)
        {
            game.TapAndSettle(shelf.SceneObject);
        }

        if (deeper)
        {
            game.TapAndSettle(drawer.SceneObject);
        }

        return (game, shelf, drawer);
    }

    private static void PressTogether(TestGame game, params Key[] keys)
    {
        // No frame runs between the queued presses, so the game sees them together. The releases
        // take effect in the next frame the caller runs.
        foreach (var key in keys)
        {
            game.Host.World.QueueKey(key, true);
        }

        game.Host.RunFrames(1);
        foreach (var key in keys)
        {
            game.Host.World.QueueKey(key, false);
        }
    }

    [Fact]
    public void O_and_P_in_the_same_frame_run_only_the_automatic_clear_which_records_nothing()
    {
        var (game, shelf, _) = InShelf();
        using (game)
        {
            var mark = game.Mark();

            // P is queued before O, so O cannot win merely by arriving first.
            PressTogether(game, Key.P, Key.O);
            game.Settle();

            var lines = game.LinesFrom(mark);
            Assert.Contains("CLEAR", lines);
            Assert.DoesNotContain("SE : Pi", lines);
            Assert.Empty(game.Host.World.Platform.PendingCaptures);
            // The depth is -1 at a wall and 0 in a first-level view, so the clear has stepped out
            // of the shelf. Its open look shows although the save has no clear for it.
            Assert.Equal(-1, game.Gm.room_TreeNum);
            Assert.True(shelf.open!.SceneObject.ActiveSelf);
            Assert.False(game.Save.Check_Clear("Shelf"));
        }
    }

    [Fact]
    public void O_at_a_wall_changes_nothing()
    {
        var (game, _, _) = InShelf(zoom: false);
        using (game)
        {
            var mark = game.Mark();

            game.Host.PressKey(Key.O);
            // The extra frames give a delayed effect time to appear before the log is compared.
            game.Host.RunFrames(100);

            Assert.Equal(["AutoClear: no view is open"], game.LinesFrom(mark));
            Assert.False(game.BlockPanel.Enabled);
        }
    }

    [Fact]
    public void O_again_while_the_automatic_clear_runs_does_not_leave_a_second_view()
    {
        var (game, _, drawer) = InShelf(deeper: true);
        using (game)
        {
            game.Host.PressKey(Key.O);
            // The second press arrives while the first clear still blocks input and is refused.
            // From the drawer, one clear ends in the shelf at depth 0; a second would step out to
            // the wall.
            game.Host.PressKey(Key.O);
            game.Settle();

            Assert.Equal(0, game.Gm.room_TreeNum);
            Assert.True(drawer.open!.SceneObject.ActiveSelf);
            Assert.Contains("AutoClear: input is blocked", game.LinesFrom(0));
        }
    }
}
