/*
 * Drives GamepadInput with a fake pad and reads the result from the world's keyboard. Each
 * simulated frame queues the pad's keys and then runs one frame of the host, in that order.
 * GamepadInput remembers what was held between frames, so a test keeps one instance for a whole
 * run, while DownFrames starts a fresh host, input and pad for each key it measures.
 */
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Testing;
using RoomEscape.Host.Input;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Tests.Input;

/// <summary>The gamepad's state turned into the game's Pad keys, frame by frame, as the world's keyboard sees them.</summary>
public class GamepadInputTests
{
    /// <summary>
    /// About 16.67 ms; it converts frame indexes to time and serves as the tolerance, since a
    /// repeat can only land on a whole frame.
    /// </summary>
    private const double FrameMs = 1000.0 / 60.0;

    private sealed class Pad : IHostGamepad
    {
        public HashSet<Key> Held { get; } = [];

        public bool Connected { get; set; } = true;

        public Vector2 LeftStick { get; set; }

        /// <summary>
        /// A disconnected pad reports each key as up while Held keeps its contents, so unplugging
        /// can be tested without clearing the set.
        /// </summary>
        public bool IsDown(Key padKey) => Connected && Held.Contains(padKey);
    }

    // One frame: the pad is read, then the world's frame takes the queued keys.
    private static void Frame(HeadlessHost host, GamepadInput input, IHostGamepad? pad)
    {
        // Queue must come before RunFrames, so that the frame about to run already sees the keys;
        // reversed, each down would show one frame late.
        input.Queue(host.World, pad, host.FrameMs);
        host.RunFrames(1);
    }

    /// <summary>The frames (0 = the first held) in which <paramref name="key"/> went down while held for <paramref name="frames"/> frames.</summary>
    private static List<int> DownFrames(Key key, int frames, Action<Pad, bool> hold)
    {
        using var host = GameHost.Start();
        var input = new GamepadInput();
        var pad = new Pad();
        var downs = new List<int>();
        for (var f = 0; f < frames; f++)
        {
            // Runs before each frame; adding a key already in the set changes nothing, so the key
            // simply stays held.
            hold(pad, true);
            Frame(host, input, pad);
            if (host.World.Keyboard.GetKeyDown(key))
            {
                downs.Add(f);
            }
        }

        return downs;
    }

    [Fact]
    public void A_held_direction_goes_down_once_then_repeats_after_the_delay_at_the_interval()
    {
        var downs = DownFrames(Key.PadDown, 60, (pad, _) => pad.Held.Add(Key.PadDown));

        // 400 ms is frame 24 of holding; then every 120 ms (7.2 frames).
        Assert.Equal(0, downs[0]);
        // The first gap is the longer delay, so it is checked apart from the later ones.
        Assert.InRange(downs[1] * FrameMs, GamepadInput.RepeatDelayMs - FrameMs, GamepadInput.RepeatDelayMs + FrameMs);
        // Pairs each repeat with the one before it, starting at the second down. Gaps of 7 or 8
        // frames, about 117 or 133 ms, both fit 120 ms give or take a frame.
        Assert.All(downs.Skip(2).Zip(downs.Skip(1)), p => Assert.InRange((p.First - p.Second) * FrameMs, GamepadInput.RepeatIntervalMs - FrameMs, GamepadInput.RepeatIntervalMs + FrameMs));
        // The 60 frames end with index 59, at about 983 ms, so the repeat due at 1000 ms falls
        // outside.
        Assert.Equal(6, downs.Count); // the first, and repeats at 400, 520, 640, 760 and 880 ms
    }

    [Fact]
    public void A_held_button_does_not_repeat()
    {
        // 60 frames last well past the repeat delay, so a repeating button would show more than
        // frame 0.
        Assert.Equal([0], DownFrames(Key.PadA, 60, (pad, _) => pad.Held.Add(Key.PadA)));
    }

    [Theory]
    [InlineData(0.9f, 0.2f, Key.PadRight)]
    [InlineData(-0.6f, 0.5f, Key.PadLeft)]
    [InlineData(0.3f, -0.8f, Key.PadUp)]
    [InlineData(-0.2f, 0.7f, Key.PadDown)]
    public void The_stick_past_the_threshold_holds_the_direction_of_its_stronger_axis(float x, float y, Key expected)
    {
        foreach (var direction in new[] { Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight })
        {
            var downs = DownFrames(direction, 3, (pad, _) => pad.LeftStick = new Vector2(x, y));
            // Three frames are too short for a repeat, so the expected direction goes down just in
            // frame 0. The other three must stay silent even where the weaker axis is tilted too,
            // as with (-0.6, 0.5).
            Assert.Equal(direction == expected ? [0] : [], downs);
        }
    }

    [Fact]
    public void The_stick_near_the_middle_holds_nothing()
    {
        foreach (var direction in new[] { Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight })
        {
            Assert.Empty(DownFrames(direction, 3, (pad, _) => pad.LeftStick = new Vector2(0.4f, -0.45f)));
        }
    }

    [Fact]
    public void A_pad_plugged_in_later_works_at_once_and_one_pulled_out_releases_what_it_held()
    {
        using var host = GameHost.Start();
        var world = host.World;
        var input = new GamepadInput();
        var pad = new Pad { Connected = false };
        pad.Held.Add(Key.PadA);
        // Neither no pad at all nor a disconnected one with a key in Held may press anything.
        Frame(host, input, null);
        Frame(host, input, pad);
        Assert.False(world.Keyboard.GetKey(Key.PadA));

        pad.Connected = true;
        Frame(host, input, pad);
        Assert.True(world.Keyboard.GetKeyDown(Key.PadA));

        pad.Connected = false;
        // Held still contains PadA here, so the release comes from the lost connection alone.
        Frame(host, input, pad);
        Assert.False(world.Keyboard.GetKey(Key.PadA));
    }
}
