/*
 * Plays hand-made pointer frames through the headless host and checks the order in which two boxes
 * hear of presses, releases and taps. Start builds a camera and two Logged boxes that share one
 * list, so calls to different objects land in a single sequence. Each entry of Cases holds a name,
 * the frames and the expected sequence; the theory plays the frames in turn and compares the lists
 * at the end.
 */
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.Input;

/// <summary>Frames that hold more than one press or release: the dispatcher delivers them in the order they happened.</summary>
public class PointerFrameOrderTests
{
    private sealed class Logged : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
    {
        /// <summary>
        /// Set by the initialiser in Start before the component joins its object; the handlers
        /// would throw without a list.
        /// </summary>
        public List<string> Calls { get; set; } = null!;

        public void OnPointerPress(PointerEventData e) => Calls.Add($"{SceneObject.Name} press");

        public void OnPointerRelease(PointerEventData e) => Calls.Add($"{SceneObject.Name} release");

        public void OnPointerTap(PointerEventData e) => Calls.Add($"{SceneObject.Name} tap");
    }

    // Two boxes side by side: Left at screen (340, 960), Right at (740, 960) with the camera's 1080 x 1920 screen.
    private static readonly Vector2 Left = new(340, 960);
    private static readonly Vector2 Right = new(740, 960);

    private static (HeadlessHost Host, List<string> Log) Start()
    {
        var log = new List<string>();
        var host = TestHost.Start(scene =>
        {
            scene.Create("Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = 9.6f });
            // An orthographic size of 9.6 shows 19.2 units over 1920 pixels, or 100 pixels a unit.
            // So x = -2 lands at 540 - 200 = 340, and boxes 200 pixels wide do not overlap.
            foreach (var (name, x) in new[] { ("Left", -2f), ("Right", 2f) })
            {
                var o = scene.Create(name);
                o.Position = new Vector3(x, 0, 0);
                o.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
                o.AddComponent(new Logged { Calls = log });
            }
        });
        return (host, log);
    }

    /// <summary>
    /// The three flags read as: held at the end of the frame, a press happened, a release happened.
    /// When both edges are set, the held flag settles their order: false means press then release,
    /// true means the old press ends before the new one starts. Taps = 1 adds a whole tap, after
    /// any pending release and before a press that stays held.
    /// </summary>
    public static TheoryData<string, PointerFrame[], string[]> Cases => new()
    {
        {
            "a press and its release in one frame",
            [new(Left, false, true, true)],
            ["Left press", "Left release", "Left tap"]
        },
        {
            "a release and a new press in one frame: the old press ends first, the new one stays held",
            [new(Left, true, true, false), new(Right, true, true, true), new(Right, false, false, true)],
            ["Left press", "Left release", "Right press", "Right release", "Right tap"]
        },
        {
            "two whole taps in one frame",
            [new(Left, false, true, true) { Taps = 1 }],
            ["Left press", "Left release", "Left tap", "Left press", "Left release", "Left tap"]
        },
        {
            "a release, a whole tap and a press held, in one frame",
            [new(Left, true, true, false), new(Right, true, true, true) { Taps = 1 }, new(Right, false, false, true)],
            ["Left press", "Left release", "Right press", "Right release", "Right tap", "Right press", "Right release", "Right tap"]
        },
        {
            "a release followed by a whole tap, not held after",
            [new(Right, true, true, false), new(Left, false, false, true) { Taps = 1 }],
            ["Right press", "Right release", "Left press", "Left release", "Left tap"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Presses_and_releases_reach_their_targets_in_the_order_they_happened(string name, PointerFrame[] frames, string[] expected)
    {
        var (host, log) = Start();
        using (host)
        {
            foreach (var frame in frames)
            {
                host.Frame(frame);
            }

            Assert.True(expected.SequenceEqual(log), $"{name}: {string.Join(", ", log)}");
            // Each case ends on a frame that is not held, so no object may still be recorded as
            // pressed.
            Assert.Null(host.World.PointerDispatcher.Pressed);
        }
    }
}
