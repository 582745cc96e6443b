using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Host.Hosting;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.RoomCheck.Loading;

/// <summary>Builds a registered room's scene with the game's own scene builder, without making it live (nothing is created, nothing runs).</summary>
public static class RoomLoader
{
    /// <summary>The rooms the game ships (<see cref="GameScenes.Rooms"/>), in lobby order.</summary>
    public static IReadOnlyList<RoomDefinition> Rooms => GameScenes.Rooms;

    /// <summary>Builds the first room's scene (the café) over <paramref name="assetsFolder"/> (default: the source tree's assets/).</summary>
    public static RoomUnderCheck LoadFirstRoom(string? assetsFolder = null) => Load(Rooms[0].Title, assetsFolder);

    /// <summary>
    /// Builds the scene of the registered room titled <paramref name="title"/> over <paramref name="assetsFolder"/>
    /// (default: the source tree's assets/), from the game's whole registry, so the room is built as the game builds it.
    /// </summary>
    public static RoomUnderCheck Load(string title, string? assetsFolder = null)
    {
        var log = new Log();
        var registry = RoomScenes.Registry(Rooms, new GameSetup());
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
            var scene = registry.Build(title, world);
            return new RoomUnderCheck(scene, new AssetShelf(world.Assets), log.Lines, registry, assetsFolder);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
