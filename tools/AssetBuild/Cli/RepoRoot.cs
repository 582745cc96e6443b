namespace RoomEscape.AssetBuild.Cli;

/// <summary>Finds the repository root: the nearest folder at or above a start folder that holds RoomEscape.sln.</summary>
public static class RepoRoot
{
    public const string SolutionFile = "RoomEscape.sln";

    /// <summary>The root folder, or null when no folder up to the file-system root holds the solution.</summary>
    public static string? Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(startDirectory)); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
