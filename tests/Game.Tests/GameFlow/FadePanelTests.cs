/*
 * Tests how long FadeWait takes and what state it leaves the fade panel in. The Panel helper
 * builds a one-object scene whose animation clips call Finish at their end, which is how the panel
 * learns that a fade is over. FadeWait looks for that at intervals of 500 ms, so it completes some
 * time after the animation. The tests await it inside a sequence and advance the host's clock to
 * let it run.
 */
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.Tests.GameFlow;

public class FadePanelTests
{
    /// <summary>A fade panel whose states last <paramref name="fadeMs"/> and end with their Finish events.</summary>
    private static (HeadlessHost, FadePanel) Panel(double fadeMs, bool shown)
    {
        FadePanel? panel = null;
        var host = new HeadlessHost(new SceneRegistry().Add("T", _ =>
        {
            var scene = new Scene("T");
            var obj = scene.Create("FadePanel");
            var controller = new AnimatorController();
            // The event sits at the very end of the clip, so the fade counts as finished after
            // exactly fadeMs.
            controller.Add(new AnimationClip("In", fadeMs).Event(fadeMs, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.In)));
            controller.Add(new AnimationClip("Out", fadeMs).Event(fadeMs, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.Out)));
            panel = obj.AddComponent(new FadePanel { animator = obj.AddComponent(new Animator(controller)) });
            obj.SetActive(shown);
            return scene;
        }), "T");
        return (host, panel!);
    }

    /// <summary>
    /// A fade of 300 ms is caught by the check at about 500, one of 700 by the check at about 1000,
    /// and one of 1001 just misses that and waits for about 1500. The 500 case lies on the edge and
    /// may fall to either side.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(500)]
    [InlineData(700)]
    [InlineData(1001)]
    public void FadeWait_out_completes_at_the_first_500_ms_check_after_the_state_finished_and_leaves_the_panel_shown(double fadeMs)
    {
        var (host, panel) = Panel(fadeMs, shown: false);
        using (host)
        {
            double? doneAt = null;
            var start = host.World.Clock.NowMs;
            host.World.RunSequence(async () =>
            {
                await panel.FadeWait(FadePanel.Type.Out);
                doneAt = host.World.Clock.NowMs - start;
            });
            // Longer than the slowest case, which may take 1001 + 500 ms and two frames.
            host.Advance(2000);
            Assert.NotNull(doneAt);
            // Checks are 500 ms apart, each timed from the frame the previous one ran in.
            Assert.InRange(doneAt!.Value, Math.Max(fadeMs, 500), fadeMs + 500 + 2 * host.FrameMs);
            // After fading out the panel must go on covering the screen, so it stays active.
            Assert.True(panel.SceneObject.ActiveSelf);
            Assert.Equal(FadePanel.Type.None, panel.fadeMode);
        }
    }

    [Fact]
    public void FadeWait_in_hides_the_panel_before_it_completes()
    {
        var (host, panel) = Panel(200, shown: true);
        using (host)
        {
            bool? shownAtEnd = null;
            host.World.RunSequence(async () =>
            {
                await panel.FadeWait(FadePanel.Type.In);
                // Read inside the sequence straight after the await, so it shows that hiding comes
                // before completion and not merely at some later time.
                shownAtEnd = panel.SceneObject.ActiveSelf;
            });
            host.Advance(1000);
            // A null value fails as well, which catches a wait that never completed.
            Assert.False(shownAtEnd);
        }
    }

    [Fact]
    public void FadeWait_none_completes_without_waiting()
    {
        var (host, panel) = Panel(200, shown: true);
        using (host)
        {
            // A leftover mode, to show that None resets it and does not wait for it.
            panel.fadeMode = FadePanel.Type.Out;
            var task = panel.FadeWait(FadePanel.Type.None);
            Assert.True(task.IsCompleted);
            Assert.Equal(FadePanel.Type.None, panel.fadeMode);
        }
    }
}
