/*
 * Plays pipe boards written as text and checks where the water runs, which taps count, and what a
 * solve records and sounds. PipeBoard.Open builds a game around a board and opens its view; the
 * tests then call Turn with cell indexes and compare the turns, the wet cells, the sounds and the
 * saved progress. A time or mark taken after opening keeps the sounds and log lines of the setup
 * out of most checks. Besides normal play the tests cover continued games, photos of the board,
 * faulty lists, and the greenhouse board with its two missing pieces.
 */
using RoomEscape.Game.Audio;
using RoomEscape.Game.Progress;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using ClearType = RoomEscape.Game.Puzzles.PipeGimmick.ClearType;
using Port = RoomEscape.Game.Puzzles.PipeGimmick.Port;
using Side = RoomEscape.Game.Puzzles.PipeGimmick.Side;

namespace RoomEscape.Game.Tests.Puzzles;

public class PipeGimmickTests
{
    /// <summary>
    /// Name of the object that holds the board, and so the key under which its clear and after
    /// records are stored.
    /// </summary>
    private const string Name = PipeBoard.Name;

    /// <summary>
    /// Water enters cell 0 from the left, so a straight there must lie level, at turn 1 or 3, to
    /// let it in.
    /// </summary>
    private static readonly Port West0 = new(0, Side.Left);

    /// <summary>
    /// With both items recorded as used, the greenhouse's keyed cells 4 and 8 are open from the
    /// start.
    /// </summary>
    private static readonly SaveManager.Player GreenhousePieces = new() { itemUse = ["Pipe_Tee", "Pipe_Elbow"] };

    // The greenhouse's taps from its start to its solved layout, as the walkthrough plays them; the last one solves.
    private static readonly int[] GreenhouseTaps = [0, 0, 1, 1, 2, 3, 3, 4, 4, 7, 7, 7, 8, 8, 11];

    /// <summary>
    /// Boards played tap by tap: after the taps, the turns, the wet cells ("#") and whether the board was recorded
    /// as solved. Taps the board ignores leave their tile as it was.
    /// </summary>
    public static TheoryData<string, PipeBoard, int[], string, string, bool> Boards => new()
    {
        { "a straight at turn 1 solves", new PipeBoard(2, "SS", "10", West0, [new Port(1, Side.Right)]), [1], "11", "##", true },
        { "a straight at turn 3 solves", new PipeBoard(2, "SS", "32", West0, [new Port(1, Side.Right)]), [1], "33", "##", true },
        { "an inlet cell closed toward the inlet leaves all dry", new PipeBoard(2, "SX", "01", West0, [new Port(1, Side.Right)]), [], "01", "..", false },
        { "four taps bring a tile back to its start", new PipeBoard(3, "SCS", "120", West0, [new Port(2, Side.Down)]), [1, 1, 1, 1], "120", "##.", false },
        { "a cross carries water every way, however turned", new PipeBoard(3, ".S." + "SXS" + ".S.", "000" + "101" + "010", new Port(3, Side.Left), [new Port(1, Side.Up), new Port(5, Side.Right), new Port(7, Side.Down)]), [4, 4, 7], "000" + "121" + "020", ".#.###.#.", true },
        { "a leak into a dead end does not matter", new PipeBoard(2, "TS" + "S.", "00" + "00", new Port(0, Side.Up), [new Port(1, Side.Right)]), [1], "01" + "00", "###.", true },
        { "an outlet reached but closed on its side does not solve", new PipeBoard(2, "SC", "11", West0, [new Port(1, Side.Right)]), [1], "12", "##", false },
        { "fixed cells and cells without a pipe ignore taps", new PipeBoard(3, "SS.", "101", West0, [new Port(1, Side.Right)]) { Fixed = "FF" }, [0, 1, 2], "101", "#..", false },
    };

