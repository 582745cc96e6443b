using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using RoomEscape.Desktop.Tests.Support;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>
/// Plays the built game in a real window as a player would, on an X server of its own (<see cref="PrivateDisplay"/>):
/// it reads where things are from the game's --rects file, moves the real pointer there with xdotool, holds the
/// button longer than a frame, and waits for the game to come to rest (the input block lifted, as the log says).
/// Every press must reach the object aimed at. At each wall and view it grabs the window from the display and checks
/// that it shows that picture (<see cref="PictureGrid"/>).
/// </summary>
public sealed class RealMousePlayer : IDisposable
{
    /// <summary>The café's walls in ring order, as the room names their pictures.</summary>
    public static readonly string[] CafeWalls = ["Wall_Counter", "Wall_Window", "Wall_Piano", "Wall_Door"];

    /// <summary>The greenhouse's walls in ring order.</summary>
    public static readonly string[] GreenhouseWalls = ["Wall_Bench", "Wall_Water", "Wall_Beds", "Wall_Door"];

    /// <summary>The room played, by its scene name (default the café, "Game1"): its pictures and its progress file.</summary>
    public string Room { get; init; } = "Game1";

    /// <summary>The room's walls in ring order (default the café's).</summary>
    public string[] Walls { get; init; } = CafeWalls;

    private IReadOnlyDictionary<string, PictureGrid> Pictures => RoomPictures.Of(Room);

    /// <summary>The largest median cell difference (0 to 255 per channel) at which a grab still shows the expected picture: most of it must agree.</summary>
    public const double Tolerance = 6;

    /// <summary>How much nearer (0 to 255 per channel) a grab must be to the expected picture than to any other, where the two pictures differ.</summary>
    public const double Margin = 15;

    // Cells whose colours differ by more than this tell two pictures apart; fewer than MinCells such cells tell nothing.
    private const double Differ = 24;
    private const int MinCells = 4;

    private const string BlockLine = "ブロック：";
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan PressTimeout = TimeSpan.FromSeconds(5);

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-mouse-").FullName;
    private readonly List<string> trail = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly StringBuilder logText = new();
    private long logRead;
    private PrivateDisplay? display;
    private RunningGame? game;
    private string window = string.Empty;
    private SortedDictionary<int, string> bar = new();
    private string? selected;

    private PrivateDisplay Server => display ?? throw new InvalidOperationException("Launch the game first.");

    private string RectsFile => Path.Combine(folder, "rects.jsonl");

    private string LogFile => Path.Combine(folder, "game.log");

    /// <summary>The data folder the game saves into.</summary>
    public string DataDir => Path.Combine(folder, "data");

    /// <summary>Every window grab that passed, with how near it was to its picture and to the closest other one.</summary>
    public List<string> PicturesChecked { get; } = new();

    /// <summary>
    /// Starts the game with a frame of <paramref name="frame"/> ("WxH", default 540 × 960) in a window of
    /// <paramref name="width"/> × <paramref name="height"/> (the frame scaled into it with bars) and waits for the title.
    /// </summary>
    public RealMousePlayer Launch(int width, int height, string frame = "540x960")
    {
        display = PrivateDisplay.Start(width + 400, height + 400);
        game = GameProcess.Start(
            ["--rects", RectsFile, "--data-dir", DataDir, "--log", LogFile, "--window", frame, "--ads", "fail", "--exit-after", "600000"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });
        game.WaitForOutput("First frame:", TimeSpan.FromSeconds(30));
        window = display.WindowOf(game.Id);
        display.XDoTool("windowsize", "--sync", window, Text(width), Text(height));
        WaitUntil($"the --rects file to follow the window to {width}x{height}", () => Rects() is { } r && r.WindowWidth == width && r.WindowHeight == height);
        return this;
    }

    /// <summary>The --rects file now (waiting for its first writing).</summary>
    public RectsSnapshot Rects() => WaitFor("the --rects file", () => RectsSnapshot.Read(RectsFile), TimeSpan.FromSeconds(10));

    /// <summary>The wall shown (0 to 3); fails when a view is open.</summary>
    public int Wall
    {
        get
        {
            var shown = Shown();
            var index = Array.IndexOf(Walls, shown);
            Assert.True(index >= 0, $"a view is open ({shown}), not a wall\n{Report()}");
            return index;
        }
    }

