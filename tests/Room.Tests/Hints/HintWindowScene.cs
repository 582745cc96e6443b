using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Ads;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Save;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Hints;

/// <summary>
/// A small headless scene with the room's hint window built by its own builder over the real assets: the game
/// manager with its save and audio managers, a plain ad controller and the window, its layer switched on.
/// </summary>
internal sealed class HintWindowScene : IDisposable
{
    public HintWindowScene()
    {
        Host = new HeadlessHost(new SceneRegistry().Add("Hints", Build), "Hints");
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    /// <summary>Whether the builder left the window's layer on (loading switches it on; this scene does it at once).</summary>
    public bool LayerEnabledWhenBuilt { get; private set; }

    public GameManager Gm { get; private set; } = null!;

    public HintManager Hints { get; private set; } = null!;

    public SaveManager Save => Gm.saveManager!;

    public Scene Scene => Host.World.CurrentScene!;

    /// <summary>Records every progress key before <paramref name="key"/>, so that its hint is the current one.</summary>
    public void ClearBefore(string key)
    {
        foreach (var data in Hints.datas.TakeWhile(d => d.name != key))
        {
            Save.Save_Clear(data.name);
        }
    }

    /// <summary>Prepares <paramref name="mode"/> as the ad controller would, then opens it as a reward does.</summary>
    public void Unlock(string mode)
    {
        Hints.selectMode = mode;
        bool? prepared = null;

        // Started on the main thread's context, as the ad controller does, so that its waits resume there.
        Host.World.RunSequence(async () => prepared = await Hints.ImageLoad());
        Host.RunUntil(() => prepared.HasValue, 5000);
        Assert.True(prepared, $"{mode} of '{Hints.keep.name}' is prepared");
        Hints.ImageOpen();
        Host.RunFrames(1);
    }

    private Scene Build(World world)
    {
        var scene = new Scene("Hints");
        var gm = new GameManager { title = Game1Room.Title };
        var managers = scene.Create("GameManager");
        managers.Tag = GameManager.TagName;
        managers.AddComponent(gm);
        gm.saveManager = managers.AddComponent(new SaveManager());
        var ctx = new BuildContext(world, scene, new GameSetup(), gm);
        gm.audioManager = AudioSetup.Build(ctx, managers);
        var ads = scene.Create("Ads").AddComponent(new GoogleAdMobController { gm = gm });
        ads.Enabled = false;
        Hints = HintWindow.Build(ctx, ads, Game1Room.Definition.Hints());
        LayerEnabledWhenBuilt = gm.canvas_Hint!.Enabled;
        gm.canvas_Hint.Enabled = true;
        Gm = gm;
        return scene;
    }

    public void Dispose() => Host.Dispose();
}
