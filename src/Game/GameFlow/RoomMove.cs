using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.GameFlow;

/// <summary>Carries the end of a wall slide to the game manager; it sits next to the animator that slides the walls.</summary>
public sealed class RoomMove : Component
{
    /// <summary>The game manager; set in the scene.</summary>
    public GameManager? gm;

    /// <summary>The animation event at the end of "Arrow_L" and "Arrow_R": completes the turn.</summary>
    public void Finish() =>
        (gm ?? throw new InvalidOperationException($"RoomMove on '{SceneObject.Path}' has no gm: set the game manager in the scene.")).ArrowFinish();
}