    /// <summary>
    /// Taps the first target named by <paramref name="nameOrPath"/>: waits until a press at its centre would reach it,
    /// moves the real pointer there, presses until the game has taken the press (it must reach that object), releases,
    /// then waits at least <paramref name="settleMs"/> and until the input block is lifted.
    /// </summary>
    public void Tap(string nameOrPath, int settleMs = 0)
    {
        var (target, presses) = Aim(nameOrPath, "tap");
        Server.XDoTool("mousedown", "1");
        // Held longer than a frame, as a mouse click is (Click clicks without a hold).
        Thread.Sleep(80);
        var pressed = WaitFor("the game to take the press", () => Rects() is { } r && r.Presses > presses ? r : null, PressTimeout);
        Server.XDoTool("mouseup", "1");
        Assert.True(
            pressed.Pressed != null && (target.Path == pressed.Pressed || target.Path.StartsWith(pressed.Pressed + "/", StringComparison.Ordinal)),
            $"the press aimed at {target.Path} was taken by {pressed.Pressed ?? "nothing"}\n{Report()}");
        WaitUntil("the game to take the release", () => Rects().Pressed == null, PressTimeout);
        Settle(settleMs);
        FollowBar();
    }

    /// <summary>
    /// Clicks <paramref name="nameOrPath"/> <paramref name="clicks"/> times as quickly as xdotool can (no hold, 1 ms
    /// between clicks, so a press and its release fall inside one frame): waits until a press at its centre would
    /// reach it, clicks, and checks that the game took exactly that many presses; then waits for the game to rest.
    /// </summary>
    public void Click(string nameOrPath, int clicks = 1)
    {
        var (target, presses) = Aim(nameOrPath, $"click ×{clicks}");
        Server.XDoTool("click", "--repeat", Text(clicks), "--delay", "1", "1");
        WaitUntil($"the game to take {clicks} presses", () => Rects().Presses >= presses + clicks, PressTimeout);
        Thread.Sleep(200);
        var taken = Rects().Presses - presses;
        Assert.True(taken == clicks, $"{clicks} clicks on {target.Path} made {taken} presses\n{Report()}");
        WaitUntil("the game to take the release", () => Rects().Pressed == null, PressTimeout);
        Settle(0);
        FollowBar();
    }

    /// <summary>Clicks the right mouse button where the pointer is, as quickly as xdotool can, then waits for the game to rest.</summary>
    public void RightClick()
    {
        Note("right click");
        Server.XDoTool("click", "3");
        Settle(300);
    }

    /// <summary>Presses and releases <paramref name="key"/> (xdotool's name) at once, in the focused window, then waits for the game to rest.</summary>
    public void Key(string key)
    {
        Note($"key {key}");
        Server.XDoTool("windowfocus", "--sync", window);
        Server.XDoTool("key", key);
        Settle(300);
    }

    /// <summary>The lines the game has logged so far.</summary>
    public string LogText()
    {
        ReadLog();
        return logText.ToString();
    }

