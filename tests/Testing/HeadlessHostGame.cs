using RoomEscape.Engine.Platform;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Testing;

/// <summary>The game as a headless host runs it.</summary>
public static class HeadlessHostGame
{
    /// <summary>The game manager of the running scene; throws when the scene has none.</summary>
    public static GameManager Gm(this HeadlessHost host) =>
        GameManager.FindByTagOrNull(host.World.CurrentScene)
        ?? throw new InvalidOperationException("The running scene has no game manager.");
}
