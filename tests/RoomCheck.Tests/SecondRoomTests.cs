/*
 * Loads the greenhouse, runs every check on it once in the Results fixture and shares the outcome
 * among the tests. They select results by check number: 5 for the path to the exit, 6 for reach
 * and 7 for pipe boards. Besides passing, the path must keep its order and the board summary its
 * counts.
 */
using RoomEscape.RoomCheck.Checks;
using RoomEscape.RoomCheck.Loading;
using RoomEscape.RoomCheck.Screens;

namespace RoomEscape.RoomCheck.Tests;

/// <summary>The second room, the greenhouse, built by the game's own scene builder over the real assets, passes every check (run once for the class).</summary>
public sealed class SecondRoomTests(SecondRoomTests.Results run) : IClassFixture<SecondRoomTests.Results>
{
    [Fact]
    public void TheGreenhousePassesEveryCheck()
    {
        var faults = run.All.SelectMany(r => r.Faults.Select(f => $"{r.Number}. {r.Title}: {f}")).ToList();
        Assert.True(faults.Count == 0, "faults:\n" + string.Join("\n", faults.Concat(run.All.SelectMany(r => r.Details))));
    }

    [Fact]
    public void TheGreenhousesPathSolvesThePipeBoardOnceItsPiecesAreInAndEndsWithTheExit()
    {
        var ending = run.All.Single(r => r.Number == 5);

        Assert.True(ending.Ok, string.Join("\n", ending.Faults.Concat(ending.Details)));
        var parts = ending.Details.FindIndex(d => d.Contains("PipeParts", StringComparison.Ordinal));
        var pipes = ending.Details.FindIndex(d => d.Contains("solve Pipes", StringComparison.Ordinal));
        // FindIndex gives -1 for a missing step. Requiring parts to be at least 0 and pipes to be
        // larger therefore proves that both steps exist as well as their order.
        Assert.True(parts >= 0 && pipes > parts, "the pipe board is solved only after both pieces are placed:\n" + string.Join("\n", ending.Details));
        Assert.Contains("Door_Exit shows", ending.Details[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void EveryTappableObjectOfTheGreenhouseIsReachedAtEveryShapeAndItsBoardsPortsLieOnTheRim()
    {
        var reach = run.All.Single(r => r.Number == 6);
        Assert.True(reach.Ok, string.Join("\n", reach.Faults));
        Assert.Contains($"at {ScreenShape.All.Count} window shapes", reach.Summary, StringComparison.Ordinal);

        var boards = run.All.Single(r => r.Number == 7);
        Assert.True(boards.Ok, string.Join("\n", boards.Faults));
        // The summary is compared whole, so adding a board or a port to the room means changing
        // this text too.
        Assert.Equal("1 board(s), 3 ports on outer sides", boards.Summary);
    }

    /// <summary>Every check's result on the greenhouse.</summary>
    public sealed class Results
    {
        public IReadOnlyList<CheckResult> All { get; } = RoomChecks.Run(RoomLoader.Load("Game2"));
    }
}
