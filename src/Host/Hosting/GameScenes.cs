using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Game2;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.Host.Hosting;

/// <summary>The rooms this game ships, in lobby order (one line each), and the scenes built from them.</summary>
public static class GameScenes
{
    /// <summary>The registered rooms; the first is the one the game starts with.</summary>
    public static readonly IReadOnlyList<RoomDefinition> Rooms =
    [
        Game1Room.Definition,
        Game2Room.Definition,
    ];

    /// <summary>The scene the game starts with: the first room's title screen.</summary>
    public static string StartScene => RoomScenes.StartScene(Rooms);

    /// <summary>Every scene of the game (each room's and the lobby), built with the given start-up choices.</summary>
    public static SceneRegistry Registry(GameSetup setup) => RoomScenes.Registry(Rooms, setup);
}
