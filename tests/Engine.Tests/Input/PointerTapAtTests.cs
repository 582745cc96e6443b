/*
 * Checks that one call to the dispatcher's TapAt runs press, release and tap on the object under a
 * point and returns that object, or null when nothing is reached. Start builds a canvas with a 200
 * x 200 button at the centre and a full-screen cover that begins disabled. The tests call TapAt
 * directly, without playing a frame, and read the button's call list straight afterwards.
 */
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Tests.Support;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Tests.Input;

/// <summary>The dispatcher's whole tap at a point, as keyboard shortcuts use it.</summary>
public class PointerTapAtTests
{
    private sealed class Target : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
    {
        public List<string> Calls { get; } = new();

        /// <summary>Hide the object when pressed (a button that closes its own panel on press).</summary>
        public bool HideOnPress { get; set; }

        public void OnPointerPress(PointerEventData e)
        {
            // The press target is already set when the press handler runs, so its name can be
            // logged here along with the point.
            Calls.Add($"press {e.PressTarget?.Name} {e.ScreenPosition}");
            if (HideOnPress)
            {
                // Hiding happens inside the press call, before TapAt gets to the release and the
                // tap.
                SceneObject.SetActive(false);
            }
        }

        public void OnPointerRelease(PointerEventData e) => Calls.Add("release");

        public void OnPointerTap(PointerEventData e) => Calls.Add("tap");
    }

    private static readonly Vector2 Centre = new(540, 960);

    private static (HeadlessHost Host, Target Button, UiImage Block) Start()
    {
        Target button = null!;
        UiImage block = null!;
        var host = TestHost.Start(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent(new UiLayer(1));
            var obj = scene.Create("Button", canvas);
            obj.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200)));
            obj.AddComponent(new UiImage());
            button = obj.AddComponent(new Target());
            // The cover comes after the button on the same canvas and stretches over it, so once
            // enabled it takes the press although its colour is clear.
            var cover = scene.Create("Block", canvas);
            cover.AddComponent(UiRect.Stretch());
            block = cover.AddComponent(new UiImage { Color = Color.Clear });
            block.Enabled = false;
        });
        return (host, button, block);
    }

    [Fact]
    public void A_tap_at_a_point_delivers_press_release_and_tap_at_once_and_names_what_it_reached()
    {
        var (host, button, _) = Start();
        using (host)
        {
            var reached = host.World.PointerDispatcher.TapAt(Centre);

            Assert.Same(button.SceneObject, reached);
            Assert.Equal([$"press Button {Centre}", "release", "tap"], button.Calls);
        }
    }

    /// <summary>
    /// Captured turns the pointer away from the scene, blocked puts the cover over the button, and
    /// elsewhere taps (10, 10), far outside the button's span of 440 to 640 by 860 to 1060. Each
    /// must give null and leave the button without even a press.
    /// </summary>
    [Theory]
    [InlineData("captured")]
    [InlineData("blocked")]
    [InlineData("elsewhere")]
    public void A_tap_that_a_press_would_not_bring_to_the_button_reaches_nothing(string why)
    {
        var (host, button, block) = Start();
        using (host)
        {
            var at = Centre;
            switch (why)
            {
                case "captured":
                    host.World.PointerDispatcher.Captured = true;
                    break;
                case "blocked":
                    block.Enabled = true;
                    break;
                default:
                    at = new Vector2(10, 10);
                    break;
            }

            Assert.Null(host.World.PointerDispatcher.TapAt(at));
            Assert.Empty(button.Calls);
        }
    }

    /// <summary>
    /// TapAt must look at the target again after the press: a button that hid itself has logged its
    /// press and gets nothing more.
    /// </summary>
    [Fact]
    public void A_button_gone_after_its_press_gets_neither_release_nor_tap_as_with_the_pointer()
    {
        var (host, button, _) = Start();
        using (host)
        {
            button.HideOnPress = true;
            host.World.PointerDispatcher.TapAt(Centre);
            Assert.Equal([$"press Button {Centre}"], button.Calls);
        }
    }
}
