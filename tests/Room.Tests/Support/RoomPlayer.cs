using System.Text.Json;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Room.Tests.Support;

/// <summary>
/// Plays the real game headless as a player would, through taps on named objects only, in a data folder that
/// outlives a quit so that the game can be quit and continued. Every step waits until the input block is lifted.
/// </summary>
public sealed class RoomPlayer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-play-").FullName;

    public HeadlessHost Host { get; private set; } = null!;

    public GameManager Gm => Host.Gm();

    /// <summary>Starts the game and presses New Game (or Continue), then waits until the room is playable.</summary>
    public RoomPlayer Launch(string button = "Button_NewGame")
    {
        Host = RoomHost.Start(folder);
        Host.Advance(2500);
        Host.Tap(button);
        Host.RunUntil(() => Gm.game!.ActiveSelf && !Gm.fadePanel!.SceneObject.ActiveSelf, 15_000);
        Settle();
        return this;
    }

    /// <summary>Quits and starts again with Continue.</summary>
    public void QuitAndContinue()
    {
        Host.Dispose();
        Launch("Button_Continue");
    }

    /// <summary>Taps the first active object with this name or path, then waits for the game to come to rest.</summary>
    public void Tap(string nameOrPath, double settleMs = 300)
    {
        Host.Tap(nameOrPath);
        Settle(settleMs);
    }

    /// <summary>Taps <paramref name="nameOrPath"/> <paramref name="times"/> times.</summary>
    public void TapTimes(string nameOrPath, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(nameOrPath, 50);
        }
    }

    /// <summary>Waits at least <paramref name="ms"/> of game time, then until the input block is lifted (at most 20 s).</summary>
    public void Settle(double ms = 300)
    {
        Host.Advance(ms);
        Host.RunUntil(() => Gm.blockPanel is { Enabled: false }, 20_000);
        Host.Advance(100);
    }

    /// <summary>Turns until wall <paramref name="wall"/> shows (the shorter way), from a wall.</summary>
    public void TurnTo(int wall)
    {
        var steps = (wall - Gm.areaNum + 4) % 4;
        var arrow = steps == 3 ? "Arrow_L" : "Arrow_R";
        var count = steps == 3 ? 1 : steps;
        for (var i = 0; i < count; i++)
        {
            Tap(arrow, 600);
        }

        Assert.Equal(wall, Gm.areaNum);
    }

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
        if (Gm.itemManager!.itemPanel!.ActiveSelf)
        {
            Tap("Button_ItemPanelClose");
        }
    }

    /// <summary>The names of the icons in the bar, in slot order (empty slots left out).</summary>
    public string[] Bar() => Gm.itemManager!.inventory.Where(s => s.Sprite != null).Select(s => s.Sprite!.Name).ToArray();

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
        if (Gm.itemManager.itemPanel!.ActiveSelf)
        {
            Tap("Button_ItemPanelClose");
        }
    }

    /// <summary>True once the game has written a progress file.</summary>
    public bool HasSave => File.Exists(Path.Combine(folder, "SaveData_Game1.json"));

    /// <summary>The saved progress lists, as the progress file holds them (none before the first step).</summary>
    public Dictionary<string, string[]> Saved()
    {
        var file = Path.Combine(folder, "SaveData_Game1.json");
        if (!File.Exists(file))
        {
            return new Dictionary<string, string[]>();
        }

        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(e => e.GetString()!).ToArray());
    }

    /// <summary>
    /// What a player sees on the walls after looking round once, ending at wall 0 with no view open: for every object below the walls (open
    /// looks, items, figurines, mascots), whether it is shown. Views are left out: they take their
    /// pictures when zoomed into.
    /// </summary>
    public List<string> WallSnapshot()
    {
        // Each wall is looked at while it shows, as a player would: what is drawn there, and what is not.
        var lines = new List<string>();
        for (var step = 1; step <= 4; step++)
        {
            var wall = step % 4;
            TurnTo(wall);
            foreach (var o in Descendants(Gm.areas[wall]))
            {
                var renderer = o.GetComponent<Engine.Rendering.SpriteRenderer>();
                var shown = o.ActiveInHierarchy && (renderer == null || renderer.Enabled);
                lines.Add($"{o.Path} shown={shown}");
            }
        }

        return lines;
    }

    private static IEnumerable<Engine.Scene.SceneObject> Descendants(Engine.Scene.SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (child.Name.Contains("(Clone)", StringComparison.Ordinal))
            {
                continue;
            }

            yield return child;
            foreach (var deeper in Descendants(child))
            {
                yield return deeper;
            }
        }
    }

    public void Dispose()
    {
        Host?.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
