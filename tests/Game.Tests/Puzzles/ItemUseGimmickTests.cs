/*
 * Tests ItemUseGimmick, where held items are used on slots, and ItemUseGimmick_Game1, whose use
 * also plays an animation. ShelfGame builds the plain kind with one slot per item, TankGame the
 * animated kind with two fish and a shutter. The tests open the view, hold an item, call Button
 * with the slot's index and then compare the save, the log, the sounds and the zoom level. Saves
 * are often read before Settle, because a use has to be recorded at once while the clear sequence
 * runs later. Continued games are built from a given progress or from a shared data folder.
 */
using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using ClearType = RoomEscape.Game.Puzzles.ItemUseGimmick.ClearType;

namespace RoomEscape.Game.Tests.Puzzles;

public class ItemUseGimmickTests
{
    /// <summary>
    /// The order matters: ShelfGame makes the slots in it, so Button(i) needs the item at position
    /// i.
    /// </summary>
    private static readonly string[] Figures = ["Figure_Cat", "Figure_Frog", "Figure_Owl"];

    /// <summary>
    /// The log entry expected for the last use. It names the clear and the last item together, so
    /// two separate records would not match it.
    /// </summary>
    private const string Summary = "<color=red>Clear : Shelf</color>\nAfter : False\nGet:  / \nUse: Figure_Owl / ";

    /// <summary>
    /// The view "Shelf" (zoom object with an open look) holding a gimmick "Shelf" of kind None on the view's own
    /// object, with one slot per item as children of that object (so the gimmick is created before them).
    /// </summary>
    private static TestGame ShelfGame(ClearType clearType, int waitTime, string[] slotItems, SaveManager.Player? progress, out ObjectCall zoom, out ItemUseGimmick shelf)
    {
        // A lambda cannot capture out parameters, so the callback fills these locals and they are
        // copied out after Start.
        ObjectCall z = null!;
        ItemUseGimmick g = null!;
        var game = TestGame.Start(new TestGameSettings { Pictures = ["Shelf"], Icons = Figures, Progress = progress }, b =>
        {
            z = b.PuzzleView("Shelf");
            var view = z.ViewObject();
            g = view.AddComponent(new ItemUseGimmick { clearType = clearType, waitTime = waitTime, se = AudioManager.SE.Card, clearSe = AudioManager.SE.Key_Oven });
            foreach (var item in slotItems)
            {
                g.items.Add(b.Slot(view, item));
            }
        });
        zoom = z;
        shelf = g;
        return game;
    }

    /// <summary>
    /// A used slot shows its picture and no longer takes taps, so both conditions are needed.
    /// </summary>
    private static bool ShowsUsed(Item slot) =>
        !slot.SceneObject.RequireComponent<Collider2D>().Enabled && slot.spriteRenderer!.Enabled;

