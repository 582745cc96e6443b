namespace RoomEscape.Game.GameFlow;

/// <summary>Choices the player or a developer makes when starting the game (command line): the developer panel and how the simulated advertising network behaves.</summary>
public sealed record GameSetup
{
    /// <summary>Put the developer panel into the scene.</summary>
    public bool Dev { get; init; }

    /// <summary>The simulated advertising network: "ok", "slow", "fail" or "offline".</summary>
    public string Ads { get; init; } = "ok";
}
