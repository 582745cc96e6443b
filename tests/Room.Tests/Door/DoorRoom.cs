using System.Text.Json;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Door;

/// <summary>
/// The real game in a data folder of its own, started from a progress file (or none) and turned to the door wall;
/// <see cref="Restart"/> quits and continues again from what was saved.
/// </summary>
internal sealed class DoorRoom : IDisposable
{
    /// <summary>Long enough for a clear sequence with its image fade (and an item hand-over) to finish, in game ms.</summary>
    public const double SettleMs = 2500;

    /// <summary>Long enough for a zoom or a turn with its image fade to finish, in game ms.</summary>
    public const double FadeMs = 700;

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-door-").FullName;

    private DoorRoom(Progress? progress)
    {
        if (progress != null)
        {
            File.WriteAllText(ProgressFile, JsonSerializer.Serialize(progress, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase }));
        }

        Host = Launch(progress != null ? "Button_Continue" : "Button_NewGame");
    }

    /// <summary>A progress file's five lists (inventory: the held icons, oldest first).</summary>
    public sealed record Progress
    {
        public string[] Clear { get; init; } = [];

        public string[] After { get; init; } = [];

        public string[] ItemGet { get; init; } = [];

        public string[] ItemUse { get; init; } = [];

        public string[] Inventory { get; init; } = [];
    }

    public HeadlessHost Host { get; private set; }

    public GameManager Gm => Host.Gm();

    public SaveManager Save => Gm.SaveMGR();

    public string ProgressFile => Path.Combine(folder, "SaveData_Game1.json");

    /// <summary>A new game, on the door wall.</summary>
    public static DoorRoom NewGame() => new(null);

    /// <summary>A game continued from <paramref name="progress"/>, on the door wall.</summary>
    public static DoorRoom Continue(Progress progress) => new(progress);

    /// <summary>Quits and starts again from the saved progress with "Continue", on the door wall.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Launch("Button_Continue");
    }

    /// <summary>Taps an object by name or path, then lets <paramref name="settleMs"/> of game time pass.</summary>
    public void Tap(string nameOrPath, double settleMs = 100)
    {
        Host.Tap(nameOrPath);
        Host.Advance(settleMs);
    }

    /// <summary>Taps an object <paramref name="times"/> times.</summary>
    public void TapTimes(string nameOrPath, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(nameOrPath);
        }
    }

    /// <summary>Selects the held item <paramref name="icon"/> in the bar (a tap on its slot unless it is selected already).</summary>
    public void Hold(string icon)
    {
        var items = Gm.itemManager!;
        var slot = items.inventory.FindIndex(s => s.Enabled && s.Sprite?.Name == icon);
        Assert.True(slot >= 0, $"{icon} is not in the bar: {string.Join(",", Bar())}");
        if (items.selectItem != items.inventory[slot])
        {
            Tap("Slot_" + slot);
        }

        Assert.Equal(icon, items.selectItem?.Sprite?.Name);
    }

    /// <summary>Taps the pick-up or place <paramref name="nameOrPath"/> that hands over <paramref name="icon"/>, checks it arrived in the bar and closes the item panel it opens.</summary>
    public void Take(string nameOrPath, string icon)
    {
        Tap(nameOrPath, 1000);
        Assert.Contains(icon, Bar());
        Assert.True(Shown("ItemPanel"), "the item panel did not open on the new item");
        Tap("Button_ItemPanelClose", 300);
        Assert.False(Blocked);
    }

    /// <summary>What a press at the on-screen centre of <paramref name="target"/> lands on (the topmost interface element or room object there).</summary>
    public SceneObject? HitAtCentre(SceneObject target) =>
        Host.World.PointerDispatcher.HitTest(ScreenLocator.Center(Host.World, target) ?? throw new InvalidOperationException($"'{target.Path}' is not on screen.")).Hit;

    /// <summary>The object by name or path, active or not.</summary>
    public SceneObject Any(string nameOrPath) =>
        Host.World.CurrentScene!.Find(nameOrPath, activeOnly: false) ?? throw new InvalidOperationException($"No object \"{nameOrPath}\".");

    /// <summary>Whether an object is active in the hierarchy (shown on screen if it draws).</summary>
    public bool Shown(string nameOrPath) => Any(nameOrPath).ActiveInHierarchy;

    /// <summary>The sprite renderer of an object (active or not).</summary>
    public SpriteRenderer Renderer(string nameOrPath) => Any(nameOrPath).RequireComponent<SpriteRenderer>();

    /// <summary>The icon names in the bar, slot by slot (null for an empty slot).</summary>
    public string?[] Bar() => [.. Gm.itemManager!.inventory.Select(s => s.Enabled ? s.Sprite?.Name : null)];

    /// <summary>True while the input block takes every press.</summary>
    public bool Blocked => Gm.blockPanel!.Enabled;

    private HeadlessHost Launch(string button)
    {
        var host = RoomHost.Start(folder);
        var gm = host.Gm();
        host.Advance(2500);
        host.Tap(button);
        host.RunUntil(() => gm.game!.ActiveSelf, 20_000);
        host.RunUntil(() => !gm.fadePanel!.SceneObject.ActiveSelf, 10_000);
        host.Advance(500);

        // Wall 3 is the left neighbour of wall 0.
        host.Tap("Arrow_L");
        host.Advance(FadeMs);
        Assert.True(gm.areas[3].ActiveInHierarchy, "the door wall is not shown");
        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The folder lives under the temporary folder; a leftover does no harm.
        }
    }
}
