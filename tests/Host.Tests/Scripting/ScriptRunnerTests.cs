/*
 * Runs scripts against a small headless scene and checks the input that the scene's objects see.
 * Room builds the scene, and its Play method steps a ScriptRunner once per frame and passes the
 * returned pointer to the host; key presses are read by KeyWatch from the world's keyboard
 * instead. Probe components record pointer events with their game time, so a test plays a script
 * first and reads the records afterwards. A script that stops on a bad line also counts as
 * finished, which is why tests look at Failure separately.
 */
using System.Numerics;
using RoomEscape.Host.Scripting;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Host.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>The headless host's frame, in milliseconds.</summary>
    private const double FrameMs = 1000.0 / 60.0;

    /// <summary>Slack for sums of frame times, which are not exact in floating point.</summary>
    private const double Slack = 1e-6;

    /// <summary>Records every pointer event with the game time it arrived at.</summary>
    private sealed class Probe : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler, IPointerDragHandler
    {
        public List<(string Event, double AtMs, Vector2 Position)> Events { get; } = new();

        public void OnPointerPress(PointerEventData e) => Add("press", e);

        public void OnPointerRelease(PointerEventData e) => Add("release", e);

        public void OnPointerTap(PointerEventData e) => Add("tap", e);

        public void OnPointerDrag(PointerEventData e) => Add("drag", e);

        public IEnumerable<string> Names => Events.Select(e => e.Event);

        /// <summary>
        /// Stamps the event with the world's game clock, not real time, so tests can compare the
        /// gaps between events with frame lengths.
        /// </summary>
        private void Add(string name, PointerEventData e) => Events.Add((name, World.Clock.NowMs, e.ScreenPosition));
    }

    /// <summary>Writes down, every frame, which keys went down and which are held.</summary>
    private sealed class KeyWatch : Component
    {
        public List<string> Frames { get; } = new();

        protected override void Update()
        {
            var k = World.Keyboard;
            // A frame in which O goes down reads "down/held", a later frame of the same press
            // "-/held", and a frame without it "-/-".
            Frames.Add($"{(k.GetKeyDown(Key.O) ? "down" : "-")}/{(k.GetKey(Key.O) ? "held" : "-")}");
        }
    }

    /// <summary>
    /// A 540 × 960 screen: interface buttons "Left/Button" (lower left), "Right/Button" (lower right) and an inactive "Later", a cover
    /// over the whole screen that starts inactive, a world box "Drawer" at the centre, and an inactive "Hidden".
    /// </summary>
    private sealed class Room : IDisposable
    {
        public Room()
        {
            // Build runs through the registry while the host is being constructed and fills the
            // properties below, so they can be used as soon as the constructor returns.
            Host = new HeadlessHost(new SceneRegistry().Add("Room", _ => Build()), "Room", new HeadlessHostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        }

        public HeadlessHost Host { get; }

        public Probe LeftButton { get; private set; } = null!;

        public Probe RightButton { get; private set; } = null!;

        public Probe Drawer { get; private set; } = null!;

        /// <summary>An interface button that starts inactive.</summary>
        public Probe Later { get; private set; } = null!;

        public SceneObject Cover { get; private set; } = null!;

        public KeyWatch Keys { get; private set; } = null!;

        public World World => Host.World;

        /// <summary>Runs the script until it stops (or a frame limit), one world frame per step.</summary>
        public ScriptRunner Play(string script, Func<Vector2, Vector2>? windowToScreen = null, int frameLimit = 2000)
        {
            var runner = new ScriptRunner(ScriptParser.Parse(script), windowToScreen ?? (p => p));
            for (var i = 0; i < frameLimit && runner.IsRunning; i++)
            {
                // Step comes first because its result is the pointer input for this frame. The
                // default 2000 frames of 1000/60 ms allow about 33 seconds of game time.
                Host.Frame(runner.Step(World));
            }

            // Reaching the limit fails the test here, so a script that never ends cannot pass as a
            // finished one.
            Assert.False(runner.IsRunning, "the script did not finish");
            return runner;
        }

        private SceneGraph Build()
        {
            var scene = new SceneGraph("Room");
            scene.Create("Camera").AddComponent(new Camera { IsMain = true });
            Keys = scene.Create("Keys").AddComponent(new KeyWatch());

            var drawer = scene.Create("Drawer");
            drawer.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
            Drawer = drawer.AddComponent(new Probe());
            scene.Create("Hidden").SetActive(false);

            var canvas = scene.Create("Canvas");
            canvas.AddComponent(new UiLayer(0));
            LeftButton = Button(scene, canvas, "Left", new Vector2(-300, 200));
            RightButton = Button(scene, canvas, "Right", new Vector2(300, 200));
            Later = Button(scene, canvas, "Later", new Vector2(0, 600));
            // Button names the group "Later" and its child "Button". Renaming both leaves one
            // object called "Later", the button itself, so "tap Later" cannot match the active
            // group, and no third "Button" joins the name lookups.
            Later.SceneObject.Parent!.Name = "LaterGroup";
            Later.SceneObject.Name = "Later";
            Later.SceneObject.SetActive(false);

            var top = scene.Create("Top");
            top.AddComponent(new UiLayer(5));
            // The cover is fully transparent, yet once active it takes taps meant for the buttons,
            // since its layer 5 lies above their layer 0.
            Cover = scene.Create("Cover", top);
            Cover.AddComponent(UiRect.Stretch());
            Cover.AddComponent(new UiImage { Color = Color.Clear });
            Cover.SetActive(false);
            return scene;
        }

        /// <summary>
        /// Puts each button in a group of its own, so that Left and Right both hold a "Button" and
        /// only a path such as "Left/Button" tells them apart.
        /// </summary>
        private static Probe Button(SceneGraph scene, SceneObject canvas, string group, Vector2 at)
        {
            var parent = scene.Create(group, canvas);
            var button = scene.Create("Button", parent);
            button.AddComponent(UiRect.At(new Vector2(0.5f, 0), at, new Vector2(200, 120)));
            button.AddComponent(new UiImage());
            return button.AddComponent(new Probe());
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_tap_presses_in_one_frame_and_releases_in_the_next_at_the_objects_centre()
    {
        using var room = new Room();
        var runner = room.Play("tap Right/Button");

        Assert.Null(runner.Failure);
        Assert.Equal(["press", "release", "tap"], room.RightButton.Names);
        Assert.Empty(room.LeftButton.Events);
        var (_, pressedAt, position) = room.RightButton.Events[0];
        Assert.Equal(FrameMs, room.RightButton.Events[1].AtMs - pressedAt, 3);
        Assert.Equal(ScreenLocator.Center(room.World, room.RightButton.SceneObject)!.Value, position);
    }

    /// <summary>
    /// "Button" alone fits both buttons, and Left wins because it is created first. A path need not
    /// start at the root: "Left/Button" leaves out "Canvas".
    /// </summary>
    [Theory]
    [InlineData("tap Button", "Left")]
    [InlineData("tap Left/Button", "Left")]
    [InlineData("tap Canvas/Right/Button", "Right")]
    public void A_name_taps_the_first_active_match_and_a_path_picks_among_equal_names(string line, string expected)
    {
        using var room = new Room();
        room.Play(line);
        var (hit, missed) = expected == "Left" ? (room.LeftButton, room.RightButton) : (room.RightButton, room.LeftButton);
        Assert.Contains("tap", hit.Names);
        Assert.Empty(missed.Events);
    }

    [Fact]
    public void A_tap_on_a_world_object_reaches_its_collider()
    {
        using var room = new Room();
        room.Play("tap Drawer");
        Assert.Equal(["press", "release", "tap"], room.Drawer.Names);
        Assert.Equal(new Vector2(270, 480), room.Drawer.Events[0].Position);
    }

    [Fact]
    public void A_tap_goes_through_the_same_input_path_so_whatever_covers_the_object_takes_it()
    {
        using var room = new Room();
        room.Cover.SetActive(true);
        var runner = room.Play("tap Left/Button");

        // The runner only aims at the object's centre, so a tap that something else takes is not a
        // script failure.
        Assert.Null(runner.Failure);
        Assert.Empty(room.LeftButton.Events);
    }

    /// <summary>
    /// The four ways to fail are a name that does not exist, an object that is inactive, a path
    /// whose parent does not match, and an object without a place on screen: "Keys" has neither a
    /// rectangle nor a collider.
    /// </summary>
    [Theory]
    [InlineData("tap Nowhere", "no active object \"Nowhere\"")]
    [InlineData("tap Hidden", "no active object \"Hidden\"")]
    [InlineData("tap Right/Drawer", "no active object \"Right/Drawer\"")]
    [InlineData("tap Keys", "\"Keys\" has nothing on screen to tap")]
    public void A_tap_that_cannot_run_stops_the_script_naming_the_line(string line, string reason)
    {
        using var room = new Room();
        var runner = room.Play($"wait 50\n{line}\ntap Left/Button");

        var failure = Assert.IsType<ScriptError>(runner.Failure);
        Assert.Equal(2, failure.Line);
        Assert.Equal(line, failure.Text);
        Assert.Contains(reason, failure.Reason);
        Assert.Empty(room.LeftButton.Events);
        Assert.False(runner.QuitRequested);
    }

    [Fact]
    public void Waits_are_game_time_and_add_up()
    {
        using var room = new Room();
        room.Play("wait 300\ntap Left/Button\nwait 200\ntap Right/Button");

        var first = room.LeftButton.Events[0].AtMs;
        var second = room.RightButton.Events[0].AtMs;
        // A wait ends on the first frame at or after its time, so a press due at 300 ms may come
        // up to one frame later, by about 316.7 ms.
        Assert.InRange(first, 300 - Slack, 300 + FrameMs + Slack);
        // The second wait starts after the first tap's release frame.
        Assert.InRange(second - first, 200 - Slack, 200 + 2 * FrameMs + Slack);
    }

    [Fact]
    public void The_tapped_object_is_looked_up_when_its_line_runs()
    {
        using var room = new Room();
        // The object becomes active at 100 ms, after the script was parsed and started but before
        // the tap at 150 ms; a lookup made at the start would find nothing.
        room.World.RunSequence(async () =>
        {
            await room.World.Wait(100);
            room.Later.SceneObject.SetActive(true);
        });

        var runner = room.Play("wait 150\ntap Later");
        Assert.Null(runner.Failure);
        Assert.Contains("tap", room.Later.Names);
    }

    [Fact]
    public void A_key_goes_down_in_one_frame_and_up_in_the_next()
    {
        using var room = new Room();
        // The wait keeps the script running after the key press, so there are later frames in
        // which to see the key released.
        room.Play("key O\nwait 50");
        Assert.Equal("down/held", room.Keys.Frames[0]);
        Assert.Equal("-/-", room.Keys.Frames[1]);
        Assert.DoesNotContain("down/held", room.Keys.Frames.Skip(1));
    }

    [Fact]
    public void A_drag_presses_moves_over_its_time_and_releases_at_its_end()
    {
        using var room = new Room();
        // From the centre of the drawer (270, 480) to the right over 200 ms.
        room.Play("drag 270 480 470 480 200");

        var events = room.Drawer.Events;
        Assert.Equal("press", events[0].Event);
        Assert.Equal(new Vector2(270, 480), events[0].Position);
        var drags = events.Where(e => e.Event == "drag").ToList();
        // 200 ms at 60 frames a second is 12 frames; asking for 10 leaves room for the press and
        // release frames.
        Assert.True(drags.Count >= 10, $"only {drags.Count} drag steps");
        Assert.True(drags.Zip(drags.Skip(1)).All(p => p.Second.Position.X > p.First.Position.X), "the drag does not move steadily");
        var release = events.Single(e => e.Event == "release");
        Assert.Equal(new Vector2(470, 480), release.Position);
        Assert.InRange(release.AtMs - events[0].AtMs, 200 - Slack, 200 + FrameMs + Slack);
        Assert.DoesNotContain("tap", room.Drawer.Names);
    }

    [Fact]
    public void Window_pixels_go_through_the_window_mapping()
    {
        using var room = new Room();
        // A window twice the game's size with 100 pixels of bar on the left.
        Vector2 ToScreen(Vector2 p) => new((p.X - 100) / 2, p.Y / 2);
        // The mapping turns (640, 960) into ((640 - 100) / 2, 960 / 2) = (270, 480), the drawer's
        // centre, and (900, 960) into (400, 480). A drag of 0 ms still sends one drag event
        // between press and release.
        room.Play("tapat 640 960\ndrag 640 960 900 960 0", ToScreen);

        Assert.Equal(new Vector2(270, 480), room.Drawer.Events[0].Position);
        // The drag ends off the drawer, so it is no tap.
        Assert.Equal(["press", "release", "tap", "press", "drag", "release"], room.Drawer.Names);
        Assert.Equal(new Vector2(400, 480), room.Drawer.Events[^1].Position);
    }

    [Fact]
    public void Screenshots_are_queued_for_the_host_as_absolute_paths_without_taking_a_frame()
    {
        using var room = new Room();
        var runner = new ScriptRunner(ScriptParser.Parse("screenshot a.png\nscreenshot /tmp/b.png\ntap Drawer"), p => p);
        // One step queues both captures and goes on to the tap, so the pointer is already down in
        // its result. No host frame runs before the queue is read.
        var pointer = runner.Step(room.World);

        Assert.True(pointer.WentDown);
        Assert.Equal([Path.GetFullPath("a.png"), "/tmp/b.png"], room.World.Platform.PendingCaptures);
    }

    [Fact]
    public void Quit_stops_the_script_and_asks_the_host_to_end()
    {
        using var room = new Room();
        // The runner only raises a flag that the host can read; the line after quit is never
        // reached.
        var runner = room.Play("quit\ntap Left/Button");
        Assert.True(runner.QuitRequested);
        Assert.Null(runner.Failure);
        Assert.Empty(room.LeftButton.Events);
    }

    [Fact]
    public void After_the_last_line_the_pointer_is_released_and_the_script_is_done()
    {
        using var room = new Room();
        var runner = room.Play("tap Drawer");
        Assert.False(runner.QuitRequested);
        // A finished runner may still be stepped and gives a pointer that is neither held nor
        // changing.
        var idle = runner.Step(room.World);
        Assert.False(idle.Held || idle.WentDown || idle.WentUp);
    }
}
