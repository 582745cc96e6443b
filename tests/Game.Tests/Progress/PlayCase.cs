using RoomEscape.Game.Progress;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Progress;

/// <summary>
/// A component played in a small game: the progress it starts from, how to build it (returning the component),
/// and how to play every step it declares, in order.
/// </summary>
public sealed record PlayCase(string Name, TestGameSettings Settings, Func<TestGameBuilder, IDeclaresProgress> Build, Action<TestGame, IDeclaresProgress> Play)
{
    /// <summary>The progress the game starts from.</summary>
    public SaveManager.Player Start => Settings.Progress ?? new SaveManager.Player();

    public override string ToString() => Name;
}
