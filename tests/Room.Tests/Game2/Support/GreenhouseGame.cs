using System.Text.Json;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game2;
using RoomEscape.Rooms.Shell;
using RoomEscape.Testing;

namespace RoomEscape.Room.Tests.Game2.Support;

/// <summary>
/// The greenhouse, headless, built by the shell from its definition alone, in a data folder of its own that outlives
/// a quit: it starts with "New Game", or with "Continue" from progress written first, and stands on one wall with
/// input free. Taps go through the same input path as the mouse. All times are game time, in milliseconds.
/// </summary>
public sealed class GreenhouseGame : IDisposable
{
    public const int BenchWall = 0;
    public const int WaterWall = 1;
    public const int BedsWall = 2;
    public const int DoorWall = 3;

    /// <summary>The progress file's name inside the data folder.</summary>
    public const string ProgressFileName = "SaveData_" + Game2Room.Title + ".json";

    /// <summary>Long enough for a zoom or a turn with its image fade to finish (ms).</summary>
    public const double FadeMs = 700;

    private const double RestTimeoutMs = 20_000;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-greenhouse-").FullName;
    private readonly int wall;
    private readonly int width;
    private readonly int height;

    private GreenhouseGame(int wall, SavedProgress? progress, int width, int height)
    {
        this.wall = wall;
        this.width = width;
        this.height = height;
        try
        {
            if (progress != null)
            {
                File.WriteAllText(Path.Combine(folder, ProgressFileName), JsonSerializer.Serialize(progress, Json));
            }

            Launch(progress != null ? "Button_Continue" : "Button_NewGame");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; private set; } = null!;

    public GameManager Gm => Host.Gm();

    public SaveManager Save => Gm.SaveMGR();

    /// <summary>
    /// A game standing on <paramref name="wall"/>: continued from <paramref name="progress"/> (written first), or a new
    /// game when it is null; on a screen of <paramref name="width"/> × <paramref name="height"/> pixels.
    /// </summary>
    public static GreenhouseGame Start(int wall, SavedProgress? progress = null, int width = 1080, int height = 1920) => new(wall, progress, width, height);

    /// <summary>Quits and starts again from the saved progress with "Continue", standing on this game's wall.</summary>
    public void Restart()
    {
        Host.Dispose();
        Launch("Button_Continue");
    }

    /// <summary>Taps an object by name or path, lets at least <paramref name="ms"/> pass, then runs on until the game is at rest.</summary>
    public void Tap(string nameOrPath, double ms = 300)
    {
        Host.Tap(nameOrPath);
        Settle(ms);
    }

    /// <summary>Taps an object and lets exactly <paramref name="ms"/> pass, as quick presses are made.</summary>
    public void Press(string nameOrPath, double ms = 100)
    {
        Host.Tap(nameOrPath);
        Host.Advance(ms);
    }

    /// <summary>Presses each of <paramref name="paths"/> in order, <paramref name="ms"/> apart.</summary>
    public void PressAll(IEnumerable<string> paths, double ms = 100)
    {
        foreach (var path in paths)
        {
            Press(path, ms);
        }
    }

    /// <summary>Lets at least <paramref name="ms"/> pass, then runs on until input is free and no image fade runs.</summary>
    public void Settle(double ms)
    {
        Host.Advance(ms);
        Host.RunUntil(() => !Busy, RestTimeoutMs);
    }

    /// <summary>Selects the held item <paramref name="icon"/> in the bar (the item panel closed first).</summary>
    public void Hold(string icon)
    {
        CloseItemPanel();
        var items = Gm.itemManager!;
        var slot = items.inventory.FindIndex(s => s.Enabled && s.Sprite?.Name == icon);
        Assert.True(slot >= 0, $"{icon} is not in the bar");
        if (items.selectItem != items.inventory[slot])
        {
            Tap("Slot_" + slot, 100);
        }
    }

    /// <summary>Taps the pick-up <paramref name="nameOrPath"/>, checks that <paramref name="icon"/> arrived in the bar and closes the item panel.</summary>
    public void Take(string nameOrPath, string icon)
    {
        Tap(nameOrPath, 1000);
        Assert.Contains(icon, Bar());
        CloseItemPanel();
        Assert.False(Busy);
    }

    public void CloseItemPanel()
    {
        if (Gm.itemManager!.itemPanel!.ActiveInHierarchy)
        {
            Tap("Button_ItemPanelClose", 100);
        }
    }

    /// <summary>The object by name or path, active or not; fails the test when there is none.</summary>
    public SceneObject Any(string nameOrPath) =>
        Host.World.CurrentScene!.Find(nameOrPath, activeOnly: false) ?? throw new InvalidOperationException($"No object \"{nameOrPath}\".");

    /// <summary>Whether an object is active in the hierarchy.</summary>
    public bool Shown(string nameOrPath) => Any(nameOrPath).ActiveInHierarchy;

    /// <summary>Whether the picture at <paramref name="nameOrPath"/> is drawn: active in the hierarchy, renderer on.</summary>
    public bool Drawn(string nameOrPath)
    {
        var obj = Any(nameOrPath);
        return obj.ActiveInHierarchy && obj.RequireComponent<SpriteRenderer>().Enabled;
    }

    public SpriteRenderer Renderer(string nameOrPath) => Any(nameOrPath).RequireComponent<SpriteRenderer>();

    /// <summary>The icon names in the bar, slot by slot (null for an empty slot).</summary>
    public string?[] Bar() => [.. Gm.itemManager!.inventory.Select(s => s.Enabled ? s.Sprite?.Name : null)];

    /// <summary>The picture the innermost open view shows (null on a wall).</summary>
    public string? ViewPicture() => Gm.room_TreeNum >= 0 ? Gm.room_Tree[Gm.room_TreeNum]?.target?.Sprite?.Name : null;

    /// <summary>The innermost open view's name, or the wall's when none is open.</summary>
    public string InFront => Gm.CameraMemo_Target().Name;

    /// <summary>What a press at the on-screen centre of <paramref name="target"/> lands on, or null.</summary>
    public SceneObject? HitAtCentre(SceneObject target) =>
        Host.World.PointerDispatcher.HitTest(ScreenLocator.Center(Host.World, target) ?? throw new InvalidOperationException($"'{target.Path}' is not on screen.")).Hit;

    public bool Busy => Gm.blockPanel!.Enabled || Gm.imageFadeAnimator!.SceneObject.ActiveSelf;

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

    // Presses the title's button, waits out the fade into the room, and turns from wall 0 to this game's wall.
    private void Launch(string button)
    {
        Host = new HeadlessHost(RoomScenes.Registry([Game2Room.Definition], new GameSetup()), Game2Room.Title, new HeadlessHostOptions
        {
            DataFolder = folder,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        var gm = Gm;
        Host.Advance(2500);
        Host.Tap(button);
        Host.RunUntil(() => gm.game!.ActiveSelf && !gm.fadePanel!.SceneObject.ActiveSelf, RestTimeoutMs);
        Settle(500);

        var (arrow, turns) = wall == DoorWall ? ("Arrow_L", 1) : ("Arrow_R", wall);
        for (var i = 0; i < turns; i++)
        {
            Tap(arrow, FadeMs);
        }

        Assert.Equal(wall, gm.areaNum);
    }
}
