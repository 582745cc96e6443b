using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Shell;

/// <summary>The scenes of the game, by name: one per room (named by its title, with its own title screen) and "Home" (the lobby listing the rooms).</summary>
public static class RoomScenes
{
    /// <summary>The lobby's scene name.</summary>
    public const string Home = SceneMove.Home;

    /// <summary>The scene the game starts with: the first room's.</summary>
    public static string StartScene(IReadOnlyList<RoomDefinition> rooms) =>
        rooms.Count > 0 ? rooms[0].Title : throw new ArgumentException("The game needs at least one room.", nameof(rooms));

    /// <summary>
    /// Every scene of the game for <paramref name="rooms"/> (in lobby order), built with the given start-up choices.
    /// Every room uses the first room's interface pictures; only its title picture and end card are its own.
    /// </summary>
    public static SceneRegistry Registry(IReadOnlyList<RoomDefinition> rooms, GameSetup setup)
    {
        var interfaceTitle = StartScene(rooms);
        var registry = new SceneRegistry();
        foreach (var room in rooms)
        {
            if (room.Title == Home || registry.Contains(room.Title))
            {
                throw new ArgumentException($"Room title \"{room.Title}\" is taken: every room needs its own title, and \"{Home}\" is the lobby's.", nameof(rooms));
            }

            registry.Add(room.Title, world => new RoomSceneBuilder(world, setup, room, interfaceTitle).Build());
        }

        return registry.Add(Home, world => new HomeSceneBuilder(world, rooms).Build());
    }
}
