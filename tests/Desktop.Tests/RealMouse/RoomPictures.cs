using RoomEscape.Desktop.Tests.Support;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>The grids of every wall, view and end-card picture that the built game loads (its assets' Game1/Sprites/Room folder), read once.</summary>
public static class RoomPictures
{
    private static readonly Lazy<IReadOnlyDictionary<string, PictureGrid>> Grids = new(Load);

    /// <summary>Every picture by name (the file name without ".png").</summary>
    public static IReadOnlyDictionary<string, PictureGrid> All => Grids.Value;

    private static IReadOnlyDictionary<string, PictureGrid> Load()
    {
        var folder = Path.Combine(Path.GetDirectoryName(GameProcess.Program)!, "assets", "Game1", "Sprites", "Room");
        var files = Directory.GetFiles(folder, "*.png");
        Assert.True(files.Length > 4, $"{folder} holds {files.Length} pictures; the walls alone are four");
        return files
            .AsParallel()
            .Select(f => PictureGrid.FromPng(Path.GetFileNameWithoutExtension(f), f))
            .ToDictionary(g => g.Name, StringComparer.Ordinal);
    }
}
