using System.Text;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Testing;

namespace RoomEscape.Game.Tests.Save;

/// <summary>
/// A scene with a game manager titled "Game1" and a save manager, on a fresh data folder. <paramref name="prepare"/>
/// runs on the data folder before <see cref="SaveManager.StartSet"/>; the clock of the file stamps is pinned at
/// <see cref="Now"/>.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    public static readonly DateTime Now = new(2025, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc);

    public const string Stamp = "20250304T050607089Z";

    public SaveFixture(Action<string>? prepare = null)
    {
        GameManager? gm = null;
        SaveManager? save = null;
        Host = new HeadlessHost(
            new SceneRegistry().Add("T", _ =>
            {
                var scene = new Scene("T");
                var gmObject = scene.Create("GameManager");
                gmObject.Tag = GameManager.TagName;
                gm = gmObject.AddComponent(new GameManager { title = "Game1" });
                save = scene.Create("SaveManager").AddComponent(new SaveManager());
                return scene;
            }),
            "T",
            new HeadlessHostOptions { Configure = w => w.Platform.Now = () => Now });
        Gm = gm!;
        Save = save!;
        prepare?.Invoke(Host.DataFolder);
        Save.StartSet(Gm);
        Host.Log.Clear();
    }

    public HeadlessHost Host { get; }

    public GameManager Gm { get; }

    public SaveManager Save { get; }

    public string Folder => Host.DataFolder;

    public static string ProgressName => "SaveData_Game1.json";

    public static string SettingsName => "SaveData_System.json";

    public string ProgressPath => Path.Combine(Folder, ProgressName);

    public string SettingsPath => Path.Combine(Folder, SettingsName);

    public IReadOnlyList<string> Lines => Host.LogLines;

    /// <summary>The file's text, after checking that it is UTF-8 without a byte-order mark.</summary>
    public static string Text(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "the file starts with a byte-order mark");
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
    }

    /// <summary>Every entry of the data folder except the two save files, by name.</summary>
    public string[] OtherEntries() =>
        Directory.EnumerateFileSystemEntries(Folder)
            .Select(p => Path.GetFileName(p)!)
            .Where(n => n != ProgressName && n != SettingsName)
            .Order(StringComparer.Ordinal)
            .ToArray();

    /// <summary>
    /// Makes <paramref name="folder"/> refuse new files until the result is disposed: its mode, or, for a user the
    /// mode does not stop (root), its immutable attribute.
    /// </summary>
    public static IDisposable ReadOnlyFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("read-only folders are made with Unix file modes");
        }

        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        var immutable = false;
        if (CanCreateIn(folder))
        {
            immutable = Chattr.Run("+i", folder);
            Assert.True(immutable && !CanCreateIn(folder), $"could not make '{folder}' read-only on this machine");
        }

        return new Undo(() =>
        {
            if (immutable)
            {
                Chattr.Run("-i", folder);
            }

            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        });
    }

    private static bool CanCreateIn(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => Host.Dispose();

    private sealed class Undo(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
