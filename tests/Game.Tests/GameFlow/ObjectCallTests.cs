/*
 * Covers what a tap on an ObjectCall does, depending on the recorded progress. Without its clear
 * key the object zooms into its view; with the key it shows and hides its open look, hands out an
 * item or walks into a further view. An ordinary open look is held in the single keep_Open of the
 * game manager, so opening another one closes it, while the OpenKeep type stays outside that rule.
 * Progress is either given at the start or recorded during the test, and the log shows which
 * branch was taken.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.GameFlow;

public class ObjectCallTests
{
    [Fact]
    public void An_object_zooms_until_its_clear_key_is_recorded_then_opens_and_hands_out_its_item_before_it_closes()
    {
        ObjectCall drawer = null!;
        ItemGet key = null!;
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Drawer"], Icons = ["Key"] }, b =>
        {
            var open = b.Picture(b.Walls[0], "Drawer_Open");
            drawer = b.ZoomObject(b.Walls[0], "Obj_Drawer", b.View("Drawer"), open: open);
            // The key is a child of the open look, so it is hidden and shown together with it.
            key = b.PickUp(open.SceneObject, "Get_Key", new Vector2(5, 5));
            drawer.item = key;
        });

        game.TapAndSettle(drawer.SceneObject);
        Assert.Equal(0, game.Gm.room_TreeNum);
        Assert.True(drawer.target!.SceneObject.ActiveSelf);
        // Back to the wall, where the drawer can be tapped again.
        game.TapAndSettle(game.ArrowBack.SceneObject);

        // Clear keys carry the name of the view, here "Drawer", whereas after keys carry the name
        // of the tapped object.
        game.Save.Save_Clear("Drawer");
        var mark = game.Mark();
        game.TapAndSettle(drawer.SceneObject);
        Assert.Equal(-1, game.Gm.room_TreeNum);
        Assert.True(drawer.open!.SceneObject.ActiveSelf);
        Assert.Contains("開きました", game.LinesFrom(mark));

        // While an item is left inside, a tap takes it and leaves the look open. It takes one more
        // tap to close it.
        game.TapAndSettle(drawer.SceneObject);
        Assert.False(key.SceneObject.ActiveSelf);
        Assert.True(drawer.open.SceneObject.ActiveSelf);
        Assert.Equal("Key", game.Bar()[0]);

        // A fresh mark keeps the earlier opening line out of the check that this tap only closes.
        mark = game.Mark();
        game.TapAndSettle(drawer.SceneObject);
        Assert.False(drawer.open.SceneObject.ActiveSelf);
        Assert.Null(game.Gm.keep_Open);
        Assert.Contains("閉じました", game.LinesFrom(mark));
        Assert.DoesNotContain("開きました", game.LinesFrom(mark));
        Assert.Equal(-1, game.Gm.room_TreeNum);
    }

    [Fact]
    public void Two_open_looks_on_one_wall_exclude_each_other_and_turning_away_closes_the_open_one()
    {
        ObjectCall left = null!, right = null!;
        // Both objects count as solved from the start, so the first tap opens them without a zoom.
        var progress = new SaveManager.Player { clear = ["Left", "Right"] };
        using var game = TestGame.Start(new TestGameSettings { Progress = progress }, b =>
        {
            left = b.ZoomObject(b.Walls[0], "Obj_Left", b.View("Left"), new Vector2(-3, 0), b.Picture(b.Walls[0], "Left_Open", new Vector2(-3, 0)));
            right = b.ZoomObject(b.Walls[0], "Obj_Right", b.View("Right"), new Vector2(3, 0), b.Picture(b.Walls[0], "Right_Open", new Vector2(3, 0)));
        });

        game.TapAndSettle(left.SceneObject);
        game.TapAndSettle(right.SceneObject);
        // Opening the right look has to close the left one first, since keep_Open holds one look
        // at a time.
        Assert.False(left.open!.SceneObject.ActiveSelf);
        Assert.True(right.open!.SceneObject.ActiveSelf);

        game.TapAndSettle(game.ArrowR.SceneObject);
        // Turns back to wall 0, so that the closed looks are seen on their own wall and not merely
        // hidden with it.
        game.TapAndSettle(game.ArrowL.SceneObject);

        Assert.Equal(0, game.Gm.areaNum);
        Assert.False(right.open.SceneObject.ActiveSelf);
        Assert.False(left.open.SceneObject.ActiveSelf);
        Assert.Null(game.Gm.keep_Open);
    }

    [Fact]
    public void Hiding_a_camera_memo_copy_of_the_wall_leaves_the_real_open_look_open()
    {
        ObjectCall box = null!;
        using var game = TestGame.Start(new TestGameSettings { Progress = new SaveManager.Player { clear = ["Box"] } }, b =>
            box = b.ZoomObject(b.Walls[0], "Obj_Box", b.View("Box"), open: b.Picture(b.Walls[0], "Box_Open")));
        game.TapAndSettle(box.SceneObject);

        // Copied as a root of the scene, where the copy is created and enabled at once.
        var copy = game.Host.World.CurrentScene!.Instantiate(game.Gm.CameraMemo_Target(), null);
        game.Host.RunFrames(1);
        var mark = game.Mark();
        // Hiding the copy disables its cloned components too, and those must not close the look
        // that belongs to the real wall.
        copy.SetActive(false);

        Assert.Equal("Wall_0(Clone)", copy.Name);
        Assert.True(box.open!.SceneObject.ActiveSelf);
        Assert.Same(box.open.SceneObject, game.Gm.keep_Open);
        // The whole log is compared, so a closing line written by the copy would fail here.
        Assert.Equal(["あった"], game.LinesFrom(mark));
    }

    /// <summary>
    /// With OpenKeep the look is shown at once, the tap hides it and keep_Open stays null. With
    /// None it starts hidden, the tap shows it and keep_Open refers to it.
    /// </summary>
    [Theory]
    [InlineData(ObjectCall.Type.OpenKeep, true)]
    [InlineData(ObjectCall.Type.None, false)]
    public void An_opened_object_shows_its_open_look_from_its_creation_only_when_it_keeps_it(ObjectCall.Type type, bool shownAtStart)
    {
        ObjectCall lid = null!;
        using var game = TestGame.Start(new TestGameSettings { Progress = new SaveManager.Player { clear = ["Lid"] } }, b =>
            lid = b.ZoomObject(b.Walls[0], "Obj_Lid", b.View("Lid"), open: b.Picture(b.Walls[0], "Lid_Open"), type: type));

        Assert.Equal(shownAtStart, lid.open!.SceneObject.ActiveSelf);

        // The first tap flips the look; a kept look never goes through the single open look.
        game.TapAndSettle(lid.SceneObject);
        Assert.Equal(!shownAtStart, lid.open.SceneObject.ActiveSelf);
        Assert.Equal(type == ObjectCall.Type.None ? lid.open.SceneObject : null, game.Gm.keep_Open);
        Assert.Equal(-1, game.Gm.room_TreeNum);
    }

    [Fact]
    public void Zooming_picks_the_after_picture_and_after_objects_once_the_objects_after_key_is_recorded()
    {
        ObjectCall panel = null!;
        SceneObject before = null!, after = null!;
        // The after key is the name of the tapped object, "ColorPanel", and not that of its view,
        // "Panel".
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Panel", "Panel_After"], Progress = new SaveManager.Player { after = ["ColorPanel"] } }, b =>
        {
            panel = b.ZoomObject(b.Walls[0], "ColorPanel", b.View("Panel"));
            before = b.Scene.Create("Before", panel.target!.SceneObject);
            after = b.Scene.Create("After", panel.target.SceneObject);
            panel.before = before;
            panel.after = after;
        });

        game.TapAndSettle(panel.SceneObject);

        Assert.Equal("Panel_After", panel.target!.Sprite?.Name);
        Assert.Equal((false, true), (before.ActiveSelf, after.ActiveSelf));
        // Reads the log from its beginning, because no mark was taken before the zoom.
        Assert.Contains("セーブデータのクリアチェック：アフター", game.LinesFrom(0));
    }

    [Fact]
    public void A_tap_on_an_opened_object_with_a_further_view_walks_in_after_600_ms()
    {
        ObjectCall shelf = null!, cupboard = null!;
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["Cupboard"], Progress = new SaveManager.Player { clear = ["Shelf"] } }, b =>
        {
            shelf = b.ZoomObject(b.Walls[0], "Obj_Shelf", b.View("Shelf"), open: b.Picture(b.Walls[0], "Shelf_Open"));
            // Placed under Views and not inside the shelf's view, which is never opened on this
            // path.
            cupboard = b.ZoomObject(b.Views, "Obj_Cupboard", b.View("Cupboard"), new Vector2(0, -8));
            shelf.enterTheRoom = cupboard;
        });

        var mark = game.Mark();
        // A plain tap without settling, since the steps in between are what is checked.
        game.Host.Tap(shelf.SceneObject);
        var walkIn = game.RunUntilLine("入室", mark);
        Assert.True(shelf.open!.SceneObject.ActiveSelf);
        // The block has to last through the 600 ms pause, or another tap could interfere with the
        // walk-in.
        Assert.True(game.BlockPanel.Enabled);
        var zoom = game.RunUntilLine("セーブデータのクリアチェック：初期Obj_Cupboard", mark);
        game.Settle();

        Assert.Equal(600, zoom - walkIn);
        // The shelf is passed without opening its own view, so the cupboard becomes level 0.
        Assert.Equal(0, game.Gm.room_TreeNum);
        Assert.True(cupboard.target!.SceneObject.ActiveSelf);
        Assert.Equal(walkIn, game.TimeOf("SE : Door", mark));
    }
}
