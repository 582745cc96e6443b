/*
 * Loads the first room, runs every check on it and lets the tests read different parts of the same
 * results. The Results fixture does the loading and checking once, and xUnit hands that instance
 * to each test through the constructor. The tests pick a check by its number: 5 for the ending, 6
 * for reach and 8 for colours. They only read, so their order does not matter.
 */
using RoomEscape.RoomCheck.Checks;
using RoomEscape.RoomCheck.Loading;
using RoomEscape.RoomCheck.Screens;

namespace RoomEscape.RoomCheck.Tests;

/// <summary>The first room, built by the game's own scene builder over the real assets, passes every check (run once for the class).</summary>
public sealed class FirstRoomTests(FirstRoomTests.Results run) : IClassFixture<FirstRoomTests.Results>
{
    [Fact]
    public void TheFirstRoomPassesEveryCheck()
    {
        var faults = run.All.SelectMany(r => r.Faults.Select(f => $"{r.Number}. {r.Title}: {f}")).ToList();
        // Only faults decide the outcome. The details of all checks are added to the message to
        // help find the cause.
        Assert.True(faults.Count == 0, "faults:\n" + string.Join("\n", faults.Concat(run.All.SelectMany(r => r.Details))));
    }

    [Fact]
    public void TheFirstRoomsPathEndsWithTheExitAfterTheDoorOpens()
    {
        var ending = run.All.Single(r => r.Number == 5);

        Assert.True(ending.Ok, string.Join("\n", ending.Faults.Concat(ending.Details)));
        // The last two details are fixed in order: the door is completed, then the exit shows.
        Assert.Contains("the exit Door/After/Door_Exit shows", ending.Details[^1], StringComparison.Ordinal);
        Assert.Contains("Door is complete", ending.Details[^2], StringComparison.Ordinal);
    }

    [Fact]
    public void EveryTappableObjectOfTheFirstRoomIsReachedAtItsCentreAndMostOfItAtEveryShape()
    {
        var reach = run.All.Single(r => r.Number == 6);

        Assert.True(reach.Ok, string.Join("\n", reach.Faults));
        Assert.Contains($"at {ScreenShape.All.Count} window shapes", reach.Summary, StringComparison.Ordinal);

        // Stricter than the check: in this room no tap target has its centre under the interface or is hard to hit.
        Assert.DoesNotContain(reach.Notes, n => n.Contains("centre lies under", StringComparison.Ordinal) || n.Contains("reached on only", StringComparison.Ordinal));
    }

    [Fact]
    public void TheColourCheckListsEveryColourDialOfTheFirstRoomWithItsSymbol()
    {
        var colours = run.All.Single(r => r.Number == 8);

        Assert.True(colours.Ok, string.Join("\n", colours.Faults));
        Assert.Equal("the code: red → Symbol_Circle, blue → Symbol_Triangle, yellow → Symbol_Star, green → Symbol_Square", colours.Details[0]);
        foreach (var dial in new[] { "ColorPanel_Button_0", "ColorPanel_Button_3", "ColorPanel_Point_5", "Monshiro_L_Hane_L", "Monshiro_R_Hane_R", "Wall_Counter_Wing_R_Hane_L" })
        {
            // The slash and colon enclose the whole object name, so a longer name that merely
            // contains this one does not match.
            Assert.Contains(colours.Details, d => d.Contains("/" + dial + ":", StringComparison.Ordinal));
        }

        // This dial's starting state must agree with the code line above, where yellow goes with
        // Symbol_Star.
        Assert.Contains(colours.Details, d => d.EndsWith("/ColorPanel_Button_2: now yellow with Symbol_Star", StringComparison.Ordinal));
        Assert.Contains(colours.Details, d => d.EndsWith("/ColorPanel_Point_0: no puzzle colour, no symbol", StringComparison.Ordinal));
    }

    /// <summary>Every check's result on the first room.</summary>
    public sealed class Results
    {
        /// <summary>
        /// Runs when the fixture is created, so a room that fails to load fails every test in the
        /// class.
        /// </summary>
        public IReadOnlyList<CheckResult> All { get; } = RoomChecks.Run(RoomLoader.LoadFirstRoom());
    }
}
