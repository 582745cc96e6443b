/*
 * Plays the clears that follow a solved puzzle in a simulated game and checks both the scene they
 * leave behind and the moment of each step. A test builds its scene in the callback of
 * TestGame.Start, taps into a view, takes a mark in the log, starts the clear and runs the host
 * until a state or a log line appears. Log lines double as the timeline, so a mark has to be taken
 * before the call whose lines are read. The input block is followed throughout, because a clear
 * has to hold it until its last step is over. InShelf supplies the shared scene for the back
 * clears, while the other tests build their own.
 */
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.GameFlow;

public class ClearSequenceTests
{
    /// <summary>
    /// Log lines are compared as whole strings, so both constants have to match what the game
    /// writes for the block, character for character.
    /// </summary>
    private const string BlockOn = "ブロック：True";
    private const string BlockOff = "ブロック：False";

    /// <summary>A game zoomed into the view "Shelf" of the object "Obj_Shelf" (open look "Shelf_Open") on wall 0, optionally one level deeper into "Drawer".</summary>
    private static (TestGame Game, ObjectCall Shelf, ObjectCall Drawer) InShelf(bool deeper = false, Action<TestGameBuilder, ObjectCall>? more = null)
    {
        // Assigned inside the builder callback, which has to run within Start because the tap
        // below already uses the shelf.
        ObjectCall shelf = null!, drawer = null!;
        var game = TestGame.Start(new TestGameSettings { Pictures = ["Shelf", "Drawer", "Cupboard"], Icons = ["FishFood"] }, b =>
        {
            shelf = b.ZoomObject(b.Walls[0], "Obj_Shelf", b.View("Shelf"), open: b.Picture(b.Walls[0], "Shelf_Open"));
            // The drawer is a child of the shelf's view, so it can be tapped once that view is
            // open and not from the wall.
            drawer = b.ZoomObject(shelf.target!.SceneObject, "Obj_Drawer", b.View("Drawer"), open: b.Picture(shelf.target.SceneObject, "Drawer_Open"));
            // Runs last, when the shelf exists, so that a test can link further objects to it.
            more?.Invoke(b, shelf);
        });
        // The shelf's zoom has to be over before the drawer inside its view can be tapped.
        game.TapAndSettle(shelf.SceneObject);
        if (deeper)
        {
            game.TapAndSettle(drawer.SceneObject);
        }

        return (game, shelf, drawer);
    }

    /// <summary>
    /// Allows one frame either way, because the end of a fade is noticed on a frame and not at its
    /// exact millisecond.
    /// </summary>
    private static void AssertNear(double expected, double actual) => Assert.InRange(actual, expected - TestGame.FrameMs, expected + TestGame.FrameMs);

