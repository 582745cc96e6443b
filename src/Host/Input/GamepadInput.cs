using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Input;

/// <summary>
/// Turns the gamepad's state into the game's Pad keys, once a frame: a button's down and up are queued on the world
/// when its state changes; the left stick pushed past <see cref="StickThreshold"/> holds the d-pad key of its
/// stronger axis. A held direction repeats: after <see cref="RepeatDelayMs"/> of game time, once every
/// <see cref="RepeatIntervalMs"/> (an up and a down in the same frame). A pad that goes away releases what it held.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>How far the stick must be pushed (0 to 1) to count as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>How long a direction is held before it repeats, in milliseconds.</summary>
    public const double RepeatDelayMs = 400;

    /// <summary>The time between repeats of a held direction, in milliseconds.</summary>
    public const double RepeatIntervalMs = 120;

    /// <summary>Every pad key, the directions first.</summary>
    public static readonly Key[] PadKeys =
    [
        Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight, Key.PadA, Key.PadB, Key.PadX, Key.PadY,
        Key.PadLeftShoulder, Key.PadRightShoulder, Key.PadStart, Key.PadSelect,
    ];

    private const int Directions = 4;

    private readonly bool[] held = new bool[PadKeys.Length];
    private readonly double[] heldMs = new double[Directions];

    /// <summary>Queues this frame's pad keys on <paramref name="world"/>; <paramref name="stepMs"/> is the frame's game time (for repeats); a null pad counts as unplugged.</summary>
    public void Queue(World world, IHostGamepad? pad, double stepMs)
    {
        var connected = pad is { Connected: true };
        var stick = connected ? pad!.LeftStick : Vector2.Zero;
        for (var i = 0; i < PadKeys.Length; i++)
        {
            var key = PadKeys[i];
            var down = connected && (pad!.IsDown(key) || (i < Directions && StickHolds(key, stick)));
            if (down != held[i])
            {
                held[i] = down;
                world.QueueKey(key, down);
                if (i < Directions)
                {
                    heldMs[i] = 0;
                }

                continue;
            }

            if (down && i < Directions)
            {
                var before = heldMs[i];
                heldMs[i] += stepMs;
                if (Repeats(before, heldMs[i]))
                {
                    world.QueueKey(key, false);
                    world.QueueKey(key, true);
                }
            }
        }
    }

    /// <summary>True when the stick at <paramref name="stick"/> holds the d-pad key <paramref name="direction"/>: pushed past the threshold, along its stronger axis.</summary>
    public static bool StickHolds(Key direction, Vector2 stick)
    {
        var horizontal = MathF.Abs(stick.X) >= MathF.Abs(stick.Y);
        return direction switch
        {
            Key.PadLeft => horizontal && stick.X <= -StickThreshold,
            Key.PadRight => horizontal && stick.X >= StickThreshold,
            Key.PadUp => !horizontal && stick.Y <= -StickThreshold,
            Key.PadDown => !horizontal && stick.Y >= StickThreshold,
            _ => false,
        };
    }

    // A repeat falls due when the held time passes the delay or another interval after it.
    private static bool Repeats(double beforeMs, double nowMs)
    {
        if (nowMs < RepeatDelayMs)
        {
            return false;
        }

        var count = (int)Math.Floor((nowMs - RepeatDelayMs) / RepeatIntervalMs);
        var countBefore = beforeMs < RepeatDelayMs ? -1 : (int)Math.Floor((beforeMs - RepeatDelayMs) / RepeatIntervalMs);
        return count > countBefore;
    }
}
