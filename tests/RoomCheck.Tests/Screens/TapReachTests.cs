using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.ScreenFit;
using RoomEscape.RoomCheck.Screens;
using SceneGraph = RoomEscape.Engine.SceneTree.Scene;

namespace RoomEscape.RoomCheck.Tests.Screens;

/// <summary>
/// The tap-reach scan on a small room: a full-screen picture seen through the fitted room camera, a bar at the
/// bottom of the interface (reference rows 1610 to 1750), an object high on the wall and one low on it (picture rows
/// 1380 to 1460). At 9:16 the low one lies above the bar; at 3:4 the camera shows less of the picture's height and the bar
/// covers it whole.
/// </summary>
public sealed class TapReachTests
{
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(600, 800, false)]
    [InlineData(1024, 768, false)]
    public void An_object_low_on_the_wall_is_reached_above_the_bar_only_where_the_shape_leaves_it_room(int width, int height, bool lowReached)
    {
        using var host = Start(width, height);

        var scan = TapReach.Scan(host.World).ToDictionary(r => r.Target.Name);

        Assert.True(scan["Obj_High"].Reachable);
        Assert.True(scan["Obj_High"].CentreReached);
        Assert.Equal(lowReached, scan["Obj_Low"].Reachable);
        if (!lowReached)
        {
            Assert.Equal("Canvas/Root/Bar", scan["Obj_Low"].Cover);
            Assert.True(scan["Obj_Low"].CoverIsInterface);
        }
    }

    [Fact]
    public void What_offers_no_tap_now_is_left_out_and_a_room_object_in_front_is_named_as_its_cover()
    {
        using var host = Start(540, 960);

        var scan = TapReach.Scan(host.World).ToDictionary(r => r.Target.Name);

        // A switched-off button, an object on a layer the pointer does not reach and an object without a collider offer nothing.
        Assert.DoesNotContain("Obj_Off", scan.Keys);
        Assert.DoesNotContain("Obj_OtherLayer", scan.Keys);
        Assert.DoesNotContain("Obj_NoCollider", scan.Keys);
        Assert.False(scan["Obj_Behind"].Reachable);
        Assert.Equal("Obj_Front", scan["Obj_Behind"].Cover);
        Assert.False(scan["Obj_Behind"].CoverIsInterface);
    }

    [Fact]
    public void Only_the_objects_under_the_given_roots_are_scanned()
    {
        using var host = Start(540, 960);

        var scan = TapReach.Scan(host.World, host.World.CurrentScene!.Find("Obj_High")!);

        Assert.Equal(["Obj_High"], scan.Select(r => r.Target.Name));
    }

    private static HeadlessHost Start(int width, int height)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Reach", _ => Build()), "Reach", new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        host.World.CurrentScene!.Walk(activeOnly: true).Select(o => o.GetComponent<CameraAspect>()).First(a => a != null)!.Action();
        host.RunFrames(1);
        return host;
    }

    private static SceneGraph Build()
    {
        var scene = new SceneGraph("Reach");
        var cam = scene.Create("Camera");
        var camera = cam.AddComponent(new Camera { IsMain = true });
        cam.AddComponent(new CameraAspect { camera_2D = camera });
        cam.AddComponent(new PointerCaster { EventMask = (int)GameManager.LayerName.Object2D });
        cam.LocalPosition = new Vector3(0, 0, -10);

        // Picture rows to world units: 100 pixels a unit, the 1820-row picture centred on the origin.
        Tappable(scene, "Obj_High", 400);
        Tappable(scene, "Obj_Low", 1420, size: 0.8f);
        Tappable(scene, "Obj_Off", 600, x: -3).RequireComponent<ButtonController>().buttonActive = false;
        Tappable(scene, "Obj_OtherLayer", 600, x: 3).Layer = 3;
        Tappable(scene, "Obj_NoCollider", 800, x: 3).RequireComponent<BoxCollider2D>().Enabled = false;
        Tappable(scene, "Obj_Behind", 1000, x: -3, order: 1);
        Tappable(scene, "Obj_Front", 1000, x: -3, size: 2, order: 5);

        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new UiLayer(10));
        var root = scene.Create("Root", canvas);
        root.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920)));
        var bar = scene.Create("Bar", root);
        bar.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 960 - 1680), new Vector2(1080, 140)));
        bar.AddComponent(new UiImage { RaycastTarget = true });
        return scene;
    }

    private static SceneObject Tappable(SceneGraph scene, string name, float pictureRow, float x = 0, float size = 1, int order = 0)
    {
        var obj = scene.Create(name);
        obj.Layer = GameManager.ObjectLayer;
        obj.LocalPosition = new Vector3(x, (910 - pictureRow) / 100f, 0);
        obj.AddComponent(new BoxCollider2D(new Vector2(size, size)) { SortingOrder = order });
        obj.AddComponent(new ButtonController());
        return obj;
    }
}