    /// <summary>
    /// A sound adds 500 ms on top of the wait: 0 + 500 = 500 and 300 + 500 = 800. Without a sound
    /// the wait stands alone, so the first case expects 0.
    /// </summary>
    [Theory]
    [InlineData(AudioManager.SE.None, 0, 0)]
    [InlineData(AudioManager.SE.None, 300, 300)]
    [InlineData(AudioManager.SE.Key_Oven, 0, 500)]
    [InlineData(AudioManager.SE.Key_Oven, 300, 800)]
    public void A_back_clear_takes_the_still_picture_after_its_wait_and_its_sound(AudioManager.SE se, int waitTime, double expectedMs)
    {
        var (game, _, _) = InShelf();
        using (game)
        {
            var start = game.Now;
            var mark = game.Mark();
            game.Gm.Back_Clear(se, waitTime);
            // Checked before a frame has run: the block has to be on when the call returns, or a
            // tap could slip in during the wait.
            Assert.True(game.BlockPanel.Enabled);
            // The image fade camera being switched on is taken as the moment of the still picture.
            game.Host.RunUntil(() => game.ImageFadeCamera.Enabled, 2000);

            // Compared exactly, so in the case of 0 the camera has to be on without the clock
            // having moved.
            Assert.Equal(expectedMs, game.Now - start);
            // For None the text searched for is "SE : None", which must not be logged either.
            Assert.Equal(se == AudioManager.SE.None ? 0 : 1, game.LinesFrom(mark).Count(l => l == "SE : " + se));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_back_clear_puts_back_the_level_the_view_was_opened_from_with_the_objects_open_look(bool deeper)
    {
        var (game, shelf, drawer) = InShelf(deeper);
        using (game)
        {
            // The clear leaves the deepest open level, which is the drawer's view when the test
            // went one deeper and the shelf's view otherwise.
            var left = deeper ? drawer : shelf;
            // Fetched before the clear, because its name and address are needed after the view has
            // let the picture go.
            var picture = left.target!.Sprite!;
            // The clear key is the name of the view's scene object, such as "Shelf", and not that
            // of the tapped object, "Obj_Shelf".
            game.Save.Save_Clear(left.target.SceneObject.Name);
            var mark = game.Mark();

            game.Gm.Back_Clear(AudioManager.SE.None, 0);
            game.Settle();

            Assert.False(left.target.SceneObject.ActiveSelf);
            Assert.True(left.open!.SceneObject.ActiveSelf);
            // Levels are stored from index 0, so the slot to be emptied is 1 for the drawer and 0
            // for the shelf.
            Assert.Null(game.Gm.room_Tree[deeper ? 1 : 0]);
            // A clear releases the picture of the view it leaves, while the back arrow keeps it
            // loaded for the next visit.
            Assert.Equal(0, game.Host.World.Assets.ReferenceCount(picture.Address!));
            Assert.Contains("スプライトをリリース：" + picture.Name, game.LinesFrom(mark));
            Assert.Contains("CLEAR", game.LinesFrom(mark));
            if (deeper)
            {
                // room_TreeNum is the index of the deepest open level: leaving level 1 gives 0,
                // and leaving level 0 gives -1, which stands for the bare wall.
                Assert.Equal(0, game.Gm.room_TreeNum);
                Assert.True(shelf.target!.SceneObject.ActiveSelf);
                Assert.False(game.Walls[0].ActiveSelf);
                // Still inside the shelf's view, so going back is offered and turning is not.
                Assert.Equal((false, true), (game.ArrowL.buttonActive, game.ArrowBack.buttonActive));
            }
            else
            {
                Assert.Equal(-1, game.Gm.room_TreeNum);
                Assert.True(game.Walls[0].ActiveSelf);
                Assert.Equal((true, true, false), (game.ArrowL.buttonActive, game.ArrowR.buttonActive, game.ArrowBack.buttonActive));
            }
        }
    }

    [Fact]
    public void A_back_clear_with_a_sound_and_a_walk_in_keeps_the_block_through_every_step_of_its_timeline()
    {
        ObjectCall cupboard = null!;
        var (game, shelf, _) = InShelf(more: (b, shelf) =>
        {
            cupboard = b.ZoomObject(b.Views, "Obj_Cupboard", b.View("Cupboard"), new System.Numerics.Vector2(0, -8));
            // Linking the cupboard here makes the clear walk on into its view once the shelf is
            // shown open.
            shelf.enterTheRoom = cupboard;
        });
        using (game)
        {
            game.Save.Save_Clear("Shelf");
            var t0 = game.Now;
            var mark = game.Mark();
            game.Gm.Back_Clear(AudioManager.SE.Key_Oven, 500);

            var sound = game.RunUntilLine("SE : Key_Oven", mark);
            // The 500 ms wait starts at the sound, so the still picture is due at 500 + 500 = 1000
            // ms, with the shelf's view still in place.
            game.Host.Advance(500);
            Assert.True(game.ImageFadeCamera.Enabled);
            Assert.True(shelf.target!.SceneObject.ActiveSelf);
            var swap = game.RunUntilLine("CLEAR", mark);
            Assert.False(game.ImageFadeCamera.Enabled);
            Assert.True(game.Overlay.ActiveSelf);
            Assert.True(game.Walls[0].ActiveSelf);
            // With a walk-in the open look is held back at the swap and appears together with the
            // door sound.
            Assert.False(shelf.open!.SceneObject.ActiveSelf);
            // The overlay carries the fade, so its going inactive marks the fade's end.
            game.Host.RunUntil(() => !game.Overlay.ActiveSelf);
            var fadeEnd = game.Now;
            var door = game.RunUntilLine("SE : Door", mark);
            Assert.True(shelf.open.SceneObject.ActiveSelf);
            var zoom = game.RunUntilLine("セーブデータのクリアチェック：初期Obj_Cupboard", mark);
            var lifted = game.RunUntilLine(BlockOff, mark);

            Assert.Equal(500, sound - t0);
            // 500 ms up to the sound, 500 ms of wait and 50 ms between the still picture and the
            // swap add up to 1050.
            Assert.Equal(1050, swap - t0);
            AssertNear(swap + TestGame.ImageFadeMs, fadeEnd);
            Assert.Equal(300, door - fadeEnd);
            Assert.Equal(door, game.TimeOf("入室", mark));
            Assert.Equal(1000, zoom - door);
            // The walk-in is a zoom with a picture and fade of its own: 50 ms to its swap, then
            // the fade, and then the block goes.
            AssertNear(zoom + 50 + TestGame.ImageFadeMs, lifted);
            // A single line proves that neither the end of the first fade nor the door step lifted
            // the block midway.
            Assert.Equal(1, game.LinesFrom(mark).Count(l => l == BlockOff));
            Assert.Equal(BlockOff, game.LinesFrom(mark).Last(l => l.StartsWith("ブロック", StringComparison.Ordinal)));
            Assert.True(cupboard.target!.SceneObject.ActiveSelf);
            // The shelf's slot was freed by the clear, so the cupboard takes level 0 and not level
            // 1.
            Assert.Same(cupboard, game.Gm.room_Tree[0]);
            // The pending walk-in has to be used up, or it would still be waiting at a later
            // clear.
            Assert.Null(game.Gm.enterTheRoom);
        }
    }

    [Fact]
    public void An_after_change_clear_changes_the_view_under_the_fade_and_hands_the_item_over_300_ms_after_it()
    {
        ObjectCall panel = null!;
        SceneObject before = null!, after = null!;
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Panel", "Panel_After"], Icons = ["FishFood"] }, b =>
        {
            panel = b.ZoomObject(b.Walls[0], "ColorPanel", b.View("Panel"));
            before = b.Scene.Create("Before", panel.target!.SceneObject);
            after = b.Scene.Create("After", panel.target.SceneObject);
            panel.before = before;
            panel.after = after;
        });
        game.TapAndSettle(panel.SceneObject);
        // No after key is recorded yet, so the zoom shows the object for the state before the
        // change.
        Assert.Equal((true, false), (before.ActiveSelf, after.ActiveSelf));

        var mark = game.Mark();
        game.Gm.AfterChange_Clear(AudioManager.SE.None, 0, "FishFood");
        // Once the overlay is active the view beneath it has already been changed, which is what
        // the next two checks rely on.
        game.Host.RunUntil(() => game.Overlay.ActiveSelf);
        Assert.Equal("Panel_After", panel.target!.Sprite?.Name);
        Assert.Equal((false, true), (before.ActiveSelf, after.ActiveSelf));

        game.Host.RunUntil(() => !game.Overlay.ActiveSelf);
        var fadeEnd = game.Now;
        // Stops 10 ms short of the 300 ms hand-over to show that the end of the fade neither lifts
        // the block nor fills the bar.
        game.Host.Advance(290);
        Assert.True(game.BlockPanel.Enabled);
        Assert.Equal("", game.Bar()[0]);
        var handOver = game.RunUntilLine("SE : Enter", mark);
        // Waited for separately, so the test fixes the time of the sound but not the delay until
        // the icon is in the bar.
        game.Host.RunUntil(() => game.Bar()[0] == "FishFood");

        Assert.Equal(300, handOver - fadeEnd);
        Assert.False(game.BlockPanel.Enabled);
        Assert.Equal(1, game.LinesFrom(mark).Count(l => l == BlockOff));
        Assert.Equal("", game.Gm.flag_ItemGet);
        Assert.True(game.ItemPanel.ActiveSelf);
        // Unlike a back clear, this one stays in the view, so level 0 remains open.
        Assert.Equal(0, game.Gm.room_TreeNum);
    }

    [Fact]
    public void An_after_change_clear_of_a_view_without_an_after_picture_leaves_it_without_a_picture_and_lifts_the_block_at_the_fades_end()
    {
        ObjectCall panel = null!;
        // "Panel_After" is missing from the pictures on purpose, so the clear finds nothing to
        // change to.
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Panel"] }, b =>
            panel = b.ZoomObject(b.Walls[0], "ColorPanel", b.View("Panel")));
        game.TapAndSettle(panel.SceneObject);

        game.Gm.AfterChange_Clear(AudioManager.SE.None, 0, null);
        // The overlay is inactive before the fade as well as after it. Waiting for the inactive
        // state alone would return at once.
        game.Host.RunUntil(() => game.Overlay.ActiveSelf);
        game.Host.RunUntil(() => !game.Overlay.ActiveSelf);

        // The old picture is not kept as a fallback when the changed one is missing.
        Assert.Null(panel.target!.Sprite);
        Assert.False(game.BlockPanel.Enabled);
    }

