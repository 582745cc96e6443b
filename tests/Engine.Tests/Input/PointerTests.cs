/*
 * Checks which object a pointer press reaches and what that object hears afterwards. Room.Build
 * runs as the scene builder of TestHost.Start and fills the fields the tests use: three
 * overlapping boxes told apart by layer and sorting order, a caster whose mask filters layers, and
 * a canvas with a button and a disabled cover. Each test builds its own room, drives the host with
 * taps, presses or releases at screen points, and reads the call lists. Those lists grow through a
 * test and are not cleared between taps.
 */
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Tests.Support;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Tests.Input;

public class PointerTests
{
    private sealed class Target : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
    {
        public List<string> Calls { get; } = new();

        public void OnPointerPress(PointerEventData e) => Calls.Add("press");

        public void OnPointerRelease(PointerEventData e) => Calls.Add("release");

        public void OnPointerTap(PointerEventData e) => Calls.Add("tap");
    }

    /// <summary>A room of three overlapping boxes at the centre (layers 7, 7, 8), a camera, and an interface layer with a block image.</summary>
    private sealed class Room
    {
        /// <summary>
        /// These fields stay null until Build has run, so a test must start the host before it
        /// reads them.
        /// </summary>
        public Target Low = null!;
        public Target High = null!;
        public Target OtherLayer = null!;
        public UiImage Block = null!;
        public Target UiButton = null!;
        public PointerCaster Caster = null!;

        public void Build(SceneGraph scene)
        {
            scene.Create("Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = 9.6f });
            // 1 << 7 admits layer 7 alone. Low and High compete under it, while Other, on layer 8,
            // is left out despite the highest sorting order.
            Caster = scene.Create("Caster").AddComponent(new PointerCaster { EventMask = 1 << 7 });
            Low = Box(scene, "Low", 7, sortingOrder: 1);
            High = Box(scene, "High", 7, sortingOrder: 5);
            OtherLayer = Box(scene, "Other", 8, sortingOrder: 9);

            var canvas = scene.Create("Canvas");
            canvas.AddComponent(new UiLayer(10));
            var button = scene.Create("UiButton", canvas);
            button.AddComponent(UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(200, 100)));
            button.AddComponent(new UiImage());
            UiButton = button.AddComponent(new Target());
            var block = scene.Create("Block", canvas);
            block.AddComponent(UiRect.Stretch());
            // Created after the button and stretched over the canvas, so when enabled it lies on
            // top; its clear colour does not let presses through.
            Block = block.AddComponent(new UiImage { Color = Color.Clear });
            Block.Enabled = false;
        }

        private static Target Box(SceneGraph scene, string name, int layer, int sortingOrder)
        {
            var o = scene.Create(name);
            o.Layer = layer;
            // The sorting order that decides which overlapping box is topmost sits on the sprite
            // renderer, not on the collider.
            o.AddComponent(new SpriteRenderer { SortingOrder = sortingOrder });
            o.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
            return o.AddComponent(new Target());
        }
    }

    private static readonly Vector2 Centre = new(540, 960);
    /// <summary>
    /// The button's anchor space counts y from the opposite edge to screen space, so an offset of
    /// 100 becomes 1920 - 100 = 1820 on screen.
    /// </summary>
    private static readonly Vector2 UiButtonCentre = new(540, 1920 - 100);

    [Fact]
    public void A_press_reaches_only_the_topmost_collider_within_the_layer_mask()
    {
        var room = new Room();
        using var host = TestHost.Start(room.Build);
        host.TapAt(Centre);

        Assert.Equal(new[] { "press", "release", "tap" }, room.High.Calls);
        Assert.Empty(room.Low.Calls);
        Assert.Empty(room.OtherLayer.Calls);

        room.Caster.EventMask = 1 << 8;
        host.TapAt(Centre);
        Assert.Equal(new[] { "press", "release", "tap" }, room.OtherLayer.Calls);

        // int.MinValue has just bit 31 set, which matches neither layer 7 nor layer 8. Both lists
        // therefore keep the three calls of their earlier tap.
        room.Caster.EventMask = int.MinValue;
        host.TapAt(Centre);
        Assert.Equal(3, room.OtherLayer.Calls.Count);
        Assert.Equal(3, room.High.Calls.Count);
    }

    [Fact]
    public void An_enabled_block_image_swallows_presses_for_interface_and_room_alike()
    {
        var room = new Room();
        using var host = TestHost.Start(room.Build);
        room.Block.Enabled = true;
        host.TapAt(Centre);
        host.TapAt(UiButtonCentre);
        Assert.Empty(room.High.Calls);
        Assert.Empty(room.UiButton.Calls);

        room.Block.Enabled = false;
        host.TapAt(UiButtonCentre);
        Assert.Equal(new[] { "press", "release", "tap" }, room.UiButton.Calls);
        Assert.Empty(room.High.Calls);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_releases_it_without_a_tap()
    {
        var room = new Room();
        using var host = TestHost.Start(room.Build);
        host.PressAt(Centre);
        // The point (10, 10) lies outside the box, which still hears its release but gets no tap.
        host.ReleaseAt(new Vector2(10, 10));
        Assert.Equal(new[] { "press", "release" }, room.High.Calls);
    }

    [Fact]
    public void A_pressed_object_hidden_before_the_release_gets_neither_release_nor_tap()
    {
        var room = new Room();
        using var host = TestHost.Start(room.Build);
        host.PressAt(Centre);
        // Low lies under the same point and becomes topmost once High is hidden, yet it must not
        // inherit a release whose press it never had.
        room.High.SceneObject.SetActive(false);
        host.ReleaseAt(Centre);
        Assert.Equal(new[] { "press" }, room.High.Calls);
        Assert.Empty(room.Low.Calls);
    }

    [Fact]
    public void Presses_in_the_bars_outside_the_camera_viewport_reach_no_collider()
    {
        var room = new Room();
        using var host = TestHost.Start(room.Build);
        // A quarter offset and half width leave x from 270 to 810 of the 1080 pixels. The collider
        // spans 100 units, about 10000 pixels, so it would cover x = 50 as well and only the
        // viewport keeps that tap out.
        host.World.MainCamera!.Viewport = new ViewportRect(0.25f, 0, 0.5f, 1);
        var big = host.World.CurrentScene!.Create("Big");
        big.Layer = 7;
        big.AddComponent(new BoxCollider2D(new Vector2(100, 100)));
        var target = big.AddComponent(new Target());
        host.TapAt(new Vector2(50, 960));
        Assert.Empty(target.Calls);
        // x = 300 is inside the viewport and clear of the three centre boxes, so the big collider
        // gets the press, release and tap.
        host.TapAt(new Vector2(300, 500));
        Assert.Equal(3, target.Calls.Count);
    }
}
