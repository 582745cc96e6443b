namespace RoomEscape.Engine.Platform;

/// <summary>
/// What the game asks of the machine: the persistent data folder (saves), the application data folder (the assets),
/// network reachability (a setting here), the local time, and screen captures.
/// </summary>
public sealed class PlatformServices
{
    public PlatformServices(string persistentDataPath, string applicationDataPath)
    {
        PersistentDataPath = persistentDataPath;
        ApplicationDataPath = applicationDataPath;
    }

    /// <summary>The folder for the game's saved files.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The folder of the game's own data (the assets folder).</summary>
    public string ApplicationDataPath { get; }

    /// <summary>The network's reachability as the game reads it.</summary>
    public NetworkReachability NetworkReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The local date and time; replaceable for tests.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>Screen captures asked for and not yet written, in order; the host writes each after the frame is drawn.</summary>
    public Queue<string> PendingCaptures { get; } = new();

    /// <summary>Asks for the next drawn frame to be saved as a PNG file at <paramref name="path"/>.</summary>
    public void CaptureScreenshot(string path) => PendingCaptures.Enqueue(path);

    /// <summary>
    /// The default persistent data folder of this machine's system: %APPDATA%\RoomEscape on Windows,
    /// ~/Library/Application Support/RoomEscape on macOS, else $XDG_DATA_HOME/RoomEscape (~/.local/share/RoomEscape
    /// when it is unset or not absolute).
    /// </summary>
    public static string DefaultDataFolder() => DefaultDataFolder(
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Unix,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The default persistent data folder of <paramref name="system"/>, from its environment, home folder and (Windows) roaming application data folder.</summary>
    public static string DefaultDataFolder(HostSystem system, Func<string, string?> environment, string home, string roamingAppData)
    {
        const string folder = "RoomEscape";
        switch (system)
        {
            case HostSystem.Windows:
                var appData = !string.IsNullOrWhiteSpace(roamingAppData) ? roamingAppData : environment("APPDATA");
                return Path.Combine(!string.IsNullOrWhiteSpace(appData) ? appData : Path.Combine(home, "AppData", "Roaming"), folder);
            case HostSystem.MacOS:
                return Path.Combine(home, "Library", "Application Support", folder);
            default:
                var xdg = environment("XDG_DATA_HOME");
                var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(baseDir, folder);
        }
    }
}