    /// <summary>
    /// In each solving row the last tap is the one that solves. The expected number of turn sounds
    /// relies on that, because a solved board ignores further taps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_is_solved_exactly_when_water_from_the_inlet_leaves_by_every_outlet(string why, PipeBoard board, int[] taps, string turns, string wet, bool solved)
    {
        using var game = board.Open(out var pipes);
        // Taken after the view has opened, so the sounds of zooming in are not counted.
        var since = game.Now;

        foreach (var tap in taps)
        {
            pipes.Turn(tap);
        }

        game.Settle();
        // The row's description goes into the message, since a failing turn string alone would not
        // tell which rule broke.
        Assert.True(PipeBoard.Turns(turns).SequenceEqual(pipes.rotation), $"{why}: turns {string.Concat(pipes.rotation)}");
        Assert.Equal(wet, PipeBoard.Wet(pipes));
        PipeBoard.AssertDrawn(pipes);
        Assert.Equal(solved, pipes.Solved);
        Assert.Equal(solved, game.Save.Check_After(Name));
        // Only taps on a cell with a pipe that is not fixed should sound. In the last row all
        // three taps are ignored: cells 0 and 1 are fixed and cell 2 has no pipe, so the count is
        // 0.
        var turned = taps.Count(t => board.Shapes[t] != '.' && (t >= board.Fixed.Length || board.Fixed[t] != 'F'));
        Assert.Equal(turned, game.Sounds(since).Count(s => s.Se == board.TurnSe));
        Assert.Equal(solved ? 1 : 0, game.Sounds(since).Count(s => s.Se == board.ClearSe));
    }

    /// <summary>
    /// An after-change clear also records "after" and stays in the view (0), a back clear leaves it
    /// (-1), and None records the clear but plays no clear sound.
    /// </summary>
    [Theory]
    [InlineData(ClearType.AfterChange, new[] { Name }, new[] { Name }, 0)]
    [InlineData(ClearType.BackClear, new[] { Name }, new string[0], -1)]
    [InlineData(ClearType.None, new[] { Name }, new string[0], 0)]
    public void The_solving_tap_records_first_sounds_at_once_and_the_clear_sound_follows_500_ms_later(ClearType clearType, string[] clear, string[] after, int zoomLevelAfter)
    {
        var board = new PipeBoard(2, "SS", "10", West0, [new Port(1, Side.Right)]) { Clear = clearType };
        using var game = board.Open(out var pipes);
        var tappedAt = game.Now;

        pipes.Turn(1);
        // Read before any frame runs, which shows that the record does not wait for the clear
        // sound.
        var saved = game.SavedProgress();
        game.Settle();

        Assert.Equal(clear, saved.clear);
        Assert.Equal(after, saved.after);
        Assert.Equal(tappedAt, game.SoundAt(AudioManager.SE.Switch, tappedAt));
        if (clearType == ClearType.None)
        {
            Assert.DoesNotContain(game.Sounds(tappedAt), s => s.Se == AudioManager.SE.Key_Oven);
        }
        else
        {
            Assert.Equal(tappedAt + PipeGimmick.ClearWaitMs, game.SoundAt(AudioManager.SE.Key_Oven, tappedAt));
        }

        Assert.Equal(zoomLevelAfter, game.Gm.room_TreeNum);
        // The solved board must ignore this tap: no new sound, and cell 0 keeps turn 1, where a
        // live board would go to 2.
        var played = game.Sounds().Count;
        pipes.Turn(0);
        Assert.Equal(played, game.Sounds().Count);
        Assert.Equal(1, pipes.rotation[0]);
    }

