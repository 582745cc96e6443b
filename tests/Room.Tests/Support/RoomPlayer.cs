using RoomEscape.Engine.Platform;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Shell;
using RoomEscape.Testing;

namespace RoomEscape.Room.Tests.Support;

/// <summary>
/// Plays the real game headless as a player would, through taps on named objects only, on a <see cref="RoomGame"/>
/// (whose data folder outlives a quit). Every step (one tap) waits until the game is at rest. With <see cref="ContinueAfterEveryStep"/> on, every step is followed by a quit and a Continue
/// (<see cref="CheckContinue"/>), after which the player goes back to where it stood and play goes on.
/// </summary>
public sealed class RoomPlayer : IDisposable
{
    /// <summary>What the player did since the game last recorded progress, turned or changed views: taps that a quit forgets and a return must repeat.</summary>
    private readonly List<string> unsavedTaps = [];

    /// <summary>The held item selected when <see cref="unsavedTaps"/> began; the selection is not saved either.</summary>
    private string? selectedBeforeUnsaved;

    private byte[] progressAfterLastStep = [];

    private RoomGame game = null!;

    public HeadlessHost Host => game.Host;

    public GameManager Gm => game.Gm;

    /// <summary>The game under play, for reading what the room shows.</summary>
    public RoomGame Game => game;

    /// <summary>The screen the game plays on, in pixels (default: the reference 1080 × 1920).</summary>
    public int Width { get; init; } = 1080;

    /// <summary>The screen's height in pixels.</summary>
    public int Height { get; init; } = 1920;

    /// <summary>The room played (default: the café).</summary>
    public RoomDefinition Room { get; init; } = Game1Room.Definition;

    /// <summary>The language the game speaks (default English).</summary>
    public string? Language { get; init; }

    /// <summary>How the player taps an object by name or path (null: the mouse, at its centre); the title's button too.</summary>
    public Action<HeadlessHost, string>? TapBy { get; init; }

    /// <summary>When true, every step is followed by <see cref="CheckContinue"/>.</summary>
    public bool ContinueAfterEveryStep { get; set; }

    /// <summary>How many times <see cref="CheckContinue"/> has quit and continued.</summary>
    public int Continues { get; private set; }

    /// <summary>Starts a new game, standing at the room's first wall (the café's counter) with input free.</summary>
    public RoomPlayer Launch()
    {
        game = TapBy == null
            ? RoomGame.Start(RoomGame.CounterWall, width: Width, height: Height, room: Room, language: Language)
            : RoomGame.StartTappingBy(RoomGame.CounterWall, TapBy, Width, Height, Room);
        progressAfterLastStep = ProgressBytes();
        return this;
    }

    /// <summary>Quits and starts again with Continue (which stands at the counter wall).</summary>
    public void QuitAndContinue() => game.Restart();

    /// <summary>One step: taps the first active object with this name or path, then waits for the game to come to rest.</summary>
    public void Tap(string nameOrPath, double settleMs = 300)
    {
        var wall = Gm.areaNum;
        var depth = Gm.room_TreeNum;
        var selected = Selected();
        if (TapBy != null)
        {
            TapBy(Host, nameOrPath);
        }
        else
        {
            Host.Tap(nameOrPath);
        }

        Settle(settleMs);
        var progress = ProgressBytes();
        if (!progress.AsSpan().SequenceEqual(progressAfterLastStep) || wall != Gm.areaNum || depth != Gm.room_TreeNum)
        {
            unsavedTaps.Clear();
            selectedBeforeUnsaved = Selected();
        }
        else
        {
            if (unsavedTaps.Count == 0)
            {
                selectedBeforeUnsaved = selected;
            }

            unsavedTaps.Add(nameOrPath);
        }

        progressAfterLastStep = progress;
        if (ContinueAfterEveryStep)
        {
            CheckContinue($"after tapping {nameOrPath}");
        }
    }

