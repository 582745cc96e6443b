using System.Numerics;
using System.Text.Json;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Game.GameFlow;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Window;

/// <summary>
/// The real game, headless, in a data folder of its own that outlives a quit, so that a test can play, quit and
/// continue. Starts from a written progress file with "Continue" (or from nothing with "New Game") and stands on
/// the first wall with input free. Taps go through the same input path as the mouse.
/// </summary>
internal sealed class WindowRoom : IDisposable
{
    private readonly string folder;

    private WindowRoom(string folder)
    {
        this.folder = folder;
    }

    public HeadlessHost Host { get; private set; } = null!;

    public GameManager Gm => Host.Gm();

    /// <summary>A new game in a fresh folder.</summary>
    public static WindowRoom NewGame()
    {
        var room = new WindowRoom(FreshFolder());
        room.Launch("Button_NewGame");
        return room;
    }

    /// <summary>A game continued from this progress, written as the progress file of a fresh folder.</summary>
    public static WindowRoom Continue(Progress progress)
    {
        var folder = FreshFolder();
        File.WriteAllText(Path.Combine(folder, "SaveData_Game1.json"), JsonSerializer.Serialize(new
        {
            clear = progress.Clear,
            after = progress.After,
            itemGet = progress.ItemGet,
            itemUse = progress.ItemUse,
            inventory = progress.Inventory,
        }));
        var room = new WindowRoom(folder);
        room.Launch("Button_Continue");
        return room;
    }

    /// <summary>Quits this game and continues it from what it saved.</summary>
    public void QuitAndContinue()
    {
        Host.Dispose();
        Launch("Button_Continue");
    }

    /// <summary>The progress file as the game wrote it (empty before it wrote one).</summary>
    public Progress Saved()
    {
        var file = Path.Combine(folder, "SaveData_Game1.json");
        if (!File.Exists(file))
        {
            return Progress.Empty;
        }

        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        string[] List(string name) => [.. doc.RootElement.GetProperty(name).EnumerateArray().Select(e => e.GetString()!)];
        return new Progress(List("clear"), List("after"), List("itemGet"), List("itemUse"), List("inventory"));
    }

    /// <summary>Turns right once: from the counter to the window wall.</summary>
    public void TurnToWindowWall()
    {
        Host.Tap("Arrow_R");
        Settle(600);
        Assert.True(Host.Find("Wall_Window").ActiveInHierarchy);
    }

    /// <summary>Taps the object at its centre, then lets the game run until input is free again.</summary>
    public void Tap(string nameOrPath, double ms = 1200)
    {
        Host.Tap(nameOrPath);
        Settle(ms);
    }

    /// <summary>
    /// Taps the object at a point of it that a press reaches (its centre when nothing covers it), then settles.
    /// For objects that a piece of the interface partly covers.
    /// </summary>
    public void TapWhereReachable(string nameOrPath, double ms = 1200)
    {
        PressWhereReachable(nameOrPath);
        Settle(ms);
    }

    /// <summary>Taps the object at a point of it that a press reaches, and returns at once.</summary>
    public void PressWhereReachable(string nameOrPath)
    {
        var target = Host.Find(nameOrPath);
        Host.TapAt(ReachablePoint(target) ?? throw new InvalidOperationException($"No point of '{target.Path}' takes a press."));
    }

    /// <summary>The back arrow: out of the open view.</summary>
    public void Back() => Tap("Arrow_Back");

    /// <summary>What a press at the object's on-screen centre lands on (the topmost collider or interface element there), or null.</summary>
    public SceneObject? HitAtCentre(SceneObject target) =>
        Host.World.PointerDispatcher.HitTest(ScreenLocator.Center(Host.World, target) ?? throw new InvalidOperationException($"'{target.Path}' is not on screen.")).Hit;

    /// <summary>Selects the inventory slot holding <paramref name="item"/>, with the item panel closed.</summary>
    public void Select(string item)
    {
        ClosePanel();
        var slot = Slots().IndexOf(item);
        Assert.True(slot >= 0, $"{item} is not in the bar: {string.Join(", ", Slots())}");
        if (Gm.itemManager!.selectItem != Gm.itemManager.inventory[slot])
        {
            Host.Tap("Slot_" + slot);
            Settle(100);
        }

        ClosePanel();
    }

    /// <summary>Closes the item panel if a pick-up opened it.</summary>
    public void ClosePanel()
    {
        if (Gm.itemManager!.itemPanel!.ActiveSelf)
        {
            Host.Tap("Button_ItemPanelClose");
            Settle(100);
        }
    }

    /// <summary>The names of the icons in the bar, slot by slot (empty for a free slot).</summary>
    public List<string> Slots() => [.. Gm.itemManager!.inventory.Select(s => s.Enabled ? s.Sprite?.Name ?? string.Empty : string.Empty)];

    /// <summary>The icons in the bar, free slots left out.</summary>
    public string[] Held() => [.. Slots().Where(s => s.Length > 0)];

    /// <summary>The picture the open view shows.</summary>
    public string? ViewPicture() => Gm.room_Tree[Gm.room_TreeNum]?.target?.Sprite?.Name;

    public bool Blocked => Gm.blockPanel!.Enabled;

    /// <summary>Runs <paramref name="ms"/> of game time, then on until input is free.</summary>
    public void Settle(double ms)
    {
        Host.Advance(ms);
        Host.RunUntil(() => !Blocked, 10_000);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Launch(string button)
    {
        Host = RoomHost.Start(folder);
        var gm = Gm;
        Host.Advance(2500);
        Host.Tap(button);
        Host.RunUntil(() => gm.game!.ActiveSelf && !gm.fadePanel!.SceneObject.ActiveSelf, 15_000);
        Settle(300);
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

    private static string FreshFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "RoomEscape-WindowWall-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