    [Theory]
    [InlineData("FishFood")]
    [InlineData("")]
    public void The_end_of_a_gimmick_animation_hands_over_a_waiting_item_and_otherwise_changes_nothing(string waiting)
    {
        using var game = TestGame.Start(new TestGameSettings { Icons = ["FishFood"] });
        // No clear runs in this test, so the block is set by hand to see whether the hand-over
        // lifts it.
        game.Gm.Block(true, true);
        game.Gm.Flag_ItemGet(waiting);
        var t0 = game.Now;
        var mark = game.Mark();

        game.Gm.FlagManager(Flag.Type.AnimationGimmick);
        // Well past the 300 ms delay of the hand-over, so an empty log below means that nothing
        // was started.
        game.Host.Advance(1000);

        if (waiting.Length == 0)
        {
            // With an empty item name the end of the animation leaves the block to whoever set it.
            Assert.True(game.BlockPanel.Enabled);
            Assert.Empty(game.LinesFrom(mark));
        }
        else
        {
            Assert.Equal(300, game.TimeOf("Flag ItemGet", mark) - t0);
            Assert.Equal("FishFood", game.Bar()[0]);
            Assert.False(game.BlockPanel.Enabled);
            Assert.Equal("", game.Gm.flag_ItemGet);
        }
    }