    /// <summary>Taps <paramref name="nameOrPath"/> <paramref name="times"/> times.</summary>
    public void TapTimes(string nameOrPath, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(nameOrPath, 50);
        }
    }

    /// <summary>Lets at least <paramref name="ms"/> of game time pass, then runs on until the game is at rest.</summary>
    public void Settle(double ms = 300) => game.Settle(ms);

    /// <summary>Turns until wall <paramref name="wall"/> shows (the shorter way), from a wall.</summary>
    public void TurnTo(int wall) => TurnTo(wall, Tap);

    /// <summary>Leaves every open view.</summary>
    public void BackToWall()
    {
        while (Gm.room_TreeNum >= 0)
        {
            Tap("Arrow_Back", 600);
        }
    }

    /// <summary>Picks up an item (a Get_ object) and closes the item panel it opens.</summary>
    public void PickUp(string nameOrPath)
    {
        Tap(nameOrPath, 800);
        CloseItemPanel();
    }

    /// <summary>Closes the item panel (one step) if a pick-up or a second tap on a slot opened it.</summary>
    public void CloseItemPanel()
    {
        if (Gm.itemManager!.itemPanel!.ActiveSelf)
        {
            Tap("Button_ItemPanelClose");
        }
    }

    /// <summary>The names of the icons in the bar, in slot order (empty slots left out).</summary>
    public string[] Bar() => game.Held();

    /// <summary>Selects the slot holding <paramref name="item"/> unless it is already selected.</summary>
    public void Select(string item)
    {
        var items = Gm.itemManager!;
        var index = items.inventory.FindIndex(s => s.Sprite?.Name == item);
        Assert.True(index >= 0, $"'{item}' is not in the bar ({string.Join(", ", Bar())})");
        if (items.selectItem != items.inventory[index])
        {
            Tap("Slot_" + index);
        }
    }

    /// <summary>Selects <paramref name="item"/> and taps the place it is used on.</summary>
    public void Use(string item, string target, double settleMs = 1500)
    {
        Select(item);
        Tap(target, settleMs);
    }

    /// <summary>Combines two held items through the item panel.</summary>
    public void Combine(string first, string second)
    {
        Select(first);
        var index = Gm.itemManager!.inventory.FindIndex(s => s.Sprite?.Name == first);
        Tap("Slot_" + index);
        var other = Gm.itemManager.inventory.FindIndex(s => s.Sprite?.Name == second);
        Tap("Slot_" + other, 800);
        CloseItemPanel();
    }

    /// <summary>The progress file's path in the game's data folder (it may not exist yet).</summary>
    public string ProgressFile => game.ProgressFile;

    /// <summary>True once the game has written a progress file.</summary>
    public bool HasSave => File.Exists(game.ProgressFile);

    /// <summary>The saved progress lists, as the progress file holds them (all empty before the first recorded step).</summary>
    public SavedProgress Saved() => game.Saved();

    /// <summary>
    /// Quits and continues, and checks that the game rebuilt is the one left: the same progress lists, the bar in
    /// the saved order, and the same look round the room (every wall and every view it zooms into, see
    /// <see cref="RoomTour"/>). Then goes back to where the player stood: the wall, the views it had zoomed into (the
    /// way a player reaches them), the selected item, and the taps since the last recorded step, which a quit forgets.
    /// Does nothing before the first recorded step (Continue is not offered then). With <paramref name="goBack"/>
    /// false the player stays where Continue puts it, at the counter wall.
    /// </summary>
    public void CheckContinue(string when, bool goBack = true)
    {
        if (!HasSave)
        {
            return;
        }

        var ahead = Saved().Inventory.Order().ToList();
        foreach (var held in Bar())
        {
            ahead.Remove(held);
        }

        if (ahead.Count > 0)
        {
            // Some items are recorded as got while they still lie in the room (the capped coffee): a Continue puts
            // them into the bar at once, so the rebuilt room is expected to differ from this one. It is started on a
            // copy of the saved files, and the player goes on here and is checked again at the next step.
            ContinueOnCopy(when);
            return;
        }

        var wall = Gm.areaNum;
        var views = Gm.room_Tree.Take(Gm.room_TreeNum + 1).Select(v => v!.SceneObject.Path).ToArray();
        var openLook = OpenLookOwner()?.SceneObject.Path;
        var saved = SavedLines(Saved());
        var bar = Bar();
        var file = ProgressBytes();
        var left = LookRound();
        Assert.True(file.AsSpan().SequenceEqual(ProgressBytes()), $"{when}: looking round the room recorded progress");

        QuitAndContinue();
        Continues++;
        Assert.Equal(saved, SavedLines(Saved()));
        var closed = Tour().ClosedKeptOpenLooks();
        Assert.True(closed.Count == 0, $"{when}, quit and continued: opened objects do not show their kept-open looks: {string.Join(", ", closed)}");
        // Continue refills the bar in the saved order, so holes close up: the same items, in saved order.
        Assert.Equal(bar.Order(), Bar().Order());
        Assert.Equal(Saved().Inventory, Bar());
        var tour = Tour();
        var rebuilt = tour.Take(string.Join("; ", SavedLines(Saved())));
        Assert.True(tour.ClosedOnArrival.Count == 0, $"{when}, quit and continued: opened objects do not show their kept-open looks when their wall first shows: {string.Join(", ", tour.ClosedOnArrival)}");
        var differences = left.Except(rebuilt).Concat(rebuilt.Except(left).Select(l => "now: " + l)).ToArray();
        Assert.True(differences.Length == 0, $"{when}, quit and continued: {string.Join("; ", differences)}");

        if (goBack)
        {
            ReturnTo(wall, views, openLook, when);
        }
    }

    /// <summary>Continues a second game from a copy of the saved files: its progress lists must be the file's, its bar the saved inventory in order.</summary>
    private void ContinueOnCopy(string when)
    {
        var saved = SavedLines(Saved());
        using var copy = RoomGame.ContinueFrom(RoomGame.CounterWall, game.ProgressFile, Width, Height, Room);
        Continues++;
        Assert.Equal(saved, SavedLines(copy.Saved()));
        Assert.True(copy.Saved().Inventory.SequenceEqual(copy.Held()), $"{when}, continued from a copy: the bar {string.Join(",", copy.Held())} is not the saved inventory");
    }

    private RoomTour Tour() => new(Host, ms => Settle(ms));

    private List<string> LookRound() => Tour().Take(string.Join("; ", SavedLines(Saved())));

    /// <summary>The five lists, one line each, in the file's order.</summary>
    private static string[] SavedLines(SavedProgress p) =>
        [$"clear={string.Join(",", p.Clear)}", $"after={string.Join(",", p.After)}", $"itemGet={string.Join(",", p.ItemGet)}", $"itemUse={string.Join(",", p.ItemUse)}", $"inventory={string.Join(",", p.Inventory)}"];

    /// <summary>The object whose open look is the one shown through the game manager's single open look (not saved: a player opens it again).</summary>
    private ObjectCall? OpenLookOwner() =>
        Gm.keep_Open is { ActiveInHierarchy: true } look
            ? Host.World.CurrentScene!.Walk(activeOnly: true).Select(o => o.GetComponent<ObjectCall>()).FirstOrDefault(o => o?.open?.SceneObject == look)
            : null;

    private void ReturnTo(int wall, string[] views, string? openLook, string when)
    {
        TurnTo(wall, TapOnly);
        for (var depth = 0; depth < views.Length; depth++)
        {
            var view = Host.World.CurrentScene!.Find(views[depth], activeOnly: false)!.RequireComponent<ObjectCall>();
            TapOnly(WayInto(view).Path, 1500);
            Assert.True(Gm.room_TreeNum == depth && Gm.room_Tree[depth] == view, $"{when}: could not go back into {views[depth]}");
        }

        if (selectedBeforeUnsaved != null && Selected() != selectedBeforeUnsaved)
        {
            TapOnly("Slot_" + Gm.itemManager!.inventory.FindIndex(s => s.Sprite?.Name == selectedBeforeUnsaved));
        }

        foreach (var tap in unsavedTaps)
        {
            // What closed something that Continue does not open again (the item panel after a pick-up) is left out.
            if (Host.World.CurrentScene!.Find(tap) != null)
            {
                TapOnly(tap);
            }
        }

        // An open look that leads into a further view is left closed: opening it again would walk in.
        if (openLook != null && OpenLookOwner()?.SceneObject.Path != openLook
            && Host.World.CurrentScene!.Find(openLook)?.GetComponent<ObjectCall>() is { enterTheRoom: null } owner)
        {
            TapOnly(owner.SceneObject.Path);
            Assert.True(OpenLookOwner() == owner, $"{when}: could not open {openLook} again");
        }
    }

    /// <summary>What a player taps to zoom into <paramref name="view"/>: the object itself, or an opened object that leads into it.</summary>
    private Engine.SceneTree.SceneObject WayInto(ObjectCall view)
    {
        var tappable = Tappables.Now(Host).Select(t => t.Target).ToArray();
        return tappable.FirstOrDefault(o => o == view.SceneObject)
            ?? tappable.FirstOrDefault(o => o.GetComponent<ObjectCall>()?.enterTheRoom == view)
            ?? throw new InvalidOperationException($"Nothing that can be tapped leads into {view.SceneObject.Path}.");
    }

    private void TapOnly(string nameOrPath, double settleMs = 600)
    {
        Host.Tap(nameOrPath);
        Settle(settleMs);
    }

    private void TurnTo(int wall, Action<string, double> tap)
    {
        var steps = (wall - Gm.areaNum + 4) % 4;
        var arrow = steps == 3 ? "Arrow_L" : "Arrow_R";
        var count = steps == 3 ? 1 : steps;
        for (var i = 0; i < count; i++)
        {
            tap(arrow, 600);
        }

        Assert.Equal(wall, Gm.areaNum);
    }

    private string? Selected() => Gm.itemManager!.selectItem?.Sprite?.Name;

    private byte[] ProgressBytes() => HasSave ? File.ReadAllBytes(game.ProgressFile) : [];

    public void Dispose() => game?.Dispose();
}
