using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.RoomCheck.Loading;

/// <summary>Builds the first room's scene with the game's own scene builder, without making it live (nothing is created, nothing runs).</summary>
public static class RoomLoader
{
    /// <summary>Builds the café's scene (<see cref="Game1Room"/>) over <paramref name="assetsFolder"/> (default: the source tree's assets/).</summary>
    public static RoomUnderCheck LoadFirstRoom(string? assetsFolder = null)
    {
        var log = new Log();
        var registry = RoomScenes.Registry([Game1Room.Definition], new GameSetup());
        var data = Directory.CreateTempSubdirectory("roomcheck-");
        try
        {
            var world = new World(new WorldOptions
            {
                PersistentDataPath = data.FullName,
                AssetsPath = assetsFolder ?? RepositoryPaths.Assets(),
                Scenes = registry,
                Log = log,
            });
            var scene = registry.Build(Game1Room.Title, world);
            return new RoomUnderCheck(scene, new AssetShelf(world.Assets), log.Lines, registry, assetsFolder);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