    [Fact]
    public void An_item_handed_over_to_a_full_bar_is_refused_and_the_block_is_lifted_all_the_same()
    {
        ObjectCall panel = null!;
        // One slot that already holds the key makes the bar full before the clear starts.
        using var game = TestGame.Start(new TestGameSettings { Slots = 1, Pictures = ["Panel"], Icons = ["FishFood", "Key"], Progress = new() { inventory = ["Key"] } }, b =>
            panel = b.ZoomObject(b.Walls[0], "ColorPanel", b.View("Panel")));
        game.TapAndSettle(panel.SceneObject);

        var mark = game.Mark();
        game.Gm.AfterChange_Clear(AudioManager.SE.None, 0, "FishFood");
        // Advances a fixed time, because a refused item never shows up in the bar to be waited
        // for.
        game.Host.Advance(2000);

        Assert.Equal(["Key"], game.Bar());
        Assert.Contains("インベントリーに空きが無い", game.LinesFrom(mark));
        Assert.False(game.BlockPanel.Enabled);
    }
    [Fact]
    public void A_kept_open_look_shown_by_a_back_clear_stays_open_while_other_open_looks_come_and_go()
    {
        ObjectCall register = null!, shelf = null!;
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Register", "Shelf"] }, b =>
        {
            // The two objects stand at -3 and 3 so that a tap on one does not land on the other.
            register = b.ZoomObject(b.Walls[0], "Obj_Register", b.View("Register"), new(-3, 0), open: b.Picture(b.Walls[0], "Register_Open", new(-3, 0)), type: ObjectCall.Type.OpenKeep);
            shelf = b.ZoomObject(b.Walls[0], "Obj_Shelf", b.View("Shelf"), new(3, 0), open: b.Picture(b.Walls[0], "Shelf_Open", new(3, 0)));
        });
        var drawer = register.open!.SceneObject;
        game.TapAndSettle(register.SceneObject);
        // The key is recorded before the clear, as the game has to see the object as solved when
        // it shows the open look.
        game.Save.Save_Clear("Register");
        game.Gm.Back_Clear(AudioManager.SE.None, 0);
        game.Settle();
        Assert.True(drawer.ActiveSelf);

        // Another object's open look comes and goes: through the single open look, which must not be the drawer.
        game.TapAndSettle(shelf.SceneObject);
        game.Save.Save_Clear("Shelf");
        game.Gm.Back_Clear(AudioManager.SE.None, 0);
        game.Settle();
        Assert.True(shelf.open!.SceneObject.ActiveSelf);
        Assert.True(drawer.ActiveSelf, "the shelf's open look closed the kept-open drawer");
        // A second tap on the opened shelf closes its look, which is the other moment at which the
        // drawer could be closed by mistake.
        game.TapAndSettle(shelf.SceneObject);
        Assert.False(shelf.open.SceneObject.ActiveSelf);
        Assert.True(drawer.ActiveSelf);

        // Only a tap on the drawer itself closes it.
        game.TapAndSettle(register.SceneObject);
        Assert.False(drawer.ActiveSelf);
    }
}
