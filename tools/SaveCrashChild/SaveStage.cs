using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;

namespace RoomEscape.SaveCrashChild;

/// <summary>
/// A tiny headless scene holding a game manager titled "Game1" and a save manager on a given data folder (kept on
/// dispose). <see cref="SaveManager.StartSet"/> has run when the constructor returns, so leftover temporary files of
/// the folder have been cleaned; the files themselves have not been read.
/// </summary>
public sealed class SaveStage : IDisposable
{
    /// <summary>The game title, which names the progress file.</summary>
    public const string Title = "Game1";

    public SaveStage(string dataFolder, Func<DateTime>? now = null)
    {
        GameManager? gm = null;
        SaveManager? save = null;
        Host = new HeadlessHost(
            new SceneRegistry().Add("Stage", _ =>
            {
                var scene = new Scene("Stage");
                var gmObject = scene.Create("GameManager");
                gmObject.Tag = GameManager.TagName;
                gm = gmObject.AddComponent(new GameManager { title = Title });
                save = scene.Create("SaveManager").AddComponent(new SaveManager());
                return scene;
            }),
            "Stage",
            new HeadlessHostOptions
            {
                DataFolder = dataFolder,
                AssetsFolder = dataFolder,
                Configure = now == null ? null : w => w.Platform.Now = now,
            });
        Gm = gm!;
        Save = save!;
        Save.StartSet(Gm);
    }

    public HeadlessHost Host { get; }

    public GameManager Gm { get; }

    public SaveManager Save { get; }

    /// <summary>The progress file's path.</summary>
    public string ProgressPath => Save.DataPath();

    /// <summary>The settings file's path.</summary>
    public string SettingsPath => Save.DataPath_System();

    /// <summary>Reads the files that are there, as the title's Continue does: the progress file, then the settings file, whose values it returns (null without one).</summary>
    public (bool bgmMute, bool seMute, float bgmVol, float seVol)? LoadFiles()
    {
        if (File.Exists(ProgressPath))
        {
            Save.SaveData_Load();
        }

        return File.Exists(SettingsPath) ? Save.Load_System() : null;
    }

    public void Dispose() => Host.Dispose();
}
