/*
 * Pins when components receive their lifecycle callbacks. Recorder components write into one
 * shared list, and each test compares that list with the exact sequence expected after building a
 * scene, switching objects or running frames. Create and enable follow activation directly,
 * whereas Start waits for a frame.
 */
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.SceneTree;

public class LifecycleTests
{
    [Fact]
    public void Scene_start_creates_parents_before_children_and_starts_everything_before_the_first_update()
    {
        var calls = new List<string>();
        using var host = TestHost.Start(scene =>
        {
            var a = scene.Create("A");
            a.AddComponent(new Recorder(calls, "A"));
            var b = scene.Create("B", a);
            b.AddComponent(new Recorder(calls, "B"));
            scene.Create("C").AddComponent(new Recorder(calls, "C"));
        });

        // No frame has run yet, so the list holds create and enable as a pair per object, with
        // parent A before child B.
        Assert.Equal(new[] { "A:create", "A:enable", "B:create", "B:enable", "C:create", "C:enable" }, calls);
        calls.Clear();
        host.RunFrames(1);
        // All three start before any of them updates, so an Update can count on the other
        // components having started.
        Assert.Equal(new[] { "A:start", "B:start", "C:start", "A:update", "B:update", "C:update" }, calls);
    }

    [Fact]
    public void Creation_runs_once_and_enable_and_disable_only_on_real_changes()
    {
        var calls = new List<string>();
        SceneNode? parent = null;
        SceneNode? child = null;
        using var host = TestHost.Start(scene =>
        {
            parent = scene.Create("P");
            child = scene.Create("K", parent);
            child.AddComponent(new Recorder(calls, "K"));
            parent.SetActive(false);
        });
        // K's own flag is on, but its inactive parent holds back even the create step.
        Assert.Empty(calls);

        parent!.SetActive(true);
        child!.SetActive(false);
        // Repeating a value adds no entry. The next two calls add none either, because K stays
        // inactive in the hierarchy: first through its own flag, then through its parent's.
        child.SetActive(false);
        parent.SetActive(false);
        child.SetActive(true);
        parent.SetActive(true);

        Assert.Equal(new[] { "K:create", "K:enable", "K:disable", "K:enable" }, calls);
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_started_until_enabled()
    {
        var calls = new List<string>();
        Recorder? recorder = null;
        using var host = TestHost.Start(scene =>
        {
            recorder = scene.Create("X").AddComponent(new Recorder(calls, "X"));
            // Disabling the component leaves its object active, so create still runs while enable,
            // start and update wait.
            recorder.Enabled = false;
        });
        host.RunFrames(2);
        Assert.Equal(new[] { "X:create" }, calls);

        recorder!.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(new[] { "X:create", "X:enable", "X:start", "X:update" }, calls);
    }

    [Fact]
    public void Objects_added_during_an_update_start_in_the_next_frame_and_destroyed_ones_leave_at_the_frame_end()
    {
        var calls = new List<string>();
        SceneNode? spawned = null;
        using var host = TestHost.Start(scene =>
        {
            var spawner = scene.Create("S").AddComponent(new Recorder(calls, "S"));
            spawner.OnUpdateAction = () =>
            {
                // Without this guard every update would spawn another N.
                if (spawned == null)
                {
                    spawned = scene.Create("N");
                    spawned.AddComponent(new Recorder(calls, "N"));
                }
            };
        });
        host.RunFrames(1);
        // Skip(2) drops S:create and S:enable from the scene start. N is created and enabled
        // inside S's update but has to wait for its start.
        Assert.Equal(new[] { "S:start", "S:update", "N:create", "N:enable" }, calls.Skip(2));

        calls.Clear();
        host.World.CurrentScene!.Destroy(spawned!);
        Assert.NotNull(host.World.CurrentScene.Find("N"));
        host.RunFrames(1);
        // N was marked for destruction before this frame, yet it still starts and updates once;
        // disable and destroyed follow at the frame end.
        Assert.Equal(new[] { "N:start", "S:update", "N:update", "N:disable", "N:destroyed" }, calls);
        Assert.Null(host.World.CurrentScene.Find("N"));
    }
}
