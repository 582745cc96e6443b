using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.GameFlow;

/// <summary>Starts the ending when it is created, that is when the scene first shows the exit object that carries it.</summary>
public sealed class GameClear : Component, IDeclaresProgress
{
    /// <summary>The game manager; set in the scene (not looked up).</summary>
    public GameManager? gm;

    /// <summary>Creation: starts <see cref="GameManager.Escape"/>.</summary>
    protected override void OnCreate() =>
        (gm ?? throw new InvalidOperationException($"GameClear on '{SceneObject.Path}' has no gm: set the game manager in the scene.")).Escape();

    /// <summary>Once the exit is shown, the ending runs by itself and the game manager records <see cref="GameManager.GameClearKey"/>.</summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = $"exit {ProgressDeclaration.PlaceToken}",
        Steps =
        [
            new ProgressStep
            {
                Kind = StepKind.Automatic,
                Rank = 1,
                Text = $"the exit {ProgressDeclaration.PlaceToken} shows: the ending runs",
                Place = SceneObject,
                Records = [ProgressFact.Clear(GameManager.GameClearKey)],
            },
        ],
    };
}
