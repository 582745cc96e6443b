using RoomEscape.RoomCheck.Checks;
using RoomEscape.RoomCheck.Loading;

namespace RoomEscape.RoomCheck.Tests;

/// <summary>The first room, built by the game's own scene builder over the real assets, passes every check.</summary>
public sealed class FirstRoomTests
{
    [Fact]
    public void TheFirstRoomPassesEveryCheck()
    {
        var results = RoomChecks.Run(RoomLoader.LoadFirstRoom());

        var faults = results.SelectMany(r => r.Faults.Select(f => $"{r.Number}. {r.Title}: {f}")).ToList();
        Assert.True(faults.Count == 0, "faults:\n" + string.Join("\n", faults.Concat(results.SelectMany(r => r.Details))));
    }

    [Fact]
    public void TheFirstRoomsPathEndsWithTheExitAfterTheDoorOpens()
    {
        var ending = RoomChecks.Run(RoomLoader.LoadFirstRoom()).Single(r => r.Number == 5);

        Assert.True(ending.Ok, string.Join("\n", ending.Faults.Concat(ending.Details)));
        Assert.Contains("the exit Door/After/Door_Exit shows", ending.Details[^1], StringComparison.Ordinal);
        Assert.Contains("Door is complete", ending.Details[^2], StringComparison.Ordinal);
    }
}
