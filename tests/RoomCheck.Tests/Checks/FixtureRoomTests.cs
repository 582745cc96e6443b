/*
 * Runs the checks on a fresh fixture room per test and reads mainly check 5, whose details list
 * the steps of the path found to the exit. Path turns those details into bare step texts, and
 * Index finds where a step stands so that two steps can be compared. Some tests add an object
 * before checking: a useless place for the coin, an unused item or a covering pane. Additions must
 * come before Check, which looks at the room as it then stands.
 */
using System.Numerics;
using RoomEscape.Game.Items;
using RoomEscape.Game.Puzzles;
using RoomEscape.RoomCheck.Tests.Support;

namespace RoomEscape.RoomCheck.Tests.Checks;

/// <summary>The fixture room as built passes, the path the search reports can be followed, and what is no fault stays a note.</summary>
public sealed class FixtureRoomTests
{
    [Fact]
    public void TheUnbrokenFixturePassesEveryCheck()
    {
        using var fixture = new FixtureRoom();

        var results = fixture.Check();

        Assert.All(results, r => Assert.True(r.Ok, $"check {r.Number} {r.Title}: {string.Join("; ", r.Faults)}"));
    }

    [Fact]
    public void ThePathSolvesTheBoxBeforeTakingTheKeyAndEndsWithTheExit()
    {
        using var fixture = new FixtureRoom();

        var path = Path(fixture);

        Assert.True(Index(path, "solve Box") < Index(path, "pick up Key"));
        Assert.True(Index(path, "give Coin to mascot Cat") < Index(path, "combine Ticket and Key into Pass"));
        Assert.True(Index(path, "combine Ticket and Key into Pass") < Index(path, "use Pass at Door/Before/Use_Pass"));
        Assert.StartsWith("the exit Door/After/Exit shows", path[^1]);
    }

    [Fact]
    public void TheSearchTakesItBackWhenAnItemIsSpentOnTheWrongPlace()
    {
        using var fixture = new FixtureRoom();

        // A wishing well that swallows the coin and leads nowhere; the search tries item-use gimmicks before mascots.
        var well = fixture.Scene.Create("Well", fixture.Wall);
        // The well sits at (-3, -5), clear of the coin at (0, -5) and the cat at (3, -5), so it
        // tempts the search without covering anything. The coin is needed for the cat's ticket,
        // and the ticket for the pass, so spending it here is a dead end that the reported path
        // must not contain.
        var slot = FixtureRoom.Tappable(fixture.Place("Use_Coin", well, new Vector3(-3, -5, 0)), new Vector2(1, 1), 30).AddComponent(new ItemUse());
        well.AddComponent(new ItemUseGimmick { type = ItemUseGimmick.Type.None, clearType = ItemUseGimmick.ClearType.None, items = [slot] });

        var path = Path(fixture);

        Assert.DoesNotContain(path, s => s.Contains("Use_Coin", StringComparison.Ordinal));
        Assert.Contains(path, s => s.StartsWith("give Coin to mascot Cat", StringComparison.Ordinal));
    }

    [Fact]
    public void AnItemNothingUsesUpIsANoteNotAFault()
    {
        using var fixture = new FixtureRoom();
        FixtureRoom.Tappable(fixture.Place("Get_Stone", fixture.Wall, new Vector3(0, 5, 0)), new Vector2(1, 1), 30).AddComponent(new ItemGet());
        fixture.Asset("Sprites/ItemIcon/Stone.png");

        var ending = fixture.Check().Single(r => r.Number == 5);

        Assert.True(ending.Ok, string.Join("; ", ending.Faults));
        Assert.Contains(ending.Notes, n => n.StartsWith("item Stone is given", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedSearchNamesWhatCoversTheWayIn()
    {
        using var fixture = new FixtureRoom();
        // The pane is 3 by 3 at order 50 and shares its centre with the 1 by 1 key at order 30, so
        // no part of the key stays free.
        FixtureRoom.Tappable(fixture.Place("Glass", fixture.Wall, new Vector3(-3, 0, 0)), new Vector2(3, 3), 50);

        var ending = fixture.Check().Single(r => r.Number == 5);

        Assert.Contains(ending.Details, d => d.Contains("pick up Key at Wall_A/Wall_A_BoxOpen/Get_Key", StringComparison.Ordinal)
            && d.Contains("Wall_A/Wall_A_BoxOpen/Get_Key is covered whole by Wall_A/Glass", StringComparison.Ordinal));
    }

    /// <summary>
    /// Requires check 5 to pass, since a failed search has other details. The first detail is
    /// skipped as it is no step, and the rest lose their number: "3. solve Box" becomes "solve
    /// Box".
    /// </summary>
    private static List<string> Path(FixtureRoom fixture)
    {
        var ending = fixture.Check().Single(r => r.Number == 5);
        Assert.True(ending.Ok, string.Join("; ", ending.Faults.Concat(ending.Details)));
        return ending.Details.Skip(1).Select(d => d[(d.IndexOf(". ", StringComparison.Ordinal) + 2)..]).ToList();
    }

    /// <summary>
    /// Returns the first step with this start. The assertion matters because a missing step would
    /// give -1, and -1 is less than any real index, so an order comparison could pass without the
    /// step.
    /// </summary>
    private static int Index(List<string> path, string start)
    {
        var i = path.FindIndex(s => s.StartsWith(start, StringComparison.Ordinal));
        Assert.True(i >= 0, $"no step \"{start}\" in: {string.Join(" | ", path)}");
        return i;
    }
}
