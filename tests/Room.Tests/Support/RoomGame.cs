using System.Numerics;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Shell;
using RoomEscape.Testing;

namespace RoomEscape.Room.Tests.Support;

/// <summary>
/// The real game, headless, in a data folder of its own that outlives a quit, so that a test can play, quit and
/// continue. It starts with "New Game", or with "Continue" from a progress file written first, and stands on one wall
/// with input free; <see cref="Restart"/> quits, continues from what was saved and stands on that wall again. Taps go
/// through the same input path as the mouse (or, when started with <see cref="StartTappingBy"/>, as that says). All times are game time, in milliseconds.
/// </summary>
public sealed class RoomGame : IDisposable
{
    public const int CounterWall = 0;
    public const int WindowWall = 1;
    public const int PianoWall = 2;
    public const int DoorWall = 3;

    /// <summary>Long enough for any clear sequence, with its image fade and item hand-over, to finish (ms).</summary>
    public const double SequenceMs = 3000;

    /// <summary>Long enough for a zoom or a turn with its image fade to finish (ms).</summary>
    public const double FadeMs = 700;

    /// <summary>The longest a step may take to come to rest before the test fails (ms).</summary>
    private const double RestTimeoutMs = 20_000;

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-room-").FullName;
    private readonly int wall;
    private readonly int width;
    private readonly int height;
    private readonly Action<HeadlessHost, string> tapBy;

    private RoomGame(int wall, Action<string>? writeProgress, int width, int height, RoomDefinition? room, string? language = null, Action<HeadlessHost, string>? tapBy = null)
    {
        this.tapBy = tapBy ?? ((host, nameOrPath) => host.Tap(nameOrPath));
        Assert.InRange(wall, CounterWall, DoorWall);
        Room = room ?? Game1Room.Definition;
        this.wall = wall;
        this.width = width;
        this.height = height;
        try
        {
            if (language != null)
            {
                File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), PreferencesStore.Format(new PlayerPreferences(language)));
            }