    /// <summary>
    /// The straights already lie level at turn 1, so only the missing key of cell 1 keeps the water
    /// from the outlet.
    /// </summary>
    [Fact]
    public void A_keyed_cell_without_its_key_is_closed_and_recording_the_key_while_the_board_is_shown_lets_water_through_within_a_frame()
    {
        var board = new PipeBoard(3, "SSS", "111", West0, [new Port(2, Side.Right)]) { Keys = new Dictionary<int, string> { [1] = "Pipe_Tee" } };
        using var game = board.Open(out var pipes);
        var since = game.Now;

        Assert.Equal("#..", PipeBoard.Wet(pipes));
        // A closed cell cannot be turned either: the turn stays 1 and nothing sounds.
        pipes.Turn(1);
        Assert.Equal(1, pipes.rotation[1]);
        Assert.Empty(game.Sounds(since));

        // The key is recorded straight in the save, with no call to the board, so the board has to
        // notice it by itself in the next frame.
        game.Save.Save_ItemUse("Pipe_Tee", null);
        game.Host.RunFrames(1);

        Assert.Equal("###", PipeBoard.Wet(pipes));
        PipeBoard.AssertDrawn(pipes);
        Assert.True(game.Save.Check_After(Name));
        game.Settle();
        // The solve came without a tap, so the clear sound is the only one, with no turn sound
        // before it.
        Assert.Equal([AudioManager.SE.Key_Oven], game.Sounds(since).Select(s => s.Se));
    }

    [Fact]
    public void Continuing_a_solved_board_shows_its_solved_layout_ignores_taps_and_records_nothing()
    {
        // The turns of a played board are not part of this progress. The clear record makes the
        // board take its solved layout instead of its start layout.
        var progress = new SaveManager.Player { clear = [Name], after = [Name], itemUse = ["Pipe_Tee", "Pipe_Elbow"] };
        using var game = PipeBoard.Greenhouse.Open(out var pipes, progress);
        var since = game.Now;
        var mark = game.Mark();

        // All three cells lie on the water's way, so any turn that got through would break the
        // layout checked below.
        foreach (var tap in new[] { 0, 4, 11 })
        {
            pipes.Turn(tap);
        }

        game.Host.RunFrames(10);

        Assert.True(pipes.Solved);
        Assert.Equal(PipeBoard.Turns(PipeBoard.Greenhouse.Solved), pipes.rotation);
        Assert.Equal("###" + "##." + ".##" + "..#", PipeBoard.Wet(pipes));
        PipeBoard.AssertDrawn(pipes);
        Assert.Empty(game.Sounds(since));
        // The solved layout connects as soon as it is shown, yet it must be neither saved again
        // nor logged as a fault.
        Assert.DoesNotContain(game.LinesFrom(mark), l => l.StartsWith("Save", StringComparison.Ordinal) || l.StartsWith("PipeGimmick", StringComparison.Ordinal));
        Assert.Equal(progress.clear, game.SavedProgress().clear);
    }

    [Fact]
    public void A_photo_of_the_board_shows_its_water_and_neither_turns_nor_records()
    {
        // Only cell 2 stands upright, so one tap on it would solve the board. That makes the tap
        // on the photo below the strongest test of its being inert.
        var board = new PipeBoard(3, "SSS", "110", West0, [new Port(2, Side.Right)]);
        using var game = board.Open(out var pipes);
        var memo = game.Host.World.CurrentScene!.Create("Memo_0");
        var mark = game.Mark();
        var since = game.Now;

        // The photo is a live copy of the shown view, with its own PipeGimmick component, so the
        // copy has to hold back by itself.
        var photo = game.Host.World.CurrentScene!.Instantiate(game.Gm.CameraMemo_Target(), memo);
        game.Host.RunFrames(2);
        var copy = photo.RequireComponent<PipeGimmick>();
        copy.Turn(2);
        // 60 frames leave time for a late record or clear sound from the copy to show up.
        game.Host.RunFrames(60);

        Assert.Equal("##.", PipeBoard.Wet(copy));
        PipeBoard.AssertDrawn(copy);
        Assert.Equal(0, copy.rotation[2]);
        Assert.False(copy.Solved);
        Assert.Empty(game.Sounds(since));
        Assert.DoesNotContain(game.LinesFrom(mark), l => l.StartsWith("Save", StringComparison.Ordinal) || l.StartsWith("ブロック", StringComparison.Ordinal));
        Assert.True(NothingSaved(game));
        // The tap on the copy must not reach the real board either.
        Assert.False(pipes.Solved);
    }

