using System.Globalization;
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.Monkey;

/// <summary>
/// A seeded random player: taps anywhere on the screen, taps on what can be tapped, drags (often from the screen's
/// edges, where the memo panel is pulled), presses keys, waits, and closes a full-screen advertisement once it
/// offers its close button (what the window's host does for a press there), frame by frame, with <see cref="RoomWatch"/>
/// checking after every frame and whenever the room comes to rest. The same seed makes the same choices (a
/// picture's load may still finish a frame sooner or later, as the headless host allows).
/// </summary>
internal sealed class MonkeyPlayer
{
    private static readonly Key[] Keys =
    [
        Key.Left, Key.Right, Key.Escape, Key.Backspace, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5,
        Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.H, Key.O, Key.I, Key.P, Key.Space, Key.Enter, Key.Tab, Key.A, Key.M,
    ];

    private readonly GameRun game;
    private readonly Random random;
    private readonly RoomWatch watch;
    private readonly Queue<string> recent = new();
    private Vector2 pointer;

    public MonkeyPlayer(GameRun game, int seed)
    {
        this.game = game;
        random = new Random(seed);
        watch = new RoomWatch(game);
    }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Actions taken, by kind.</summary>
    public Dictionary<string, int> Actions { get; } = new();

    public RoomWatch Watch => watch;

    /// <summary>The last actions, oldest first, for a failure's message.</summary>
    public string Recent => string.Join("\n", recent);

    /// <summary>Plays until <paramref name="frames"/> frames have run.</summary>
    public void Play(long frames)
    {
        while (Frames < frames)
        {
            Act();
            watch.AtRest();
        }
    }

    private void Act()
    {
        var size = game.Host.World.Screen.Size;

        // A full-screen advertisement takes every press; the window's host closes it when its close button is
        // pressed, as the player here does now and then.
        if (AdNetwork.For(game.Host.World).Showing is { CloseButtonShown: true } && random.Next(3) == 0)
        {
            Note("close the advertisement", pointer);
            AdNetwork.For(game.Host.World).Close();
            Frame(new PointerFrame(pointer, false, false, false));
            return;
        }

        var roll = random.NextDouble();
        if (roll < 0.30)
        {
            Tap(RandomPoint(size), "tap anywhere");
        }
        else if (roll < 0.70)
        {
            var targets = Tappables.Now(game.Host);
            if (targets.Count == 0)
            {
                Idle(random.Next(1, 30));
                return;
            }

            var (target, at) = targets[random.Next(targets.Count)];
            Tap(at, "tap " + target.Path);
        }
        else if (roll < 0.80)
        {
            Drag(size);
        }
        else if (roll < 0.88)
        {
            PressKey(Keys[random.Next(Keys.Length)]);
        }
        else
        {
            Idle(random.Next(1, 120));
        }
    }

    private void Tap(Vector2 at, string what)
    {
        Note(what, at);
        Frame(new PointerFrame(at, true, true, false));
        for (var i = random.Next(3); i > 0; i--)
        {
            Frame(new PointerFrame(at, true, false, false));
        }

        Frame(new PointerFrame(at, false, false, true));
    }

    private void Drag(Vector2 size)
    {
        Vector2 from, to;
        if (random.Next(2) == 0)
        {
            // From an edge across the screen, as the memo panel is pulled in or flicked away.
            var left = random.Next(2) == 0;
            var y = (float)(random.NextDouble() * size.Y);
            from = new Vector2(left ? (float)(random.NextDouble() * 40) : size.X - 1 - (float)(random.NextDouble() * 40), y);
            to = new Vector2(left ? (float)(random.NextDouble() * size.X) : (float)(random.NextDouble() * size.X), y + (float)((random.NextDouble() - 0.5) * 200));
        }
        else
        {
            from = RandomPoint(size);
            to = RandomPoint(size);
        }

        var frames = random.Next(2, 40);
        Note($"drag over {frames} frames to {to.X:0},{to.Y:0} from", from);
        Frame(new PointerFrame(from, true, true, false));
        for (var i = 1; i < frames; i++)
        {
            Frame(new PointerFrame(Vector2.Lerp(from, to, i / (float)frames), true, false, false));
        }

        Frame(new PointerFrame(to, false, false, true));
    }

    private void PressKey(Key key)
    {
        Note("key " + key, pointer);
        game.Host.World.QueueKey(key, true);
        Frame(new PointerFrame(pointer, false, false, false));
        game.Host.World.QueueKey(key, false);
        Frame(new PointerFrame(pointer, false, false, false));
    }

    private void Idle(int frames)
    {
        Count("wait");
        for (var i = 0; i < frames; i++)
        {
            Frame(new PointerFrame(pointer, false, false, false));
        }
    }

    private void Frame(PointerFrame frame)
    {
        pointer = frame.Position;
        game.Host.Frame(frame);
        Frames++;
        watch.AfterFrame();
    }

    private Vector2 RandomPoint(Vector2 size) => new((float)(random.NextDouble() * size.X), (float)(random.NextDouble() * size.Y));

    private void Note(string what, Vector2 at)
    {
        Count(what.StartsWith("tap ", StringComparison.Ordinal) && what != "tap anywhere" ? "tap an object" : what.Split(' ')[0] + (what == "tap anywhere" ? " anywhere" : string.Empty));
        recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"frame {Frames}, {game.Host.World.Clock.NowMs:0} ms: {what} at {at.X:0},{at.Y:0}"));
        if (recent.Count > 25)
        {
            recent.Dequeue();
        }
    }

    private void Count(string kind) => Actions[kind] = Actions.GetValueOrDefault(kind) + 1;
}
