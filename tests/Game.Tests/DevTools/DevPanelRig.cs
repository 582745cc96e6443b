using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Game.DevTools;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.DevTools;

/// <summary>
/// A developer panel ("DevPanel": <see cref="DebugTest"/> and <see cref="ScreenShot"/> with the folders
/// "Screenshots/Default" and "Screenshots/Hint") in a bare scene: a game manager with audio (one clip per effect)
/// and item managers, the system layer "Dynamic_Bottom", the debug layer "DebugPanel", the advertising position
/// "AdsPos" and the banner "ADAPTIVE(Clone)". The application data folder is a temporary one, removed on dispose.
/// Started, with the log cleared.
/// </summary>
internal sealed class DevPanelRig : IDisposable
{
    public static readonly string[] BoxPaths = ["Screenshots/Default", "Screenshots/Hint"];

    private readonly TestAssets assets = new();

    public DevPanelRig(int screenHeight = 1920, Action<DebugTest, ScreenShot>? configure = null)
    {
        Host = new HeadlessHost(
            new SceneRegistry().Add("T", _ => Build(configure)),
            "T",
            new HeadlessHostOptions { ScreenHeight = screenHeight, AssetsFolder = assets.Root });
        Host.RunFrames(1);
        Host.Log.Clear();
    }

    public HeadlessHost Host { get; }

    public GameManager Gm { get; private set; } = null!;

    public ItemManager Items { get; private set; } = null!;

    public DebugTest Panel { get; private set; } = null!;

    public ScreenShot Shot { get; private set; } = null!;

    public SceneObject AdsPos { get; private set; } = null!;

    public SceneObject Banner { get; private set; } = null!;

    public UiLayer SystemLayer { get; private set; } = null!;

    public UiLayer DebugLayer { get; private set; } = null!;

    /// <summary>The application data folder.</summary>
    public string AppData => assets.Root;

    /// <summary>The capture requests so far, oldest first.</summary>
    public string[] Captures => Host.World.Platform.PendingCaptures.ToArray();

    /// <summary>The log lines so far.</summary>
    public IReadOnlyList<string> Lines => Host.LogLines;

    /// <summary>Presses <paramref name="key"/> in one frame and releases it in the next.</summary>
    public void PressKey(Engine.Input.Key key) => Host.PressKey(key);

    /// <summary>Presses <paramref name="keys"/> down together in one frame and releases them in the next.</summary>
    public void PressTogether(params Engine.Input.Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.World.QueueKey(key, true);
        }

        Host.RunFrames(1);
        foreach (var key in keys)
        {
            Host.World.QueueKey(key, false);
        }

        Host.RunFrames(1);
    }

    /// <summary>Starts a capture named <paramref name="name"/> as a caller would, without waiting.</summary>
    public void StartShot(string? name) => Host.World.RunSequence(() => Shot.Shot(name));

    /// <summary>Runs until <paramref name="n"/> captures have written their closing log line.</summary>
    public void RunUntilShotsDone(int n = 1) =>
        Host.RunUntil(() => Lines.Count(l => l.StartsWith("スクリーンショット：", StringComparison.Ordinal)) >= n, 5000);

    /// <summary>Writes an (empty) file in the folder key D lists.</summary>
    public void RoomFile(string fileName)
    {
        var folder = Path.Combine(AppData, "Game1", "Sprites", "Room");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, fileName), []);
    }

    private Scene Build(Action<DebugTest, ScreenShot>? configure)
    {
        var scene = new Scene("T");
        var audioObject = scene.Create("AudioManager");
        var audio = audioObject.AddComponent(new AudioManager { se = audioObject.AddComponent(new AudioSource()) });
        foreach (var id in Enum.GetValues<AudioManager.SE>())
        {
            audio.audioClips.Add(id == AudioManager.SE.None ? null : new AudioClip(id.ToString(), 200));
        }

        Items = scene.Create("ItemManager").AddComponent(new ItemManager());
        var gmObject = scene.Create("GameManager");
        gmObject.Tag = GameManager.TagName;
        Gm = gmObject.AddComponent(new GameManager { title = "Game1", audioManager = audio, itemManager = Items });

        SystemLayer = scene.Create("Dynamic_Bottom").AddComponent(new UiLayer(20));
        DebugLayer = scene.Create("DebugPanel").AddComponent(new UiLayer(200));
        AdsPos = scene.Create("AdsPos");
        Banner = scene.Create("ADAPTIVE(Clone)");

        var panel = scene.Create("DevPanel");
        Panel = panel.AddComponent(new DebugTest());
        Shot = panel.AddComponent(new ScreenShot { boxPaths = BoxPaths.ToArray(), adsPos = AdsPos });
        configure?.Invoke(Panel, Shot);
        return scene;
    }

    public void Dispose()
    {
        Host.Dispose();
        assets.Dispose();
    }
}
