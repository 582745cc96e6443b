/*
 * Pins the order of the phases inside one host frame. The pointer handler, a resumed sequence, the
 * lifecycle callbacks and an animation event all write into one probe's list, so the order of its
 * entries is the order in which the frame ran them.
 */
using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Tests.Support;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Tests.SceneTree;

public class FrameOrderTests
{
    private sealed class Probe : Component, IPointerPressHandler
    {
        public List<string> Calls { get; } = new();

        public void OnPointerPress(PointerEventData e) => Calls.Add("press");

        protected override void Start() => Calls.Add("start");

        protected override void Update() => Calls.Add("update");
    }

    [Fact]
    public void One_frame_runs_input_then_waits_then_starts_then_updates_then_animation_events_then_removal()
    {
        Probe? probe = null;
        Animator? animator = null;
        SceneNode? doomed = null;
        using var host = TestHost.Start(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent(new UiLayer(0));
            var button = scene.Create("Button", canvas);
            button.AddComponent(UiRect.Stretch());
            button.AddComponent(new UiImage());
            probe = button.AddComponent(new Probe());
            var controller = new AnimatorController();
            // An event at time 0 fires in the same frame as Play, but after the updates.
            controller.Add(new AnimationClip("Go").Event(0, _ => probe.Calls.Add("event")));
            animator = button.AddComponent(new Animator(controller));
            doomed = scene.Create("Doomed");
        });
        host.World.RunSequence(async () =>
        {
            // Wait(0) still suspends: the rest runs in the waits phase of the coming frame, after
            // the press and before Start.
            await host.World.Wait(0);
            probe!.Calls.Add("wait");
            animator!.Play("Go");
            host.World.CurrentScene!.Destroy(doomed!);
            // Destroy is deferred, so Find still returns the object here and returns null once the
            // frame has ended.
            Assert.NotNull(host.World.CurrentScene.Find("Doomed"));
        });

        // The press lands on the button because its rectangle stretches over the canvas.
        host.Frame(new PointerFrame(new Vector2(540, 960), true, true, false));

        Assert.Equal(new[] { "press", "wait", "start", "update", "event" }, probe!.Calls);
        Assert.Null(host.World.CurrentScene!.Find("Doomed"));
    }
}
