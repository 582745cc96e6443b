/*
 * Checks moving about the room: turning between the four walls with the side arrows and leaving
 * zoomed views with the back arrow. During a turn the old and the new wall hang in a shared
 * carrier and input is blocked; afterwards the walls return to the room and the carrier to the
 * origin. Views are stacked in room_Tree, and the back arrow takes off one level per tap until the
 * wall is reached. A view that was left this way keeps its picture, which the last test relies on.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.GameFlow;

public class RoomNavigationTests
{
    /// <summary>
    /// The walls form a ring of four: left from 0 wraps to 3, and right from 3 wraps to 0. The last
    /// value is the factor for the side on which the new wall starts, 1 for a left turn and -1 for
    /// a right turn.
    /// </summary>
    [Theory]
    [InlineData(0, "L", 3, 1)]
    [InlineData(3, "R", 0, -1)]
    [InlineData(1, "R", 2, -1)]
    [InlineData(2, "L", 1, 1)]
    public void A_turn_brings_in_the_ring_neighbour_from_its_side_and_ends_with_it_at_rest(int start, string move, int expected, int side)
    {
        using var game = TestGame.Start(new TestGameSettings { StartWall = start });

        // Not settled yet, so that the checks below see the turn at its very start.
        game.Host.Tap((move == "L" ? game.ArrowL : game.ArrowR).SceneObject);

        var incoming = game.Walls[expected];
        Assert.True(game.BlockPanel.Enabled);
        Assert.True(incoming.ActiveSelf);
        // Both walls have to share the carrier, as moving it is what carries one out and the other
        // in.
        Assert.Same(game.Carrier, incoming.Parent);
        Assert.Same(game.Carrier, game.Walls[start].Parent);
        // The carrier rested at the origin when the wall was placed, so its place in the carrier is where it started.
        Assert.Equal(new Vector3(side * TestGame.IncomingStart.X, TestGame.IncomingStart.Y, 0), incoming.LocalPosition);

        game.Settle();

        Assert.Equal(expected, game.Gm.areaNum);
        Assert.Equal(new[] { expected }, Enumerable.Range(0, 4).Where(i => game.Walls[i].ActiveSelf));
        // Walls left in the carrier would be dragged along by the next turn.
        Assert.All(game.Walls, w => Assert.Same(game.Room, w.Parent));
        Assert.Equal(Vector3.Zero, incoming.Position);
        // The carrier has to be back at the origin, because the next turn places its wall relative
        // to it.
        Assert.Equal(Vector3.Zero, game.Carrier.Position);
    }

    [Fact]
    public void A_second_arrow_tap_during_a_turn_is_swallowed_by_the_block()
    {
        using var game = TestGame.Start();

        game.Host.Tap(game.ArrowR.SceneObject);
        // Sent while the first turn is running. If it counted, the game would end on wall 2.
        game.Host.Tap(game.ArrowR.SceneObject);
        game.Settle();

        Assert.Equal(1, game.Gm.areaNum);
    }

    [Fact]
    public void Back_leaves_one_level_at_a_time_and_gives_the_turn_arrows_back_only_at_the_wall()
    {
        ObjectCall outer = null!, inner = null!;
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Shelf", "Cupboard"] }, b =>
        {
            outer = b.ZoomObject(b.Walls[0], "Obj_Shelf", b.View("Shelf"));
            // The inner object lies in the outer view, so the two taps below open levels 0 and 1
            // in that order.
            inner = b.ZoomObject(outer.target!.SceneObject, "Obj_Cupboard", b.View("Cupboard"));
        });
        game.TapAndSettle(outer.SceneObject);
        game.TapAndSettle(inner.SceneObject);
        Assert.Equal((1, false, false, true), (game.Gm.room_TreeNum, game.ArrowL.buttonActive, game.ArrowR.buttonActive, game.ArrowBack.buttonActive));

        game.TapAndSettle(game.ArrowBack.SceneObject);

        Assert.Equal(0, game.Gm.room_TreeNum);
        Assert.Null(game.Gm.room_Tree[1]);
        Assert.False(inner.target!.SceneObject.ActiveSelf);
        Assert.True(outer.target!.SceneObject.ActiveSelf);
        // One level is still open, so the wall has to stay hidden and the turn arrows off.
        Assert.False(game.Walls[0].ActiveSelf);
        Assert.Equal((false, false, true), (game.ArrowL.buttonActive, game.ArrowR.buttonActive, game.ArrowBack.buttonActive));

        game.TapAndSettle(game.ArrowBack.SceneObject);

        Assert.Equal(-1, game.Gm.room_TreeNum);
        Assert.Null(game.Gm.room_Tree[0]);
        Assert.False(outer.target.SceneObject.ActiveSelf);
        Assert.True(game.Walls[0].ActiveSelf);
        Assert.Equal((true, true, false), (game.ArrowL.buttonActive, game.ArrowR.buttonActive, game.ArrowBack.buttonActive));
    }

    [Fact]
    public void Back_keeps_the_picture_of_the_view_it_leaves_and_a_second_visit_shows_it_without_asking_the_progress()
    {
        ObjectCall shelf = null!;
        // "Shelf_After" exists as a picture, so showing the old one later is due to keeping it and
        // not to a missing file.
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Shelf", "Shelf_After"] }, b =>
            shelf = b.ZoomObject(b.Walls[0], "Obj_Shelf", b.View("Shelf")));
        game.TapAndSettle(shelf.SceneObject);
        var picture = shelf.target!.Sprite;
        game.TapAndSettle(game.ArrowBack.SceneObject);

        // Recorded meanwhile: a fresh choice would now take the "_After" picture.
        game.Save.Save_After("Obj_Shelf");
        var mark = game.Mark();
        game.TapAndSettle(shelf.SceneObject);

        Assert.Equal("Shelf", picture?.Name);
        // The same instance and not just the same name, so the picture was not chosen or loaded
        // anew.
        Assert.Same(picture, shelf.target.Sprite);
        Assert.True(picture!.IsDrawable);
        // The second visit must not add a reference, or one release would no longer free the
        // picture.
        Assert.Equal(1, game.Host.World.Assets.ReferenceCount("Assets/T/Sprites/Room/Shelf.png"));
        // This line is logged when a picture is chosen from the progress, so its absence shows
        // that the choice was skipped.
        Assert.DoesNotContain(game.LinesFrom(mark), l => l.StartsWith("セーブデータのクリアチェック", StringComparison.Ordinal));
    }
}
