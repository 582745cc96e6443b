namespace RoomEscape.Engine.Platform;

/// <summary>Finds the source tree's folders (for tests and tools that run from a build folder).</summary>
public static class RepositoryPaths
{
    /// <summary>The folder holding RoomEscape.sln, searched upwards from <paramref name="start"/> (default: the program's folder); null when none.</summary>
    public static string? FindRoot(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.sln")))
            {
                return dir.FullName;
            }
        }

        return null;
    }

    /// <summary>The assets folder: the source tree's assets/ when found, else assets/ next to the program.</summary>
    public static string Assets()
    {
        var root = FindRoot();
        return root != null ? Path.Combine(root, "assets") : Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
