using System.Collections.Concurrent;
using RoomEscape.Desktop.Tests.Support;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>The grids of every wall, view and end-card picture that the built game loads for a room (its assets' &lt;room&gt;/Sprites/Room folder), read once per room.</summary>
public static class RoomPictures
{
    private static readonly ConcurrentDictionary<string, Lazy<IReadOnlyDictionary<string, PictureGrid>>> Grids = new(StringComparer.Ordinal);

    /// <summary>Every picture of <paramref name="room"/> ("Game1", "Game2") by name (the file name without ".png").</summary>
    public static IReadOnlyDictionary<string, PictureGrid> Of(string room) =>
        Grids.GetOrAdd(room, r => new Lazy<IReadOnlyDictionary<string, PictureGrid>>(() => Load(r))).Value;

    private static IReadOnlyDictionary<string, PictureGrid> Load(string room)
    {
        var folder = Path.Combine(Path.GetDirectoryName(GameProcess.Program)!, "assets", room, "Sprites", "Room");
        var files = Directory.GetFiles(folder, "*.png");
        Assert.True(files.Length > 4, $"{folder} holds {files.Length} pictures; the walls alone are four");
        return files
            .AsParallel()
            .Select(f => PictureGrid.FromPng(Path.GetFileNameWithoutExtension(f), f))
            .ToDictionary(g => g.Name, StringComparer.Ordinal);
    }
}