    [Fact]
    public void A_start_layout_that_connects_is_logged_as_a_fault_and_is_no_solve()
    {
        // Both straights are level from the start, so water reaches the outlet before any tap.
        var board = new PipeBoard(2, "SS", "11", West0, [new Port(1, Side.Right)]);
        using var game = board.Open(out var pipes);
        game.Host.RunFrames(10);

        Assert.Contains("PipeGimmick: Pipes solved at start", game.LinesSince(0));
        Assert.Equal("##", PipeBoard.Wet(pipes));
        // Water at the outlet is not enough for a solve here: the board stays unsolved, writes no
        // save and plays no clear sound.
        Assert.False(pipes.Solved);
        Assert.True(NothingSaved(game));
        Assert.DoesNotContain(game.Sounds(), s => s.Se == AudioManager.SE.Key_Oven);
    }

    [Fact]
    public void Missing_list_entries_count_as_no_pipe_no_turn_fixed_and_no_key_and_are_logged()
    {
        var board = new PipeBoard(3, "SSS", "010", West0, [new Port(1, Side.Right)]);
        // The lists are cut before the component joins its object, so the board meets the gaps
        // when it starts up.
        using var game = board.Open(out var pipes, edit: g =>
        {
            g.shapes.RemoveAt(2);
            g.rotation.RemoveAt(2);
            g.turnable = [true];
            g.cellKeys = [];
        });
        var lines = game.LinesSince(0);
        var since = game.Now;

        // Cell 2 has no shape and cell 1 no turnable entry, so both taps are ignored. Cell 0 is
        // the one cell that still turns, and its tap from 0 to 1 solves the board.
        pipes.Turn(2);
        pipes.Turn(1);
        Assert.Empty(game.Sounds(since));
        pipes.Turn(0);
        game.Settle();

        Assert.Contains("PipeGimmick: Pipes lists 2 shapes for 3 cells; cells 2–2 count as None", lines);
        Assert.Contains("PipeGimmick: Pipes lists 2 rotation for 3 cells; cells 2–2 count as 0", lines);
        Assert.Contains("PipeGimmick: Pipes lists 1 turnable for 3 cells; cells 1–2 count as fixed", lines);
        Assert.Contains("PipeGimmick: Pipes lists 0 cellKeys for 3 cells; cells 0–2 count as no key", lines);
        // The missing entry has been filled in, so the list again has one shape for each cell.
        Assert.Equal([PipeGimmick.Shape.Straight, PipeGimmick.Shape.Straight, PipeGimmick.Shape.None], pipes.shapes);
        Assert.Equal("##.", PipeBoard.Wet(pipes));
        Assert.True(pipes.Solved);
    }