    /// <summary>Taps <paramref name="nameOrPath"/> <paramref name="times"/> times.</summary>
    public void TapTimes(string nameOrPath, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(nameOrPath, 50);
        }
    }

    /// <summary>Taps <paramref name="nameOrPath"/> and checks that the view <paramref name="picture"/> comes up.</summary>
    public void Zoom(string nameOrPath, string picture)
    {
        Tap(nameOrPath);
        Expect(picture);
    }

    /// <summary>Turns to wall <paramref name="wall"/> the shorter way, checking every wall passed.</summary>
    public void TurnTo(int wall)
    {
        var steps = (wall - Wall + 4) % 4;
        var left = steps == 3;
        for (var i = 0; i < (left ? 1 : steps); i++)
        {
            var next = (Wall + (left ? 3 : 1)) % 4;
            Tap(left ? "Arrow_L" : "Arrow_R");
            Expect(Walls[next]);
        }
    }

    /// <summary>Leaves every open view with the back arrow, then checks the wall.</summary>
    public void BackToWall()
    {
        for (var view = Shown(); Array.IndexOf(Walls, view) < 0; view = Shown())
        {
            // The picture changes under the block, but a block lifted early must not let the next tap in before it.
            Tap("Arrow_Back");
            WaitUntil($"the way back from {view}", () => Rects().Pictures.All(p => p.Sprite != view));
        }

        Expect(Shown());
    }

    /// <summary>Taps <paramref name="nameOrPath"/>, which gives <paramref name="item"/>: waits for it in the bar, then closes the item panel it opens.</summary>
    public void PickUp(string nameOrPath, string item, int settleMs = 0)
    {
        Tap(nameOrPath, settleMs);
        WaitUntil($"{item} to arrive in the bar", () => Rects().Bar().ContainsValue(item));
        Settle(0);
        FollowBar();
        ClosePanel();
    }

    /// <summary>Closes the item panel when it is open.</summary>
    public void ClosePanel()
    {
        if (Rects().Target("Button_ItemPanelClose") != null)
        {
            Tap("Button_ItemPanelClose");
        }
    }

    /// <summary>Selects the slot holding <paramref name="item"/> unless it is selected already.</summary>
    public void Select(string item)
    {
        var slot = SlotOf(item);
        if (selected != item)
        {
            Tap("Slot_" + slot);
            selected = item;
        }
    }

    /// <summary>Selects <paramref name="item"/> and taps the place it is used on.</summary>
    public void Use(string item, string target, int settleMs = 0)
    {
        Select(item);
        Tap(target, settleMs);
    }

    /// <summary>Combines two held items through the item panel (the second is used up) and closes it.</summary>
    public void Combine(string first, string second)
    {
        Select(first);
        Tap("Slot_" + SlotOf(first));
        Tap("Slot_" + SlotOf(second));
        WaitUntil($"{first} and {second} to be combined", () => !Rects().Bar().ContainsValue(second));
        Settle(0);
        FollowBar();
        ClosePanel();
    }

    /// <summary>
    /// Waits until <paramref name="picture"/> is the picture shown (the only one, unless <paramref name="alone"/> is
    /// false) and the game is at rest, then grabs the window and checks that it shows that picture: most of its cells
    /// agree with it (<see cref="Tolerance"/>), and wherever it differs from another wall or view the grab looks like
    /// it by <see cref="Margin"/>. What the targets that draw themselves cover (buttons, the bar, items, animals) is
    /// left out. A grab taken mid-change (a fade) is taken again.
    /// </summary>
    public void Expect(string picture, bool alone = true)
    {
        Note($"expect {picture}");
        var shown = WaitFor($"{picture} to show", () =>
        {
            var pictures = Rects().Pictures.ToList();
            return pictures.FirstOrDefault(p => p.Sprite == picture) is { } p && (!alone || pictures.Count == 1) ? p : null;
        });
        Settle(0);
        var expected = Pictures.TryGetValue(picture, out var grid) ? grid : throw new InvalidOperationException($"no picture {picture}.png among the game's room pictures");
        var verdict = string.Empty;
        var watch = Stopwatch.StartNew();
        do
        {
            var rects = Rects();
            var at = rects.Pictures.FirstOrDefault(p => p.Path == shown.Path && p.Sprite == picture);
            Assert.True(at != null, $"{picture} went away while it was being checked\n{Report()}");
            var covered = rects.Objects.Where(o => o.IsTarget && o.Sprite != null && o.Sprite != picture).ToList();
            var grab = PictureGrid.FromWindow(picture, WindowCapture.Read(Server.Name, window), at, covered);
            Assert.True(grab.KnownCells > PictureGrid.Columns * PictureGrid.Rows / 4, $"only {grab.KnownCells} cells of {picture} are left uncovered\n{Report()}");
            var median = grab.MedianDistance(expected);
            var rival = Pictures.Values
                .Where(g => g != expected)
                .Select(g => (g.Name, Between: grab.Between(expected, g, Differ)))
                .Where(r => r.Between.Cells >= MinCells)
                .MinBy(r => r.Between.FromRival - r.Between.FromExpected);
            var seen = $"{picture}: median difference {median:0.0}; closest other picture {rival.Name}, where they differ ({rival.Between.Cells} cells) {rival.Between.FromExpected:0.0} from {picture} and {rival.Between.FromRival:0.0} from {rival.Name}";
            if (median <= Tolerance && rival.Between.FromRival - rival.Between.FromExpected >= Margin)
            {
                PicturesChecked.Add(seen);
                return;
            }

            verdict = seen;
            Thread.Sleep(150);
        }
        while (watch.Elapsed < TimeSpan.FromSeconds(5));

        Assert.Fail($"the window does not show {picture}: {verdict}\n{Report()}");
    }

    /// <summary>The name of the wall or view picture shown, once the game is at rest.</summary>
    public string Shown()
    {
        Settle(0);
        var pictures = Rects().Pictures.ToList();
        Assert.True(pictures.Count == 1, $"{pictures.Count} pictures show at rest\n{Report()}");
        return pictures[0].Sprite!;
    }

    /// <summary>Waits for a target to be shown and reachable, without tapping it.</summary>
    public ObjectRect WaitForTarget(string nameOrPath, TimeSpan timeout) =>
        WaitFor($"\"{nameOrPath}\" to take a tap", () => Rects().Target(nameOrPath) is { Hit: true } t ? t : null, timeout);

    /// <summary>The progress file's lists (none before the first step).</summary>
    public Dictionary<string, string[]> Saved()
    {
        var file = Path.Combine(DataDir, $"SaveData_{Room}.json");
        if (!File.Exists(file))
        {
            return new Dictionary<string, string[]>();
        }

        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(e => e.GetString()!).ToArray());
    }

    /// <summary>The last steps, the --rects file and the end of the log, for a failure message.</summary>
    public string Report()
    {
        ReadLog();
        var log = logText.ToString().Split('\n');
        return $"--- last steps ---\n{string.Join("\n", trail.TakeLast(12))}\n--- rects ---\n{RectsSnapshot.Read(RectsFile)?.Text}\n--- log (end) ---\n{string.Join("\n", log.TakeLast(60))}";
    }

    // Waits until a press at the target's centre would reach it and moves the pointer there; returns it and the presses taken so far.
    private (ObjectRect Target, long Presses) Aim(string nameOrPath, string step)
    {
        var target = WaitForTarget(nameOrPath, ReadyTimeout);
        var presses = Rects().Presses;
        var (x, y) = target.Centre;
        Note($"{step} {nameOrPath} at {x},{y}");
        Server.XDoTool("mousemove", "--window", window, Text(x), Text(y));
        return (target, presses);
    }

    private void Note(string step) => trail.Add(string.Create(CultureInfo.InvariantCulture, $"{clock.Elapsed.TotalSeconds,6:0.0} s  {step}"));

    /// <summary>Waits at least <paramref name="ms"/>, then until the last word of the log on the input block is that it is lifted.</summary>
    private void Settle(int ms)
    {
        if (ms > 0)
        {
            Thread.Sleep(ms);
        }

        WaitUntil("the input block to be lifted", () => !Blocked());
    }

    private bool Blocked()
    {
        ReadLog();
        var text = logText.ToString();
        var at = text.LastIndexOf(BlockLine, StringComparison.Ordinal);
        return at >= 0 && !text.AsSpan(at + BlockLine.Length).StartsWith("False", StringComparison.Ordinal);
    }

    // Reads what the log gained since the last reading (whole lines only).
    private void ReadLog()
    {
        if (!File.Exists(LogFile))
        {
            return;
        }

        using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        stream.Seek(logRead, SeekOrigin.Begin);
        var bytes = new byte[stream.Length - logRead];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        var end = Array.LastIndexOf(bytes, (byte)'\n', read - 1);
        if (end < 0)
        {
            return;
        }

        logText.Append(Encoding.UTF8.GetString(bytes, 0, end + 1));
        logRead += end + 1;
    }

    // The selection follows the bar as the game's rules have it: an item that arrives is selected, one that is used up is not.
    private void FollowBar()
    {
        var now = Rects().Bar();
        var arrived = now.Values.ToList();
        foreach (var item in bar.Values)
        {
            arrived.Remove(item);
        }

        if (arrived.Count == 1)
        {
            selected = arrived[0];
        }

        if (selected != null && !now.ContainsValue(selected))
        {
            selected = null;
        }

        bar = now;
    }

    private int SlotOf(string item)
    {
        var slot = bar.FirstOrDefault(s => s.Value == item);
        Assert.True(slot.Value == item, $"'{item}' is not in the bar ({string.Join(", ", bar.Values)})\n{Report()}");
        return slot.Key;
    }

    private T WaitFor<T>(string what, Func<T?> probe, TimeSpan? timeout = null)
        where T : class
    {
        T? found = null;
        WaitUntil(what, () => (found = probe()) != null, timeout);
        return found!;
    }

    /// <summary>Waits until <paramref name="condition"/> holds; fails with <see cref="Report"/> after <paramref name="timeout"/> (20 s unless told) or when the game ends.</summary>
    public void WaitUntil(string what, Func<bool> condition, TimeSpan? timeout = null)
    {
        var limit = timeout ?? ReadyTimeout;
        var watch = Stopwatch.StartNew();
        var nextCheck = TimeSpan.FromSeconds(1);
        while (!condition())
        {
            if (watch.Elapsed > limit)
            {
                Assert.Fail($"waited {limit.TotalSeconds:0} s for {what}\n{Report()}");
            }

            if (watch.Elapsed > nextCheck)
            {
                nextCheck += TimeSpan.FromSeconds(1);
                Assert.False(HasExited(), $"the game ended while waiting for {what}\n{Report()}\n{game?.Output}");
            }

            Thread.Sleep(15);
        }
    }

    private bool HasExited()
    {
        if (game == null)
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(game.Id);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        game?.Dispose();
        display?.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A game process killed on timeout may still hold a file for a moment; the folder is under the temporary folder.
        }
    }
}
