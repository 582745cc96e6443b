/*
 * Steps Animator and ClipPlayer through frames of a chosen length and checks which clip events
 * fire, in what order, and where the clip time or the animated position ends up. Each test builds
 * its nodes and clips in the TestHost.Start callback and hands what it needs out through a
 * captured variable, which is null until that callback has run. Event callbacks append to a list,
 * so the list shows the firing order. FrameMs has to be set before RunFrames, because it is the
 * length of the frames that follow.
 */
using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void A_long_frame_fires_every_event_it_passed_in_time_order_across_chained_states()
    {
        var fired = new List<string>();
        Animator? animator = null;
        using var host = TestHost.Start(scene =>
        {
            var controller = new AnimatorController();
            // The events are added as 300 then 100 on purpose: firing has to follow time, not the
            // order of the calls.
            controller.Add(new AnimationClip("First").Event(300, _ => fired.Add("first-300")).Event(100, _ => fired.Add("first-100")), next: "Second");
            controller.Add(new AnimationClip("Second", lengthMs: 400).Event(0, _ => fired.Add("second-0")).Event(200, _ => fired.Add("second-200")));
            animator = scene.Create("A").AddComponent(new Animator(controller));
        });
        animator!.Play("First");
        // One 550 ms frame covers both states. With First ending at its last event, 300 ms, Second
        // receives the other 250 ms: past its event at 200, short of its end at 400.
        host.FrameMs = 550;
        host.RunFrames(1);
        Assert.Equal(new[] { "first-100", "first-300", "second-0", "second-200" }, fired);
        Assert.Equal("Second", animator.CurrentStateName);

        // These frames take Second beyond its 400 ms. It does not loop, so the count has to stay
        // at 4.
        host.RunFrames(3);
        Assert.Equal(4, fired.Count);
    }

    /// <summary>
    /// The event at 10 ms calls Play from inside the animator's own step. The step must then give
    /// up clip A, or a-20 would still fire from a state that is no longer current.
    /// </summary>
    [Fact]
    public void An_event_that_plays_another_state_stops_the_old_state_from_firing_further()
    {
        var fired = new List<string>();
        Animator? animator = null;
        using var host = TestHost.Start(scene =>
        {
            var controller = new AnimatorController();
            controller.Add(new AnimationClip("A").Event(10, o => { fired.Add("a-10"); o.GetComponent<Animator>()!.Play("B"); }).Event(20, _ => fired.Add("a-20")));
            controller.Add(new AnimationClip("B", lengthMs: 100).Event(0, _ => fired.Add("b-0")));
            animator = scene.Create("X").AddComponent(new Animator(controller));
        });
        animator!.Play("A");
        host.RunFrames(3);
        Assert.Equal(new[] { "a-10", "b-0" }, fired);
    }

    [Fact]
    public void Tracks_are_a_function_of_time_and_triggers_wait_for_a_transition()
    {
        Animator? animator = null;
        SceneNode? child = null;
        using var host = TestHost.Start(scene =>
        {
            var root = scene.Create("Root");
            child = scene.Create("Child", root);
            var controller = new AnimatorController();
            // Idle is never added here: a new controller already has it, and the animator starts
            // there because no DefaultState is set and Play is not called.
            controller.States["Idle"].On("Go", "Move");
            controller.Add(new AnimationClip("Move").Add(AnimationTrack.Position("Child", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(1000, new Vector3(10, 0, 0)))));
            animator = root.AddComponent(new Animator(controller));
        });
        animator!.SetTrigger("Go");
        host.FrameMs = 250;
        // The waiting trigger is taken at the start of this frame and Move gets the whole step:
        // 250 of 1000 ms along a slide from 0 to 10 gives X = 2.5.
        host.RunFrames(1);
        Assert.Equal("Move", animator.CurrentStateName);
        Assert.Equal(2.5f, child!.LocalPosition.X, 3);
        // Another 2500 ms runs far past the last keyframe; the track holds its end value of 10
        // instead of going beyond it.
        host.RunFrames(10);
        Assert.Equal(10f, child.LocalPosition.X, 3);
    }

    [Fact]
    public void A_track_whose_object_is_missing_is_reported_once_and_the_other_tracks_still_play()
    {
        SceneNode? child = null;
        using var host = TestHost.Start(scene =>
        {
            var root = scene.Create("Root");
            child = scene.Create("Child", root);
            // The broken track comes first, so a failure that ended the loop over the tracks would
            // leave Child unmoved.
            var clip = new AnimationClip("Move")
                .Add(AnimationTrack.Position("Child/Gone", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(1000, Vector3.One)))
                .Add(AnimationTrack.Position("Child", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(1000, new Vector3(10, 0, 0))));
            var controller = new AnimatorController();
            controller.Add(clip);
            // With Move as the default state the clip starts without a call to Play.
            controller.DefaultState = "Move";
            root.AddComponent(new Animator(controller));
        });
        host.FrameMs = 250;
        // Six frames make 1500 ms, enough to finish the 1000 ms slide and to repeat the message if
        // it were logged per frame.
        host.RunFrames(6);

        Assert.Equal(10f, child!.LocalPosition.X, 3);
        Assert.Equal(["Animation clip \"Move\": no object \"Child/Gone\" below 'Root'; the track is skipped"], host.LogLines.Where(l => l.StartsWith("Animation clip", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_clip_player_plays_once_and_fires_its_events()
    {
        var fired = new List<double>();
        ClipPlayer? player = null;
        using var host = TestHost.Start(scene =>
        {
            player = scene.Create("Wing").AddComponent(new ClipPlayer(new AnimationClip("Beat", 300).Event(0, _ => fired.Add(0)).Event(300, _ => fired.Add(300))));
        });
        // A ClipPlayer stays idle until Play is called, so not even the event at 0 fires in these
        // frames.
        host.RunFrames(2);
        Assert.Empty(fired);
        player!.Play();
        // 400 ms passes the 300 ms end. The event exactly at the end still has to fire before the
        // player stops.
        host.Advance(400);
        Assert.Equal(new[] { 0.0, 300.0 }, fired);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The 260 ms frame holds two full 100 ms turns and 60 ms of a third, so the pair 0, 50 fires
    /// three times and the state time is 60.
    /// </summary>
    [Fact]
    public void A_looping_state_fires_its_events_on_every_wrap_a_long_frame_passes_and_keeps_the_remainder()
    {
        var fired = new List<double>();
        Animator? animator = null;
        using var host = TestHost.Start(scene =>
        {
            var controller = new AnimatorController();
            controller.Add(new AnimationClip("Spin", lengthMs: 100, loop: true).Event(0, _ => fired.Add(0)).Event(50, _ => fired.Add(50)));
            animator = scene.Create("Wheel").AddComponent(new Animator(controller));
        });
        animator!.Play("Spin");
        host.FrameMs = 260;
        host.RunFrames(1);
        Assert.Equal(new[] { 0.0, 50, 0, 50, 0, 50 }, fired);
        Assert.Equal(60, animator.StateTimeMs, 6);

        fired.Clear();
        // From 60 to 90 ms the clip crosses neither an event nor the wrap. An event at 0 or 50
        // here would mean that one had fired twice.
        host.FrameMs = 30;
        host.RunFrames(1);
        Assert.Empty(fired);
        Assert.Equal(90, animator.StateTimeMs, 6);
    }

    [Fact]
    public void A_looping_clip_player_fires_across_wraps_and_an_event_that_restarts_it_stops_the_rest()
    {
        var fired = new List<string>();
        ClipPlayer? player = null;
        var ticks = 0;
        using var host = TestHost.Start(scene =>
        {
            // The second tick starts the clip over: the rest of that frame's step is dropped.
            var clip = new AnimationClip("Tick", lengthMs: 100, loop: true)
                .Event(20, o =>
                {
                    fired.Add("tick");
                    if (++ticks == 2)
                    {
                        o.GetComponent<ClipPlayer>()!.Play();
                    }
                })
                .Event(70, _ => fired.Add("tock"));
            player = scene.Create("Clock").AddComponent(new ClipPlayer(clip));
        });
        player!.Play();
        // Events fall at 20, 70 and 120 ms. The one at 120 is the second tick, which restarts the
        // clip, so the remaining 130 ms is dropped and the time reads 0.
        host.FrameMs = 250;
        host.RunFrames(1);
        Assert.Equal(new[] { "tick", "tock", "tick" }, fired);
        Assert.True(player.IsPlaying);
        Assert.Equal(0, player.TimeMs, 6);

        // Starting from 0, tick fires at 20 and tock at 70, the clip wraps at 100, and the third
        // tick lands exactly on the step's end at 120. No restart follows, as ticks is now 3, and
        // the time stays at 20.
        host.FrameMs = 120;
        host.RunFrames(1);
        Assert.Equal(new[] { "tick", "tock", "tick", "tick", "tock", "tick" }, fired);
        Assert.Equal(20, player.TimeMs, 6);
    }

    /// <summary>
    /// Only a clip that is marked as motion and does not loop is cut short by ReduceMotion. A
    /// looping clip has no end to jump to.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "motion clip: ends in the first step")]
    [InlineData(false, false, true, "ordinary clip: takes its own time")]
    [InlineData(true, true, true, "looping motion clip: keeps its own time")]
    public void With_less_motion_only_slides_and_fades_jump_to_their_end(bool isMotion, bool loop, bool takesItsTime, string why)
    {
        var fired = new List<string>();
        Animator? animator = null;
        using var host = TestHost.Start(scene =>
        {
            var controller = new AnimatorController();
            controller.Add(new AnimationClip("Slide", lengthMs: 1000, loop: loop) { IsMotion = isMotion }.Event(400, _ => fired.Add("slide-400")).Event(1000, _ => fired.Add("slide-end")), next: "After");
            controller.Add(new AnimationClip("After", lengthMs: 100).Event(50, _ => fired.Add("after-50")));
            animator = scene.Create("A").AddComponent(new Animator(controller));
        });
        host.World.ReduceMotion = true;
        animator!.Play("Slide");
        // 20 ms is far below the first event at 400, so any event fired in this frame comes from
        // the jump and not from elapsed time.
        host.FrameMs = 20;
        host.RunFrames(1);
        if (takesItsTime)
        {
            Assert.True(fired.Count == 0, why);
            Assert.Equal("Slide", animator.CurrentStateName);
            return;
        }

        // The slide's events all fired, in order; the next state starts from 0 and gets no skipped time.
        Assert.Equal(new[] { "slide-400", "slide-end" }, fired);
        Assert.Equal("After", animator.CurrentStateName);
        Assert.Equal(0, animator.StateTimeMs);
        // Three frames bring After to 60 ms, just past its event at 50.
        host.RunFrames(3);
        Assert.Equal(new[] { "slide-400", "slide-end", "after-50" }, fired);
    }
}
