using System.Numerics;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;

namespace RoomEscape.RoomCheck.Screens;

/// <summary>
/// A room's game running headless at one window shape, started from its title with "New Game" or, when a progress
/// record is given, with "Continue" from that record written as the progress file. It stands on the first wall with
/// input free. Times are game time in milliseconds.
/// </summary>
public sealed class LiveRoom : IDisposable
{
    /// <summary>The longest the game may take to come to rest after a tap (ms) before the check gives up on it.</summary>
    public const double RestTimeoutMs = 20_000;

    private LiveRoom(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameManager Gm => GameManager.FindByTagOrNull(Host.World.CurrentScene)
        ?? throw new InvalidOperationException("The running scene has no game manager.");

    /// <summary>True while the input block takes every press or an image fade runs; false once the ending has begun (it keeps the block for good).</summary>
    public bool Busy => !Gm.escape && (Gm.blockPanel is { Enabled: true } || Gm.imageFadeAnimator is { SceneObject.ActiveSelf: true });

    /// <summary>Starts the game of <paramref name="registry"/> at <paramref name="shape"/> on its title, and waits until the title takes taps.</summary>
    public static LiveRoom OnTitle(SceneRegistry registry, string startScene, ScreenShape shape, string dataFolder, string? assetsFolder = null)
    {
        var host = new HeadlessHost(registry, startScene, new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            AssetsFolder = assetsFolder,
            ScreenWidth = shape.Width,
            ScreenHeight = shape.Height,
        })
        { ThrowOnError = false };
        var room = new LiveRoom(host);
        try
        {
            host.Advance(2500);
            host.RunUntil(() => !room.Busy, RestTimeoutMs);
            return room;
        }
        catch
        {
            room.Dispose();
            throw;
        }
    }

    /// <summary>Starts the game at <paramref name="shape"/> in the room: a new game, or "Continue" from <paramref name="progress"/>.</summary>
    public static LiveRoom InRoom(SceneRegistry registry, string startScene, ScreenShape shape, string dataFolder, SaveManager.Player? progress, string? assetsFolder = null)
    {
        foreach (var file in Directory.GetFiles(dataFolder))
        {
            File.Delete(file);
        }

        var room = OnTitle(registry, startScene, shape, dataFolder, assetsFolder);
        try
        {
            var gm = room.Gm;
            if (progress != null)
            {
                File.WriteAllBytes(Path.Combine(dataFolder, "SaveData_" + gm.title + ".json"), SaveFileFormat.WritePlayer(progress));
                room.Host.Dispose();
                room = OnTitle(registry, startScene, shape, dataFolder, assetsFolder);
                gm = room.Gm;
            }

            var button = room.Host.Find(progress != null ? "Button_Continue" : "Button_NewGame");
            room.Host.TapAt(TapReach.Measure(room.World, button).At
                ?? throw new InvalidOperationException($"{button.Path} cannot be tapped at {shape}."));
            room.Host.RunUntil(() => gm.game is { ActiveSelf: true } && gm.fadePanel is { SceneObject.ActiveSelf: false }, RestTimeoutMs);
            room.Settle(500);
            return room;
        }
        catch
        {
            room.Dispose();
            throw;
        }
    }

    /// <summary>Taps at <paramref name="at"/> (screen pixels) and lets the game come to rest.</summary>
    public void TapAt(Vector2 at, double ms = 300)
    {
        Host.TapAt(at);
        Settle(ms);
    }

    /// <summary>
    /// Taps <paramref name="obj"/> at a point that reaches it (see <see cref="TapReach.Measure"/>) and lets the game
    /// come to rest; false, with nothing tapped, when the object is inactive or no point reaches it.
    /// </summary>
    public bool TapWhereReached(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || TapReach.Measure(World, obj).At is not { } at)
        {
            return false;
        }

        TapAt(at);
        return true;
    }

    /// <summary>Taps the running scene's object named <paramref name="name"/> as <see cref="TapWhereReached"/> does; false when there is none.</summary>
    public bool TapNamed(string name) =>
        World.CurrentScene?.Find(name) is { } obj && TapWhereReached(obj);

    /// <summary>Lets at least <paramref name="ms"/> pass, then runs on until the game is at rest.</summary>
    public void Settle(double ms)
    {
        Host.Advance(ms);
        Host.RunUntil(() => !Busy, RestTimeoutMs);
    }

    public void Dispose() => Host.Dispose();
}