    [Theory]
    [InlineData(500)]
    [InlineData(200)]
    public void Each_use_is_recorded_at_once_and_the_last_records_use_and_clear_together_then_clears_after_the_wait(int waitTime)
    {
        using var game = ShelfGame(ClearType.BackClear, waitTime, Figures, null, out var zoom, out var shelf);
        game.Open(zoom);
        var start = game.Now;

        game.Hold("Figure_Cat");
        shelf.Button(0);
        Assert.Equal(["Figure_Cat"], game.SavedProgress().itemUse);
        game.Hold("Figure_Frog");
        shelf.Button(1);
        Assert.Equal(["Figure_Cat", "Figure_Frog"], game.SavedProgress().itemUse);
        Assert.False(game.Save.Check_Clear("Suisou"));

        game.Hold("Figure_Owl");
        // Taken just before the last use, as the base for the clear sound and for the log lines
        // below.
        var last = game.Now;
        shelf.Button(2);
        // Save and log are read before Settle, which proves that use and clear are recorded by the
        // press itself and do not wait for waitTime.
        var saved = game.SavedProgress();
        var lines = game.LinesSince(last);
        game.Settle();

        Assert.Equal(["Shelf"], saved.clear);
        Assert.Equal(Figures, saved.itemUse);
        Assert.Empty(saved.inventory);
        Assert.Single(lines, Summary);
        Assert.Single(lines, "Save Item Use : Figure_Owl");
        Assert.Equal(3, game.Sounds(start).Count(s => s.Se == AudioManager.SE.Card));
        // For this kind the delay of the clear sound is the gimmick's own waitTime, here 500 or
        // 200 ms.
        Assert.Equal(last + waitTime, game.SoundAt(AudioManager.SE.Key_Oven, last));
        Assert.Equal(-1, game.Gm.room_TreeNum);
        Assert.True(zoom.open!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_use_with_the_wrong_item_changes_nothing()
    {
        using var game = ShelfGame(ClearType.BackClear, 500, Figures, null, out var zoom, out var shelf);
        game.Open(zoom);
        // Slot 0 needs "Figure_Cat", so the owl is a real item held at the wrong place.
        game.Hold("Figure_Owl");
        var since = game.Now;

        shelf.Button(0);

        Assert.Equal(0, shelf.count);
        Assert.False(ShowsUsed(shelf.items[0]));
        Assert.DoesNotContain(game.Sounds(since), s => s.Se == AudioManager.SE.Card);
        // A refused item must stay in the bar, otherwise the player could never fill its own slot.
        Assert.Equal("Figure_Owl", game.Bar()[0]);
    }

    [Fact]
    public void A_continued_game_with_two_of_three_slots_filled_shows_them_and_finishes_with_one_more_use()
    {
        // Two uses are saved but no clear, as in a game left with one slot still open.
        var progress = new SaveManager.Player { itemUse = ["Figure_Cat", "Figure_Frog"], inventory = ["Figure_Owl"] };
        using var game = ShelfGame(ClearType.BackClear, 500, Figures, progress, out var zoom, out var shelf);
        game.Open(zoom);

        // The count has to be restored from the saved uses; from 0, the one use below would not
        // complete the three slots.
        Assert.Equal(2, shelf.count);
        Assert.Equal([true, true, false], shelf.items.Select(ShowsUsed));

        // The owl comes from the saved inventory and is the only item in the bar, so it is
        // selected at position 0 and needs no Hold.
        game.Items.ItemSelect(0);
        shelf.Button(2);
        game.Settle();

        Assert.Equal(["Shelf"], game.SavedProgress().clear);
        Assert.Equal(-1, game.Gm.room_TreeNum);
    }

    [Fact]
    public void Without_a_clear_type_the_last_use_records_the_clear_and_the_view_stays()
    {
        using var game = ShelfGame(ClearType.None, 500, ["Figure_Owl"], null, out var zoom, out var shelf);
        game.Open(zoom);
        game.Hold("Figure_Owl");
        var since = game.Now;

        shelf.Button(0);
        // Runs well past the wait of 500 ms, so a delayed sound or a late return from the view
        // would show up in the checks below.
        game.Host.Advance(2000);

        Assert.Equal(["Shelf"], game.SavedProgress().clear);
        Assert.Equal(["Figure_Owl"], game.SavedProgress().itemUse);
        Assert.Equal(0, game.Gm.room_TreeNum);
        Assert.False(game.BlockPanel.Enabled);
        Assert.DoesNotContain(game.Sounds(since), s => s.Se == AudioManager.SE.Key_Oven);
    }

    /// <summary>
    /// The view "Tank" (zoom object with an open look) holding the first room's gimmick named <paramref name="name"/>
    /// at (1, 0) with an animator whose state of that name (600 ms) swims the goldfish "Kingyo_0" and "Kingyo_1" to
    /// (1, 1) and (2, 1) and lifts the shutter, and ends with an event that notes its time in <paramref name="endedAt"/>
    /// and calls AnimationEnd; the slot "Use_FishFood" is a child of the gimmick; a picture "Open_<paramref name="name"/>"
    /// on wall 0 is in the gimmick's view list.
    /// </summary>
    private static TestGame TankGame(string name, ClearType clearType, TestGameSettings settings, List<double> endedAt, out ObjectCall zoom, out ItemUseGimmick_Game1 gimmick)
    {
        ObjectCall z = null!;
        ItemUseGimmick_Game1 g = null!;
        var game = TestGame.Start(settings with { Pictures = ["Tank"], Icons = ["FishFood", "Crank"] }, b =>
        {
            z = b.PuzzleView("Tank");
            var obj = b.Scene.Create(name, z.ViewObject());
            // The offset keeps local and world positions apart: the fish end at (1, 1) and (2, 1)
            // locally, which is (2, 1) and (3, 1) in the world, the values given in suisou.
            obj.LocalPosition = new Vector3(1, 0, 0);
            var fish = new[] { b.Scene.Create("Kingyo_0", obj), b.Scene.Create("Kingyo_1", obj) };
            var shutter = b.Scene.Create("Shutter", obj);
            var states = new AnimatorController();
            // The state bears the gimmick's own name, because that is the state the gimmick plays
            // when its item is used.
            states.Add(new AnimationClip(name, 600)
                .Add(AnimationTrack.Position("Kingyo_0", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(600, new Vector3(1, 1, 0))))
                .Add(AnimationTrack.Position("Kingyo_1", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(600, new Vector3(2, 1, 0))))
                .Add(AnimationTrack.Position("Shutter", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(600, new Vector3(0, 9, 0))))
                .Event(600, o =>
                {
                    // The time is noted before AnimationEnd is called, so it can serve as the
                    // start of the clear sequence that this call sets off.
                    endedAt.Add(o.Scene!.World!.Clock.NowMs);
                    o.RequireComponent<ItemUseGimmick_Game1>().AnimationEnd();
                }));
            obj.AddComponent(new Animator(states));
            // waitTime is set to 2000 so that it differs from the 500 ms after which the animated
            // kind plays its back clear sound; a clear that used waitTime would be noticed.
            g = obj.AddComponent(new ItemUseGimmick_Game1
            {
                type = ItemUseGimmick.Type.Animation,
                clearType = clearType,
                clearSe = AudioManager.SE.Key_Oven,
                waitTime = 2000,
                getItemName = "Crank",
                kingyo = fish.ToList(),
                suisou = [new Vector3(2, 1, 0), new Vector3(3, 1, 0)],
                windowShutter = shutter,
            });
            g.items.Add(b.Slot(obj, "FishFood"));
            g.view.Add(b.ProgressView(b.Walls[0], "Open_" + name, View.Type.GameClear));
        });
        zoom = z;
        gimmick = g;
        return game;
    }

    private static void AssertFinishedPose(ItemUseGimmick_Game1 gimmick)
    {
        // The animator has to be off in the finished pose, or it could go on writing the positions
        // of the fish and the shutter.
        Assert.False(gimmick.animator!.Enabled);
        // The finished pose depends on the gimmick's name: "Suisou" has its fish at the places in
        // suisou and keeps the shutter object active, while the other name has its shutter object
        // inactive.
        if (gimmick.Name == "Suisou")
        {
            Assert.Equal([new Vector3(2, 1, 0), new Vector3(3, 1, 0)], gimmick.kingyo.Select(k => k.Position));
            Assert.True(gimmick.windowShutter!.ActiveSelf);
        }
        else
        {
            Assert.False(gimmick.windowShutter!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("Suisou")]
    [InlineData("ShelfShutter")]
    public void An_animated_use_is_recorded_before_the_animation_ends_and_a_game_continued_then_shows_the_finished_pose(string name)
    {
        // Both games use this folder, so the second one continues from what the first has written
        // to disk.
        var folder = Directory.CreateTempSubdirectory("roomescape-puzzle-").FullName;
        try
        {
            var ended = new List<double>();
            using (var game = TankGame(name, ClearType.None, new TestGameSettings { DataFolder = folder }, ended, out var zoom, out var gimmick))
            {
                game.Open(zoom);
                game.Hold("FishFood");
                gimmick.Button(0);
                // Ten frames start the animation without reaching its end event, as the empty list
                // confirms.
                game.Host.RunFrames(10);

                Assert.Empty(ended);
                Assert.Equal(name, gimmick.animator!.CurrentStateName);
                Assert.True(game.BlockPanel.Enabled);
                // Clear and use are already saved while the fish still swim, so a game left during
                // the animation does not lose them.
                Assert.Equal([name], game.SavedProgress().clear);
                Assert.Equal(["FishFood"], game.SavedProgress().itemUse);
                // The picture on the wall depends on the recorded clear, so it is shown before the
                // animation is over.
                Assert.True(gimmick.view[0].SceneObject.RequireComponent<Engine.Rendering.SpriteRenderer>().Enabled);

                game.Settle();
                Assert.Single(ended);
                AssertFinishedPose(gimmick);
                Assert.Equal(0, game.Gm.room_TreeNum);
            }

            // Emptied so that the list speaks for the continued game alone.
            ended.Clear();
            using (var game = TankGame(name, ClearType.None, new TestGameSettings { DataFolder = folder, Continue = true }, ended, out var zoom, out var gimmick))
            {
                game.Open(zoom);
                game.Host.RunFrames(100);

                // Nothing may be added here: the continued game sets the finished pose from the
                // save and does not play the animation again.
                Assert.Empty(ended);
                AssertFinishedPose(gimmick);
                Assert.False(game.BlockPanel.Enabled);
            }
        }
        finally
        {
            // Runs when an assertion fails too. Both games are disposed by then, since their using
            // blocks lie inside the try.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(ClearType.AfterChange, 0, 0)]
    [InlineData(ClearType.BackClear, 500, -1)]
    public void The_end_of_the_animation_starts_the_clear_sequence_with_its_own_wait(ClearType clearType, double clearSoundAfter, int zoomLevelAfter)
    {
        var ended = new List<double>();
        using var game = TankGame("Suisou", clearType, new TestGameSettings(), ended, out var zoom, out var gimmick);
        game.Open(zoom);
        game.Hold("FishFood");

        gimmick.Button(0);
        game.Settle();

        Assert.Equal(clearType == ClearType.AfterChange, game.Save.Check_After("Suisou"));
        // Counted from the end of the animation and not from the press: at once for AfterChange
        // and 500 ms later for BackClear.
        Assert.Equal(ended[0] + clearSoundAfter, game.SoundAt(AudioManager.SE.Key_Oven));
        Assert.Equal(zoomLevelAfter, game.Gm.room_TreeNum);
        // The item named in getItemName is handed out by AfterChange only; after a BackClear the
        // bar is empty, as the food has been used.
        Assert.Equal(clearType == ClearType.AfterChange ? "Crank" : string.Empty, game.Bar()[0]);
    }

    [Fact]
    public void A_photo_of_an_animated_gimmick_on_its_views_own_object_is_made_without_error_and_takes_nothing()
    {
        // The copy's object is named "Suisou(Clone)", which no state of its animator bears.
        var ended = new List<double>();
        using var game = TankGame("Suisou", ClearType.None, new TestGameSettings(), ended, out var zoom, out var gimmick);
        game.Open(zoom);
        // Copies the gimmick together with its children, in the way a camera photo copies a view,
        // and puts the copy beside the original.
        var copy = game.Host.World.CurrentScene!.Instantiate(gimmick.SceneObject, zoom.ViewObject());
        game.Host.RunFrames(2);
        var copied = copy.RequireComponent<ItemUseGimmick_Game1>();
        Assert.Equal("Suisou(Clone)", copy.Name);

        // The right item is held, so the refusal below cannot come from a wrong one.
        game.Hold("FishFood");
        copied.Button(0);
        game.Host.RunFrames(10);

        // The copy must not record a clear under the original's name, leave the input blocked or
        // take the food, which is still needed for the real slot.
        Assert.False(game.Save.Check_Clear("Suisou"));
        Assert.False(game.BlockPanel.Enabled);
        Assert.Equal("FishFood", game.Bar()[0]);
    }
}