    [Fact]
    public void The_greenhouse_board_solves_at_the_walkthroughs_last_tap_by_the_intended_pipes()
    {
        var board = PipeBoard.Greenhouse;
        using var game = board.Open(out var pipes, GreenhousePieces);
        var mark = game.Mark();

        // Cell 0 is a corner at turn 0, open up and right, so the barrel on its left cannot feed
        // it and all twelve cells are dry.
        Assert.Equal(new string('.', 12), PipeBoard.Wet(pipes));
        // Stops before the last tap and checks after each one, so a shortcut that solves the board
        // early is reported with its cell.
        foreach (var tap in GreenhouseTaps[..^1])
        {
            pipes.Turn(tap);
            Assert.False(pipes.Solved, $"solved early, at a tap on {tap}");
        }

        pipes.Turn(GreenhouseTaps[^1]);
        game.Settle();

        Assert.True(pipes.Solved);
        Assert.Equal(PipeBoard.Turns(board.Solved), pipes.rotation);

        // Barrel → 0 → 3 → the tee 4, which splits up to 1 → 2 → mister and down to 7 → the elbow 8 → 11 → cylinder; 5, 6, 9, 10 stay dry.
        Assert.Equal("###" + "##." + ".##" + "..#", PipeBoard.Wet(pipes));
        // Openings are sums of side bits: 1 up, 2 right, 4 down, 8 left. Each turn moves them one
        // side clockwise: the tee 4 starts as 7 (up, right, down), becomes 14 after one turn and
        // 13 (up, down, left) after two.
        Assert.Equal([12, 6, 10, 3, 13, 3, 12, 5], new[] { 0, 1, 2, 3, 4, 7, 8, 11 }.Select(pipes.Openings));
        Assert.DoesNotContain("PipeGimmick: Pipes solved at start", game.LinesFrom(0));
        Assert.Equal([Name], game.SavedProgress().after);
        Assert.Equal(GreenhouseTaps.Length, game.Sounds().Count(s => s.Se == AudioManager.SE.PipeTurn));
        Assert.Single(game.Sounds(), s => s.Se == AudioManager.SE.WaterFlow);
        Assert.DoesNotContain(game.LinesFrom(mark), l => l.StartsWith("PipeGimmick", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, "Pipe_Elbow")]
    [InlineData(8, "Pipe_Tee")]
    public void The_greenhouse_board_cannot_be_solved_while_a_keyed_cell_is_absent(int absent, string placed)
    {
        var board = PipeBoard.Greenhouse;
        // Stronger than playing the taps: the search lets each visited cell take any turn, so no
        // layout at all can do without the piece.
        Assert.False(board.AnyTurnsCouldConnect(absent), $"some turns connect without cell {absent}");
        // The same search succeeds with both cells present, so the false above comes from the
        // absent cell and not from a search that finds nothing.
        Assert.True(board.AnyTurnsCouldConnect());

        // Only the other piece is recorded as used, so the cell under test stays closed during
        // play.
        using var game = board.Open(out var pipes, new SaveManager.Player { itemUse = [placed] });
        foreach (var tap in GreenhouseTaps)
        {
            pipes.Turn(tap);
        }

        game.Host.RunFrames(10);
        Assert.False(pipes.Solved);
        // One outlet may still be wet: without cell 8 the tee still feeds the mister through cells
        // 1 and 2, but the cylinder stays dry.
        Assert.False(pipes.IsWet(2) && pipes.IsWet(11));
        // The walkthrough taps this cell twice, yet its turn is unchanged because a closed cell
        // ignores taps.
        Assert.Equal(PipeBoard.Turns(board.Start)[absent], pipes.rotation[absent]);
        Assert.Empty(game.SavedProgress().clear);
    }

    /// <summary>
    /// Looks for the save file itself instead of reading progress, so true means that no save was
    /// written to this data folder.
    /// </summary>
    private static bool NothingSaved(TestGame game) => !File.Exists(Path.Combine(game.Host.DataFolder, "SaveData_" + TestGame.Title + ".json"));

    [Fact]
    public void The_board_declares_its_solve_needing_its_pieces()
    {
        PipeGimmick pipes = null!;
        // The board sits directly on wall 0, not in a view, so its records carry the name "Wall_0"
        // instead of "Pipes".
        using var game = TestGame.Start(new TestGameSettings(), b => pipes = b.Walls[0].AddComponent(PipeBoard.Greenhouse.Build(b, b.Walls[0])));

        var declared = pipes.DeclareProgress();

        var step = Assert.Single(declared.Steps);
        Assert.Equal(StepKind.Solve, step.Kind);
        Assert.Equal([ProgressFact.Used("Pipe_Tee"), ProgressFact.Used("Pipe_Elbow")], step.Needs);
        // Both facts appear because the greenhouse clears by after-change, the kind that records
        // "after" along with the clear.
        Assert.Equal([ProgressFact.Clear("Wall_0"), ProgressFact.After("Wall_0")], step.Records);
        Assert.Equal([ProgressFact.Clear("Wall_0")], step.Until);
        Assert.Equal([ProgressFact.Used("Pipe_Tee"), ProgressFact.Used("Pipe_Elbow")], declared.Waits.Select(w => w.Fact));
        Assert.Equal(new PuzzleClear("Wall_0", ClearKind.After, nameof(PipeGimmick)), declared.Puzzle);
    }
}
