/*
 * Checks a balance with two pans: the weight on the left only tips it and can be taken back, the
 * weight on the right solves it. Rig builds the scene and the tests call AnimationPlay with a
 * pan's letter, which shows the weight, saves its use, blocks input and starts the tip. When the
 * tip clip ends, its event calls AnimationEnd, which lifts the block on the left or shows the
 * crank and starts the clear on the right. So checks made right after a call see the saved state,
 * and those after Settle see the outcome. Continued games and photos have to show the same poses
 * without recording again.
 */
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Puzzles;

public class TenbinTests
{
    /// <summary>Longer than the image fade, so that the balance's own end event is what lifts the block.</summary>
    private const double TipMs = 800;

    /// <summary>
    /// Opposite angles, so the beam's final rotation tells which of the two tips was played.
    /// </summary>
    private const float TiltL = 12f;
    private const float TiltR = -12f;

    /// <summary>
    /// A balance "Tenbin" in the view "TenbinView" behind the zoom object "Tenbin" (its after key), with a beam that
    /// the states tilt, the two weights and a crank picture as its view. Held weights are given in the inventory.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(SaveManager.Player? progress = null, bool onWall = false)
        {
            // By default the weight is held and not yet used, the state before the first placing.
            progress ??= new SaveManager.Player { itemGet = ["Weight"], inventory = ["Weight"] };
            Game = TestGame.Start(new TestGameSettings { Pictures = ["TenbinView", "TenbinView_After"], Icons = ["Weight", "Crank"], Progress = progress }, b =>
            {
                var view = b.View("TenbinView");
                Zoom = b.ZoomObject(b.Walls[0], "Tenbin", view);
                // On the wall the balance is visible from the start and begins without a zoom. In
                // the view it stays hidden until ZoomIn.
                var obj = b.Scene.Create("Tenbin", onWall ? b.Walls[0] : view.SceneObject);
                Beam = b.Scene.Create("Beam", obj);
                var states = new AnimatorController();
                // The event fires at the very end of the clip and looks for Tenbin on the animated
                // object, so the animator and the Tenbin component must share one object.
                states.Add(Tilt(Tenbin.LeftState, TiltL, TipMs).Event(TipMs, o => o.RequireComponent<Tenbin>().AnimationEnd("L")));
                states.Add(Tilt(Tenbin.RightState, TiltR, TipMs).Event(TipMs, o => o.RequireComponent<Tenbin>().AnimationEnd("R")));
                // Levelling has no end event, so this clip never calls AnimationEnd.
                states.Add(Tilt(Tenbin.DefaultState, 0, 200));
                Crank = b.ProgressView(view.SceneObject, "Crank_Tenbin", View.Type.None);
                Balance = obj.AddComponent(new Tenbin
                {
                    animator = obj.AddComponent(new Animator(states)),
                    weight_L = b.Picture(Beam, "Weight_L").SceneObject,
                    weight_R = b.Picture(Beam, "Weight_R").SceneObject,
                    view = Crank,
                });
            });
        }

        public TestGame Game { get; }

        public ObjectCall Zoom { get; private set; } = null!;

        public Tenbin Balance { get; private set; } = null!;

        public SceneObject Beam { get; private set; } = null!;

        public View Crank { get; private set; } = null!;

        public SceneObject Left => Balance.weight_L!;

        public SceneObject Right => Balance.weight_R!;

        public string? State => Balance.animator!.CurrentStateName;

        public bool CrankShown => Crank.SceneObject.RequireComponent<Engine.Rendering.SpriteRenderer>().Enabled;

        public void ZoomIn() => Game.TapAndSettle(Zoom.SceneObject);

        /// <summary>Selects the weight in the bar.</summary>
        public void SelectWeight()
        {
            // The slot is looked up each time, and a missing weight fails here instead of
            // selecting a wrong slot.
            var slot = Array.IndexOf(Game.Bar(), "Weight");
            Assert.True(slot >= 0, "the weight is not in the bar");
            Game.Items.ItemSelect(slot);
        }

        /// <summary>The progress file's clear, after, item-use and inventory lists, each joined by ",".</summary>
        public (string Clear, string After, string Use, string Inventory) Saved()
        {
            var p = Game.SavedProgress();
            return (string.Join(",", p.clear), string.Join(",", p.after), string.Join(",", p.itemUse), string.Join(",", p.inventory));
        }

        public void Dispose() => Game.Dispose();

