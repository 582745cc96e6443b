using RoomEscape.Engine.Platform;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game2;

namespace RoomEscape.Room.Tests.Game2;

/// <summary>
/// The greenhouse started on one of its walls, with its walls' numbers in ring order. It plays on the repository's
/// assets seen through a folder of links, in which an icon of an item that another wall's builder draws stands in by
/// a copy of one of this wall's icons while its own picture is not there yet (the bar knows an item by its icon).
/// </summary>
public static class Greenhouse
{
    public const int BenchWall = 0;
    public const int WaterWall = 1;
    public const int BedsWall = 2;
    public const int DoorWall = 3;

    /// <summary>Icons the tests hold that the bench, beds and pot walls provide.</summary>
    private static readonly string[] OtherWallsIcons = ["Walnut", "Pipe_Tee", "Carrot"];

    private static readonly Lazy<string> Assets = new(LinkAssets);

    /// <summary>The greenhouse standing on <paramref name="wall"/>, continued from <paramref name="progress"/> or new, on a <paramref name="width"/> × <paramref name="height"/> screen.</summary>
    public static RoomGame Start(int wall, SavedProgress? progress = null, int width = 1080, int height = 1920) =>
        RoomGame.StartRoom(Game2Room.Definition, wall, progress, Assets.Value, width, height);

    private static string LinkAssets()
    {
        var real = RepositoryPaths.Assets();
        var root = Directory.CreateTempSubdirectory("roomescape-greenhouse-assets-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveQuietly(root);
        Mirror(real, root);
        var icons = Path.Combine(root, "Game2", "Sprites", "ItemIcon");
        Directory.CreateDirectory(icons);
        foreach (var icon in OtherWallsIcons)
        {
            var file = Path.Combine(icons, icon + ".png");
            if (!File.Exists(file))
            {
                File.Copy(Path.Combine(real, "Game2", "Sprites", "ItemIcon", "Hook.png"), file);
            }
        }

        return root;
    }

    // The folder lives under the temporary folder; a leftover does no harm.
    private static void RemoveQuietly(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // Every folder made anew, every file a link to the real one.
    private static void Mirror(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from))
        {
            var target = Path.Combine(to, Path.GetFileName(dir));
            Directory.CreateDirectory(target);
            Mirror(dir, target);
        }

        foreach (var file in Directory.GetFiles(from))
        {
            File.CreateSymbolicLink(Path.Combine(to, Path.GetFileName(file)), file);
        }
    }
}
