using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Host.Hosting;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.Support;

/// <summary>
/// The real game, the first room's scene from its title screen, headless on a data folder of the caller's (kept on
/// dispose). The clock of the file stamps is pinned at <see cref="Now"/>, so a damaged file is kept aside as
/// "&lt;name&gt;.corrupt-<see cref="Stamp"/>". Any error the game reports ends the frame by throwing.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>The pinned local time.</summary>
    public static readonly DateTime Now = new(2025, 6, 7, 8, 9, 10, 123, DateTimeKind.Utc);

    /// <summary>The stamp of files kept aside at <see cref="Now"/>.</summary>
    public const string Stamp = "20250607T080910123Z";

    /// <summary>How long the room must stay at rest to count as settled, in frames.</summary>
    public const int RestFrames = 12;

    public GameRun(string dataFolder, GameRunOptions? options = null)
    {
        options ??= new GameRunOptions();
        DataFolder = dataFolder;
        Host = new HeadlessHost(GameScenes.Registry(new GameSetup()), GameScenes.StartScene, new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            AssetsFolder = options.AssetsFolder,
            Decoder = options.Decoder,
            AudioDevice = options.AudioDevice,
            Configure = w => w.Platform.Now = () => Now,
        })
        {
            ThrowOnError = options.ThrowOnError,
        };
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public GameManager Gm => Host.Gm();

    public SaveManager Save => Gm.SaveMGR();

    public string ProgressPath => Path.Combine(DataFolder, SaveFiles.Progress);

    public string SettingsPath => Path.Combine(DataFolder, SaveFiles.Settings);

    /// <summary>True while the input block is held.</summary>
    public bool Blocked => Gm.blockPanel?.Enabled == true;

    /// <summary>True once the room is shown (loading has ended).</summary>
    public bool InRoom => Gm.game?.ActiveSelf == true;

    /// <summary>True when nothing is moving: no block, no fade, no image fade, no load in flight.</summary>
    public bool AtRest =>
        !Blocked
        && Gm.fadePanel?.SceneObject.ActiveSelf != true
        && Gm.imageFadeAnimator?.SceneObject.ActiveSelf != true
        && Host.World.Assets.PendingLoads == 0;

    /// <summary>Waits on the title screen until it has faded in and takes presses.</summary>
    public void Title()
    {
        Host.Advance(1600);
        Host.RunUntil(() => Gm.fadePanel?.SceneObject.ActiveSelf != true, 10_000);
    }

    /// <summary>True when the title's Continue button is pressable (a progress file was found).</summary>
    public bool ContinueOffered => Gm.continueButton?.buttonActive == true;

    /// <summary>Taps "New Game" and waits until the room is shown and settled.</summary>
    public void NewGame() => Start("Button_NewGame");

    /// <summary>Taps "Continue" and waits until the room is shown and settled.</summary>
    public void Continue() => Start("Button_Continue");

    /// <summary>Continue when the title offers it, else New Game; true when it was Continue.</summary>
    public bool ContinueOrNewGame()
    {
        var offered = ContinueOffered;
        Start(offered ? "Button_Continue" : "Button_NewGame");
        return offered;
    }

    /// <summary>Runs frames until the room has stayed at rest for <see cref="RestFrames"/> frames, at least <paramref name="minMs"/> of game time.</summary>
    public void Settle(double minMs = 0, double timeoutMs = 30_000)
    {
        var start = Host.World.Clock.NowMs;
        var still = 0;
        Host.RunUntil(() =>
        {
            still = AtRest ? still + 1 : 0;
            return still >= RestFrames && Host.World.Clock.NowMs - start >= minMs;
        }, timeoutMs);
    }

    /// <summary>
    /// Like <see cref="Settle"/>, and a full-screen advertisement counts as moving: it is closed as soon as it offers
    /// its close button, as the window's host does when the player presses it.
    /// </summary>
    public void SettleClosingAds(double minMs = 0, double timeoutMs = 30_000)
    {
        var network = AdNetwork.For(Host.World);
        var start = Host.World.Clock.NowMs;
        var still = 0;
        Host.RunUntil(() =>
        {
            if (network.Showing is { CloseButtonShown: true })
            {
                network.Close();
            }

            still = AtRest && network.Showing == null ? still + 1 : 0;
            return still >= RestFrames && Host.World.Clock.NowMs - start >= minMs;
        }, timeoutMs);
    }

    /// <summary>Taps an object by name or path and lets what it starts run out.</summary>
    public void Tap(string nameOrPath, double minMs = 200)
    {
        Host.Tap(nameOrPath);
        Settle(minMs);
    }

    /// <summary>Turns right until wall <paramref name="index"/> is shown.</summary>
    public void TurnTo(int index)
    {
        for (var turns = 0; Gm.areaNum != index; turns++)
        {
            if (turns >= Gm.areas.Length)
            {
                throw new InvalidOperationException($"Wall {index} was not reached by turning right.");
            }

            Tap("Arrow_R");
        }
    }

    /// <summary>The icon names in the bar, slot by slot (null for an empty slot).</summary>
    public string?[] Bar() => [.. Gm.itemManager!.inventory.Select(s => s.Enabled ? s.Sprite?.Name : null)];

    /// <summary>The log lines written since <paramref name="mark"/> lines had been written.</summary>
    public string[] LinesSince(int mark) => [.. Host.LogLines.Skip(mark)];

    /// <summary>The number of log lines so far, for <see cref="LinesSince"/>.</summary>
    public int LineMark => Host.LogLines.Count;

    private void Start(string button)
    {
        Host.Tap(button);
        Host.RunUntil(() => InRoom, 20_000);
        Settle();
    }

    public void Dispose() => Host.Dispose();
}
