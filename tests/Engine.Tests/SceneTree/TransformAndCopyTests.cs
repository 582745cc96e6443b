/*
 * Covers three operations on scene objects: changing the parent, finding a descendant by path and
 * copying a subtree. The first two work on a bare SceneGraph without a host, while the copy tests
 * need a running one because they instantiate into the live scene. Holder carries references for a
 * copy to redirect or keep, and Sink reports the lifecycle of a copy.
 */
using System.Numerics;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.SceneTree;

public class TransformAndCopyTests
{
    [Fact]
    public void Reparenting_keeps_the_world_position_under_moved_rotated_and_scaled_parents()
    {
        var scene = new SceneGraph("T");
        var a = scene.Create("A");
        a.LocalPosition = new Vector3(3, -2, 0);
        a.LocalRotation = 90;
        a.LocalScale = new Vector3(2, 2, 1);
        var b = scene.Create("B");
        b.LocalPosition = new Vector3(-5, 7, 0);
        var child = scene.Create("Child", a);
        child.LocalPosition = new Vector3(1, 0, 0);
        var before = child.Position;
        // The local (1, 0) is scaled by 2 to (2, 0), turned 90 degrees to (0, 2) and moved by (3,
        // -2), which gives (3, 0).
        Assert.Equal(3f, before.X, 4);
        Assert.Equal(0f, before.Y, 4);

        child.SetParent(b);
        Assert.Equal(before.X, child.Position.X, 4);
        Assert.Equal(before.Y, child.Position.Y, 4);
        // The new parent has no rotation, so the child must now hold the former parent's 90
        // degrees itself.
        Assert.Equal(90f, child.Rotation, 3);

        child.SetParent(null);
        // A root has no parent to be relative to, so its local position equals the world position.
        Assert.Equal(before.X, child.LocalPosition.X, 4);
        Assert.Contains(child, scene.Roots);
    }

    [Fact]
    public void A_relative_path_names_a_descendant_step_by_step_and_skips_empty_steps()
    {
        var scene = new SceneGraph("T");
        var wall = scene.Create("Wall");
        var drawer = scene.Create("Drawer", wall);
        var hidden = scene.Create("Drawer_Inside", drawer);
        hidden.SetActive(false);
        var button = scene.Create("Button_7", drawer);
        // A second Button_7 directly under the wall shows that the path decides which one is
        // found, not the name alone.
        scene.Create("Button_7", wall);

        Assert.Same(button, wall.Find("Drawer/Button_7"));
        Assert.Same(button, wall.Find("/Drawer//Button_7/"));
        // An inactive object can be found too.
        Assert.Same(hidden, wall.Find("Drawer/Drawer_Inside"));
        // A path without steps leads to the starting object itself.
        Assert.Same(wall, wall.Find(""));
        // Names must match whole: Button is just the beginning of Button_7.
        Assert.Null(wall.Find("Drawer/Button"));
        Assert.Null(wall.Find("Button_7/Drawer"));
        // The first step is looked up among the children, so a path must not begin with the
        // starting object's own name.
        Assert.Null(wall.Find("Wall/Drawer"));
    }

    /// <summary>
    /// Holds one field for each kind of reference a copy must handle: inside the subtree, outside
    /// it, in a list and as the target of an action.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public List<Component> Parts = new();
        public ActionList OnTap = new();
        public int Value;
    }

    [Fact]
    public void A_copy_is_named_clone_and_points_at_its_own_subtree_but_keeps_outside_references()
    {
        Holder? original = null;
        SceneObject? outside = null;
        using var host = TestHost.Start(scene =>
        {
            outside = scene.Create("Outside");
            var root = scene.Create("Wall");
            var inner = scene.Create("Drawer", root);
            original = root.AddComponent(new Holder { Inside = inner, Outside = outside, Value = 7 });
            original.Parts.Add(original);
            // The action receives its target as an argument instead of capturing it, which lets a
            // copy's list run it on the copy.
            original.OnTap.Add(original, h => h.Value++);
        });
        var frame = host.World.CurrentScene!.Create("Frame");
        var copyRoot = host.World.CurrentScene.Instantiate(original!.SceneObject, frame);

        Assert.Equal("Wall(Clone)", copyRoot.Name);
        Assert.Equal("Drawer", copyRoot.Children[0].Name);
        var copy = copyRoot.RequireComponent<Holder>();
        Assert.NotSame(original, copy);
        Assert.Same(copyRoot.Children[0], copy.Inside);
        Assert.Same(outside, copy.Outside);
        // The original listed itself in Parts, so the copy's own list must hold the copy.
        Assert.Same(copy, copy.Parts[0]);
        Assert.NotSame(original.Parts, copy.Parts);

        copy.OnTap.Invoke();
        // The copy took over the value 7 and its action raised it to 8; the original staying at 7
        // shows that the action was bound to the copy.
        Assert.Equal(8, copy.Value);
        Assert.Equal(7, original.Value);
    }

    [Fact]
    public void A_copy_placed_under_a_live_parent_is_created_and_enabled_at_once()
    {
        var calls = new List<string>();
        SceneNode? original = null;
        using var host = TestHost.Start(scene =>
        {
            original = scene.Create("Wall");
            original.AddComponent(new Sink { Write = calls.Add });
        });
        // Drops the original's own create and enable, so the entries compared below come from the
        // copy.
        calls.Clear();
        var frame = host.World.CurrentScene!.Create("Frame");
        host.World.CurrentScene.Instantiate(original!, frame);
        Assert.Equal(new[] { "create", "enable" }, calls);
    }

    /// <summary>Reports its lifecycle through a delegate, which a copy shares (lists are copied with the component).</summary>
    private sealed class Sink : Component
    {
        public Action<string> Write = _ => { };

        protected override void OnCreate() => Write("create");

        protected override void OnEnable() => Write("enable");
    }
}