        // The beam turns from level to the given angle over the clip.
        private static AnimationClip Tilt(string name, float angle, double ms) =>
            new AnimationClip(name, ms).Add(AnimationTrack.Rotation("Beam", new Keyframe<float>(0, 0), new Keyframe<float>(ms, angle)));
    }

    [Fact]
    public void The_weight_on_the_left_pan_only_tips_the_balance_and_taken_back_it_returns_to_the_inventory()
    {
        using var rig = new Rig();
        rig.ZoomIn();
        rig.SelectWeight();

        var placedAt = rig.Game.Now;
        var mark = rig.Game.Mark();
        // The first call puts the selected weight on the pan; the same call further down finds it
        // there and takes it back.
        rig.Balance.AnimationPlay("L");
        Assert.True(rig.Left.ActiveSelf);
        Assert.True(rig.Game.BlockPanel.Enabled);
        Assert.Equal(Tenbin.LeftState, rig.State);
        Assert.Contains("SE : PlugIN", rig.Game.LinesFrom(mark));
        // The use is saved and the weight gone from the inventory at once, while the beam is still
        // tipping.
        Assert.Equal(("", "", "Weight", ""), rig.Saved());
        Assert.Equal("", rig.Game.Bar()[0]);

        // The end event of "Tenbin_L" lifts the block.
        rig.Game.Settle();
        Assert.Equal(placedAt + TipMs, rig.Game.TimeOf("ブロック：False", mark)!.Value, 0);
        Assert.Equal(TiltL, rig.Beam.LocalRotation);

        rig.Balance.AnimationPlay("L");
        rig.Game.Settle();
        Assert.False(rig.Left.ActiveSelf);
        Assert.Equal(Tenbin.DefaultState, rig.State);
        Assert.Equal("Weight", rig.Game.Bar()[0]);
        // Taking the weight back does not undo the item use. Whether it lies on the pan is told by
        // the inventory, which a continued game depends on.
        Assert.Equal(("", "", "Weight", "Weight"), rig.Saved());
        Assert.False(rig.CrankShown);
    }

    /// <summary>
    /// "X" names no pan, while "L" and "R" do but find the weight only held, not selected. All
    /// three must leave the pans, the bar and the save alone.
    /// </summary>
    [Theory]
    [InlineData("X")]
    [InlineData("L")]
    [InlineData("R")]
    public void A_pan_tap_without_the_weight_selected_changes_nothing(string pan)
    {
        using var rig = new Rig();
        rig.ZoomIn();
        var from = rig.Game.Host.LogLines.Count;

        rig.Balance.AnimationPlay(pan);

        Assert.Equal((false, false), (rig.Left.ActiveSelf, rig.Right.ActiveSelf));
        Assert.False(rig.Game.BlockPanel.Enabled);
        Assert.Equal("Idle", rig.State);
        Assert.Equal("Weight", rig.Game.Bar()[0]);
        Assert.DoesNotContain(rig.Game.Host.LogLines.Skip(from), l => l.StartsWith("Save", StringComparison.Ordinal));
    }

    [Fact]
    public void The_weight_on_the_right_pan_records_the_solve_at_once_and_the_end_of_its_tip_changes_the_view()
    {
        using var rig = new Rig();
        rig.ZoomIn();
        rig.SelectWeight();

        var placedAt = rig.Game.Now;
        var mark = rig.Game.Mark();
        rig.Balance.AnimationPlay("R");
        Assert.True(rig.Right.ActiveSelf);
        // The solve is saved when the weight is placed, before the tip has been seen, while the
        // crank still waits for the end of the tip.
        Assert.Equal(("Tenbin", "Tenbin", "Weight", ""), rig.Saved());
        Assert.False(rig.CrankShown);

        // "Tenbin_R" ends: view on, then the after-change clear with its sound 500 ms later.
        var soundAt = rig.Game.RunUntilLine("SE : Key_Oven", mark);
        // 800 ms for the tip plus 500 ms until the clear sound makes 1300 ms after placing,
        // compared to the whole millisecond.
        Assert.Equal(placedAt + TipMs + 500, soundAt, 0);
        Assert.True(rig.CrankShown);
        // Input is still blocked when the sound plays, so the block lasts from the placing through
        // the clear.
        Assert.True(rig.Game.BlockPanel.Enabled);
        rig.Game.Settle();
        Assert.Equal("TenbinView_After", rig.Zoom.target!.Sprite?.Name);
        Assert.Equal(TiltR, rig.Beam.LocalRotation);
        // 0 means that the view is still open: this clear swaps the view's picture instead of
        // leaving it.
        Assert.Equal(0, rig.Game.Gm.room_TreeNum);
    }

    /// <summary>
    /// The pose follows from three lists together. A weight never used, or used but back in the
    /// inventory, leaves both pans empty. Used, not held and not cleared means the left pan; with
    /// the clear recorded it is the right one.
    /// </summary>
    public static TheoryData<string[], string[], string[], bool, bool, string, float> Restores => new()
    {
        // itemUse, inventory, clear -> weight L, weight R, state, beam
        { [], ["Weight"], [], false, false, "Idle", 0f },
        { ["Weight"], ["Weight"], [], false, false, "Idle", 0f },
        { ["Weight"], [], [], true, false, Tenbin.LeftState, TiltL },
        { ["Weight"], [], ["Tenbin"], false, true, Tenbin.RightState, TiltR },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void A_continued_balance_shows_the_weight_where_the_progress_left_it(string[] itemUse, string[] inventory, string[] clear, bool left, bool right, string state, float beam)
    {
        // Solving records clear and after together, so the continued progress must hold both.
        var after = clear.Length > 0 ? new List<string> { "Tenbin" } : new List<string>();
        using var rig = new Rig(new SaveManager.Player { clear = [.. clear], after = after, itemGet = ["Weight"], itemUse = [.. itemUse], inventory = [.. inventory] });

        rig.ZoomIn();
        // 1600 ms is twice the length of a tip, so an end event started by the restored pose has
        // passed before the checks.
        rig.Game.Host.Advance(2 * TipMs);

        Assert.Equal((left, right), (rig.Left.ActiveSelf, rig.Right.ActiveSelf));
        Assert.Equal(state, rig.State);
        Assert.Equal(beam, rig.Beam.LocalRotation);
        Assert.False(rig.Game.BlockPanel.Enabled);
        Assert.False(rig.CrankShown);
        // Showing the solved pose again must not repeat the clear: no sound, no crank, and the
        // same four lists as before.
        Assert.DoesNotContain("SE : Key_Oven", rig.Game.LinesFrom(0));
        Assert.Equal((string.Join(",", clear), string.Join(",", after), string.Join(",", itemUse), string.Join(",", inventory)), rig.Saved());
    }

    [Fact]
    public void A_balance_continued_with_the_weight_on_the_left_pan_comes_up_tipping_left_with_input_blocked_until_the_tip_ends()
    {
        using var rig = new Rig(new SaveManager.Player { itemGet = ["Weight"], itemUse = ["Weight"] }, onWall: true);
        // The first block line in the log marks the moment when the balance started its tip,
        // without any tap.
        var createdAt = rig.Game.TimeOf("ブロック：True")!.Value;

        Assert.True(rig.Left.ActiveSelf);
        Assert.Equal(Tenbin.LeftState, rig.State);
        Assert.True(rig.Game.BlockPanel.Enabled);
        rig.Game.Settle();

        // The tip advances in the frame it was started in, so it may end one frame early.
        Assert.InRange(rig.Game.TimeOf("ブロック：False")!.Value, createdAt + TipMs - TestGame.FrameMs, createdAt + TipMs);
        Assert.Equal(TiltL, rig.Beam.LocalRotation);
    }

    [Fact]
    public void A_photo_of_a_tipped_balance_keeps_its_pose_and_neither_blocks_input_nor_records()
    {
        // The weight is used, not held and not cleared, so the balance continues with it on the
        // left pan.
        using var rig = new Rig(new SaveManager.Player { itemGet = ["Weight"], itemUse = ["Weight"] });
        rig.ZoomIn();
        // The real tip has to be over before the mark is taken, or its own block line would be
        // counted against the photo.
        rig.Game.Host.Advance(2 * TipMs);
        var memo = rig.Game.Host.World.CurrentScene!.Create("Memo_0");
        var mark = rig.Game.Mark();

        var photo = rig.Game.Host.World.CurrentScene!.Instantiate(rig.Game.Gm.CameraMemo_Target(), memo);
        // Gives the copy time to play a whole tip, so that a block or save caused by its end event
        // would show up in the log.
        rig.Game.Host.Advance(2 * TipMs);

        var copy = photo.FindDescendant("Tenbin")!;
        Assert.Equal(TiltL, copy.Find("Beam")!.LocalRotation);
        Assert.True(copy.Find("Beam/Weight_L")!.ActiveSelf);
        Assert.False(rig.Game.BlockPanel.Enabled);
        Assert.DoesNotContain(rig.Game.LinesFrom(mark), l => l.StartsWith("Save", StringComparison.Ordinal) || l.StartsWith("ブロック", StringComparison.Ordinal));
    }
}