            writeProgress?.Invoke(ProgressFile);
            Launch(writeProgress != null ? "Button_Continue" : "Button_NewGame");
        }
        catch
        {
            // A start that fails leaves no game running and no folder behind.
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The room played (default: the café).</summary>
    public RoomDefinition Room { get; }

    public GameManager Gm => Host.Gm();

    public Scene Scene => Host.World.CurrentScene!;

    /// <summary>The running game's save manager (what it holds in memory; it writes the progress file on each change).</summary>
    public SaveManager Save => Gm.SaveMGR();

    /// <summary>
    /// A game of <paramref name="room"/> (default: the café) standing on <paramref name="wall"/> (<see cref="CounterWall"/>
    /// .. <see cref="DoorWall"/>, the room's walls in ring order): continued from <paramref name="progress"/>, written
    /// first as the progress file, or a new game when it is null; on a screen of <paramref name="width"/> ×
    /// <paramref name="height"/> pixels (default: the reference 1080 × 1920), in <paramref name="language"/> (kept in
    /// the preferences, so a restart speaks it too; default English).
    /// </summary>
    public static RoomGame Start(int wall, SavedProgress? progress = null, int width = 1080, int height = 1920, RoomDefinition? room = null, string? language = null) =>
        new(wall, progress == null ? null : file => progress.WriteTo(Path.GetDirectoryName(file)!, Path.GetFileName(file)), width, height, room, language);

    /// <summary>A game of <paramref name="room"/> standing on <paramref name="wall"/>, continued from a byte-for-byte copy of the progress file <paramref name="progressFile"/>.</summary>
    public static RoomGame ContinueFrom(int wall, string progressFile, int width = 1080, int height = 1920, RoomDefinition? room = null) =>
        new(wall, file => File.Copy(progressFile, file), width, height, room);

    /// <summary>A new game on <paramref name="wall"/> whose taps (the title's too) are made by <paramref name="tapBy"/> (the host and the object's name or path) instead of the mouse: by the keyboard focus, by a gamepad.</summary>
    public static RoomGame StartTappingBy(int wall, Action<HeadlessHost, string> tapBy, int width = 1080, int height = 1920, RoomDefinition? room = null) =>
        new(wall, null, width, height, room, tapBy: tapBy);

    /// <summary>The progress file's path in this game's data folder (it may not exist yet).</summary>
    public string ProgressFile => Path.Combine(folder, Room.ProgressFileName);

    /// <summary>Quits and starts again from the saved progress with "Continue", standing on this game's wall.</summary>
    public void Restart()
    {
        Host.Dispose();
        Launch("Button_Continue");
    }

    /// <summary>Taps an object by name or path, lets at least <paramref name="ms"/> pass, then runs on until the game is at rest (<see cref="Busy"/> false).</summary>
    public void Tap(string nameOrPath, double ms = 300)
    {
        tapBy(Host, nameOrPath);
        Settle(ms);
    }

    /// <summary>
    /// Taps an object by name or path and lets exactly <paramref name="ms"/> pass, without waiting for the game to
    /// come to rest: for watching a sequence while it runs, and for presses in quick succession as a player makes them.
    /// </summary>
    public void Press(string nameOrPath, double ms = 100)
    {
        Host.Tap(nameOrPath);
        Host.Advance(ms);
    }

    /// <summary>Presses an object <paramref name="times"/> times, <paramref name="ms"/> apart (see <see cref="Press"/>).</summary>
    public void PressTimes(string nameOrPath, int times, double ms = 100)
    {
        for (var i = 0; i < times; i++)
        {
            Press(nameOrPath, ms);
        }
    }

    /// <summary>Presses each of <paramref name="paths"/> in order, <paramref name="ms"/> apart (see <see cref="Press"/>).</summary>
    public void PressAll(IEnumerable<string> paths, double ms = 100)
    {
        foreach (var path in paths)
        {
            Press(path, ms);
        }
    }

    /// <summary>
    /// Taps the object at a point of it that a press reaches (its centre when nothing covers it) and returns at once.
    /// For objects that a piece of the interface partly covers.
    /// </summary>
    public void PressWhereReachable(string nameOrPath)
    {
        var target = Host.Find(nameOrPath);
        Host.TapAt(ReachablePoint(target) ?? throw new InvalidOperationException($"No point of '{target.Path}' takes a press."));
    }

    /// <summary>Leaves the innermost view by the back arrow (where a press reaches it: the bar covers part of it in some views) and settles.</summary>
    public void Back()
    {
        PressWhereReachable("Arrow_Back");
        Settle(300);
    }

    /// <summary>Lets at least <paramref name="ms"/> pass, then runs on until the game is at rest (at most 20 s, else the test fails).</summary>
    public void Settle(double ms)
    {
        Host.Advance(ms);
        Host.RunUntil(() => !Busy, RestTimeoutMs);
    }

    /// <summary>
    /// Selects the held item <paramref name="icon"/> in the bar, with the item panel closed first (so the tap cannot
    /// combine two items): a tap on its slot unless it is selected already.
    /// </summary>
    public void Hold(string icon)
    {
        CloseItemPanel();
        var items = Gm.itemManager!;
        var slot = items.inventory.FindIndex(s => s.Enabled && s.Sprite?.Name == icon);
        Assert.True(slot >= 0, $"{icon} is not in the bar: {string.Join(", ", Held())}");
        if (items.selectItem != items.inventory[slot])
        {
            Tap("Slot_" + slot, 100);
        }

        Assert.Equal(icon, items.selectItem?.Sprite?.Name);
    }

    /// <summary>Whether the item panel (opened by a pick-up or a tap on the selected slot) is shown.</summary>
    public bool ItemPanelOpen => Gm.itemManager!.itemPanel!.ActiveInHierarchy;

    /// <summary>Closes the item panel if it is open.</summary>
    public void CloseItemPanel()
    {
        if (ItemPanelOpen)
        {
            Tap("Button_ItemPanelClose", 100);
        }
    }

    /// <summary>Taps a pick-up by name or path (see <see cref="Tap"/>) and closes the item panel if it opened.</summary>
    public void PickUp(string nameOrPath, double ms = 300)
    {
        Tap(nameOrPath, ms);
        CloseItemPanel();
    }

    /// <summary>Taps the pick-up or place <paramref name="nameOrPath"/> that hands over <paramref name="icon"/>, checks it arrived in the bar and closes the item panel it opens.</summary>
    public void Take(string nameOrPath, string icon)
    {
        Tap(nameOrPath, 1000);
        Assert.Contains(icon, Bar());
        Assert.True(ItemPanelOpen, "the item panel did not open on the new item");
        Tap("Button_ItemPanelClose", 300);
        Assert.False(Blocked);
    }

    /// <summary>What a press at the on-screen centre of <paramref name="target"/> lands on (the topmost interface element or room object there), or null.</summary>
    public SceneObject? HitAtCentre(SceneObject target) =>
        Host.World.PointerDispatcher.HitTest(ScreenLocator.Center(Host.World, target) ?? throw new InvalidOperationException($"'{target.Path}' is not on screen.")).Hit;

    /// <summary>The active object by name or path; fails the test when there is none.</summary>
    public SceneObject Find(string nameOrPath) => Host.Find(nameOrPath);

    /// <summary>The object by name or path, active or not; fails the test when there is none.</summary>
    public SceneObject Any(string nameOrPath) =>
        Scene.Find(nameOrPath, activeOnly: false) ?? throw new InvalidOperationException($"No object \"{nameOrPath}\".");

    /// <summary>Whether an object is active in the hierarchy (shown on screen if it draws).</summary>
    public bool Shown(string nameOrPath) => Any(nameOrPath).ActiveInHierarchy;

    /// <summary>Whether the picture at <paramref name="nameOrPath"/> is drawn: its object active in the hierarchy and its renderer on.</summary>
    public bool Drawn(string nameOrPath)
    {
        var obj = Any(nameOrPath);
        return obj.ActiveInHierarchy && obj.RequireComponent<SpriteRenderer>().Enabled;
    }

    /// <summary>The sprite renderer of an object (active or not).</summary>
    public SpriteRenderer Renderer(string nameOrPath) => Any(nameOrPath).RequireComponent<SpriteRenderer>();

    /// <summary>The icon names in the bar, slot by slot (null for an empty slot).</summary>
    public string?[] Bar() => [.. Gm.itemManager!.inventory.Select(s => s.Enabled ? s.Sprite?.Name : null)];

    /// <summary>The icon names in the bar, in slot order, empty slots left out.</summary>
    public string[] Held() => [.. Bar().OfType<string>()];

    /// <summary>The picture the innermost open view shows (null on a wall).</summary>
    public string? ViewPicture() => Gm.room_TreeNum >= 0 ? Gm.room_Tree[Gm.room_TreeNum]?.target?.Sprite?.Name : null;

    /// <summary>The innermost open view's name, or the wall's when none is open.</summary>
    public string InFront => Gm.CameraMemo_Target().Name;

    /// <summary>True while the input block takes every press.</summary>
    public bool Blocked => Gm.blockPanel!.Enabled;

    /// <summary>True while an image fade (of a zoom, a turn or a change of picture) runs.</summary>
    public bool Fading => Gm.imageFadeAnimator!.SceneObject.ActiveSelf;

    /// <summary>True until the game is at rest: while input is blocked or an image fade runs.</summary>
    public bool Busy => Blocked || Fading;

    /// <summary>The progress file as the game wrote it (<see cref="SavedProgress.Empty"/> before it wrote one).</summary>
    public SavedProgress Saved() => SavedProgress.ReadFrom(folder, Room.ProgressFileName);

    public void Dispose()
    {
        Host?.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The folder lives under the temporary folder; a leftover does no harm.
        }
    }

    // Presses the title's button, waits out the fade into the room, and turns from wall 0 to this game's wall (wall 3
    // is the left neighbour of wall 0, the others lie to the right).
    private void Launch(string button)
    {
        Host = RoomHost.Start(folder, width: width, height: height, startScene: Room.Title);
        var gm = Gm;
        Host.Advance(2500);
        tapBy(Host, button);
        Host.RunUntil(() => gm.game!.ActiveSelf && !gm.fadePanel!.SceneObject.ActiveSelf, RestTimeoutMs);
        Settle(500);

        var (arrow, turns) = wall == DoorWall ? ("Arrow_L", 1) : ("Arrow_R", wall);
        for (var i = 0; i < turns; i++)
        {
            Tap(arrow, FadeMs);
        }

        Assert.Equal(wall, gm.areaNum);
        Assert.Equal(Room.Walls[wall], gm.areas[wall].Name);
        Assert.True(gm.areas[wall].ActiveInHierarchy, $"{Room.Walls[wall]} is not shown");
    }

    private Vector2? ReachablePoint(SceneObject target)
    {
        var bounds = ScreenLocator.Bounds(Host.World, target) ?? throw new InvalidOperationException($"'{target.Path}' is not on screen.");
        var centre = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
        if (Reaches(target, centre))
        {
            return centre;
        }

        const int steps = 8;
        for (var j = 1; j < steps; j++)
        {
            for (var i = 1; i < steps; i++)
            {
                var p = new Vector2(bounds.X + bounds.Width * i / steps, bounds.Y + bounds.Height * j / steps);
                if (Reaches(target, p))
                {
                    return p;
                }
            }
        }

        return null;
    }

    private bool Reaches(SceneObject target, Vector2 screen) => Host.World.PointerDispatcher.HitTest(screen).Handler == target;
}
