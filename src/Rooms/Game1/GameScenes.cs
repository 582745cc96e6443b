using RoomEscape.Engine.Scene;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1.Scenes;

namespace RoomEscape.Rooms.Game1;

/// <summary>The scenes of the game, by name: "Game1" (the first room, with its own title screen) and "Home" (the lobby).</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts with.</summary>
    public const string StartScene = "Game1";

    /// <summary>Every scene of the game, built with the given start-up choices.</summary>
    public static SceneRegistry Registry(GameSetup setup) =>
        new SceneRegistry()
            .Add("Game1", world => new Game1SceneBuilder(world, setup).Build())
            .Add("Home", world => new HomeSceneBuilder(world).Build());
}
