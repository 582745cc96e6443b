namespace RoomEscape.Host.CommandLine;

/// <summary>Where the game looks for its assets when --assets is not given, whatever the working folder is.</summary>
public static class DefaultPaths
{
    /// <summary>
    /// The assets folder for a program in <paramref name="programFolder"/>: its assets/ folder (a build output, the
    /// Linux and Windows packages), else the bundle's Contents/Resources/assets when the program sits in a macOS
    /// bundle's Contents/MacOS; when neither exists, the first (so that the refusal names the usual place).
    /// </summary>
    public static string AssetsFolder(string programFolder)
    {
        var beside = Path.Combine(programFolder, "assets");
        if (Directory.Exists(beside))
        {
            return beside;
        }

        var bundleResources = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "assets"));
        return Directory.Exists(bundleResources) ? bundleResources : beside;
    }
}
