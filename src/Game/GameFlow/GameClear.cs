using RoomEscape.Engine.Scene;

namespace RoomEscape.Game.GameFlow;

/// <summary>Starts the ending when it is created, that is when the scene first shows the exit object that carries it.</summary>
public sealed class GameClear : Component
{
    /// <summary>The game manager; set in the scene (not looked up).</summary>
    public GameManager? gm;

    /// <summary>Creation: starts <see cref="GameManager.Escape"/>.</summary>
    protected override void OnCreate() =>
        (gm ?? throw new InvalidOperationException($"GameClear on '{SceneObject.Path}' has no gm: set the game manager in the scene.")).Escape();
}
