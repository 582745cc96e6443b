using System.Numerics;
using System.Text.Json;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Game.GameFlow;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Piano;

/// <summary>
/// The real game, played headless through taps in a data folder that outlives each run, so that a test can quit and
/// Continue: a run starts from a progress file (or a new game), turns to "Wall_Piano" and taps its way through.
/// </summary>
internal sealed class PianoWallGame : IDisposable
{
    private bool handedOver;

    private PianoWallGame(string folder, bool cont)
    {
        Folder = folder;
        Host = RoomHost.Start(folder);
        Gm = Host.Gm();
        Host.Advance(2500);
        Host.Tap(cont ? "Button_Continue" : "Button_NewGame");
        Host.RunUntil(() => Gm.game!.ActiveSelf && !Gm.fadePanel!.SceneObject.ActiveSelf, 20_000);
        Settle();
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public GameManager Gm { get; }

    public Scene Scene => Host.World.CurrentScene!;

    /// <summary>A new game in a fresh folder.</summary>
    public static PianoWallGame NewGame() => new(Directory.CreateTempSubdirectory("roomescape-piano-").FullName, cont: false);

    /// <summary>Continues from a progress file written first into a fresh folder.</summary>
    public static PianoWallGame From(string progressJson)
    {
        var folder = Directory.CreateTempSubdirectory("roomescape-piano-").FullName;
        File.WriteAllText(Path.Combine(folder, "SaveData_Game1.json"), progressJson);
        return new PianoWallGame(folder, cont: true);
    }

    /// <summary>Quits this run and continues in the same folder, which the new run then owns (disposing this one does nothing more).</summary>
    public PianoWallGame QuitAndContinue()
    {
        Host.Dispose();
        handedOver = true;
        return new PianoWallGame(Folder, cont: true);
    }

    /// <summary>Turns right from the counter, past the window, to the piano wall.</summary>
    public void TurnToPianoWall()
    {
        for (var i = 0; i < 2; i++)
        {
            Host.Tap("Arrow_R");
            Host.Advance(600);
            Settle();
        }

        Assert.Equal("Wall_Piano", Gm.areas[Gm.areaNum].Name);
    }

    /// <summary>Taps an object and lets whatever it starts run to its end (the input block lifted, the item panel closed).</summary>
    public void Tap(string path)
    {
        Host.Tap(path);
        Settle();
    }

    /// <summary>Leaves the innermost view by the back arrow.</summary>
    public void Back()
    {
        // NOTE: the bar's picture lies over the lower part of the back arrow and takes the presses there, so the
        // arrow is tapped at its top edge.
        var arrow = ScreenLocator.Bounds(Host.World, Host.Find("Arrow_Back"))!.Value;
        Host.TapAt(new Vector2(arrow.X + arrow.Width / 2, arrow.Y + 8));
        Settle();
    }

    /// <summary>Taps the bar's slot that holds <paramref name="icon"/>, selecting it.</summary>
    public void Select(string icon)
    {
        var slot = Array.IndexOf(Bar(), icon);
        Assert.True(slot >= 0, $"\"{icon}\" is not in the bar: [{string.Join(", ", Bar())}]");
        Tap("Slot_" + slot);
    }

    /// <summary>Runs until input is free and no fade runs; a pick-up's item panel is closed.</summary>
    public void Settle()
    {
        Host.Advance(100);
        Host.RunUntil(() => !Blocked, 10_000);
        if (Scene.Find("ItemPanel") != null)
        {
            Host.Tap("Button_ItemPanelClose");
            Host.Advance(100);
            Host.RunUntil(() => !Blocked, 10_000);
        }
    }

    public bool Blocked => Gm.blockPanel!.Enabled || Gm.imageFadeAnimator!.SceneObject.ActiveSelf;

    /// <summary>The icon names in the bar, slot by slot ("" for an empty slot).</summary>
    public string[] Bar() => [.. Gm.itemManager!.inventory.Select(s => s.Enabled ? s.Sprite?.Name ?? "" : "")];

    /// <summary>The innermost open view's name, or the wall's when none is open.</summary>
    public string InFront => Gm.CameraMemo_Target().Name;

    /// <summary>An object by path, active or not.</summary>
    public SceneObject Any(string path) => Scene.Find(path, activeOnly: false) ?? throw new InvalidOperationException($"No object \"{path}\".");

    /// <summary>Whether the picture at <paramref name="path"/> is drawn: its object active in the hierarchy and its renderer on.</summary>
    public bool Drawn(string path)
    {
        var obj = Any(path);
        return obj.ActiveInHierarchy && obj.RequireComponent<SpriteRenderer>().Enabled;
    }

    /// <summary>One list of the progress file ("clear", "after", "itemGet", "itemUse", "inventory"); empty before the first save.</summary>
    public string[] Saved(string list)
    {
        var file = Path.Combine(Folder, "SaveData_Game1.json");
        if (!File.Exists(file))
        {
            return [];
        }

        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        return doc.RootElement.TryGetProperty(list, out var items) ? [.. items.EnumerateArray().Select(e => e.GetString()!)] : [];
    }

    public void Dispose()
    {
        if (handedOver)
        {
            return;
        }

        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
