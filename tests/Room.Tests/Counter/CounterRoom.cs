using System.Text.Json;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Game.GameFlow;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Counter;

/// <summary>
/// The real game in a data folder of its own, started from a progress file with "Continue" and settled on the
/// counter wall; <see cref="Restart"/> quits and continues again from what was saved.
/// </summary>
internal sealed class CounterRoom : IDisposable
{
    /// <summary>Long enough for any clear sequence of the wall, with its item hand-over, to finish (game time, ms).</summary>
    public const double SettleMs = 3000;

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-counter-").FullName;

    private CounterRoom(Progress progress)
    {
        File.WriteAllText(Path.Combine(folder, "SaveData_Game1.json"), JsonSerializer.Serialize(progress, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase }));
        Host = Continue();
    }

    /// <summary>A progress file's five lists (inventory: the held icons, oldest first).</summary>
    public sealed class Progress
    {
        public string[] Clear { get; init; } = [];

        public string[] After { get; init; } = [];

        public string[] ItemGet { get; init; } = [];

        public string[] ItemUse { get; init; } = [];

        public string[] Inventory { get; init; } = [];
    }

    public HeadlessHost Host { get; private set; }

    public GameManager Gm => Host.Gm();

    public static CounterRoom Start(Progress progress) => new(progress);

    /// <summary>Quits and starts again from the saved progress with "Continue".</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Continue();
    }

    /// <summary>Taps an object by name or path and lets the sequence it starts run out.</summary>
    public void Tap(string nameOrPath, double settleMs = 1200)
    {
        Host.Tap(nameOrPath);
        Host.Advance(settleMs);
    }

    /// <summary>The active object by name or path; fails the test when there is none.</summary>
    public SceneObject Find(string nameOrPath) => Host.Find(nameOrPath);

    /// <summary>The object by name or path, active or not.</summary>
    public SceneObject Any(string nameOrPath) =>
        Host.World.CurrentScene!.Find(nameOrPath, activeOnly: false) ?? throw new InvalidOperationException($"No object \"{nameOrPath}\".");

    /// <summary>The sprite renderer of an object (active or not).</summary>
    public SpriteRenderer Renderer(string nameOrPath) => Any(nameOrPath).RequireComponent<SpriteRenderer>();

    /// <summary>The icon names in the bar, slot by slot (null for an empty slot).</summary>
    public string?[] Bar() => [.. Gm.itemManager!.inventory.Select(s => s.Enabled ? s.Sprite?.Name : null)];

    public bool Saved(Func<Game.Save.SaveManager, bool> check) => check(Gm.SaveMGR());

    private HeadlessHost Continue()
    {
        var host = RoomHost.Start(folder);
        var gm = host.Gm();
        host.Advance(2500);
        host.Tap("Button_Continue");
        host.RunUntil(() => gm.game!.ActiveSelf, 20_000);
        host.RunUntil(() => !gm.fadePanel!.SceneObject.ActiveSelf, 10_000);
        host.Advance(500);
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
