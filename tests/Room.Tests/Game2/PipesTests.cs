/*
 * Checks the pipe board on the water wall with and without its two loose pieces. Both tests start
 * with the tee and the elbow in the bar and play the same list of taps: with tiles 4 and 8 missing
 * it must not solve the board, and with them put in it must solve it at the last tap and no
 * earlier. The tests read the puzzle component itself for rotations and water, and the save and
 * the pictures for what the player gets from it.
 */
using RoomEscape.Game.Puzzles;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Game2;

public class PipesTests
{
    /// <summary>Strands A and B done: the tee from the tin and the elbow from the rabbit are held.</summary>
    private static readonly SavedProgress PiecesHeld = new()
    {
        Clear = ["SeedCabinet", "BigPot", "Tin", "SnailBox", "CarrotBed", "Rabbit"],
        After = ["SeedCabinet", "BigPot", "CarrotBed"],
        ItemGet = ["Trowel", "Walnut", "Pipe_Tee", "Shears", "Carrot", "Pipe_Elbow"],
        ItemUse = ["Trowel", "Shears", "Carrot"],
        Inventory = ["Walnut", "Pipe_Tee", "Pipe_Elbow"],
    };

    /// <summary>The walkthrough's tile taps from the start layout to the solved one; the last one solves.</summary>
    private static readonly int[] SolvingTaps = [0, 0, 1, 1, 2, 3, 3, 4, 4, 7, 7, 7, 8, 8, 11];

    /// <summary>
    /// The component is looked up on each call, so the board can be read again after a restart
    /// without holding on to the earlier game's object.
    /// </summary>
    private static PipeGimmick Board(RoomGame room) => room.Any("Views/Pipes").RequireComponent<PipeGimmick>();

    private static void PutPiecesIn(RoomGame room)
    {
        room.Hold("Pipe_Tee");
        room.Tap("Pipes/PipeParts/Use_Pipe_Tee");
        // One piece is not enough: PipeParts may be cleared only when the elbow is in as well.
        Assert.False(room.Save.Check_Clear("PipeParts"));
        room.Hold("Pipe_Elbow");
        room.Tap("Pipes/PipeParts/Use_Pipe_Elbow", RoomGame.SequenceMs);
    }

    [Fact]
    public void Without_its_pieces_the_board_ignores_the_empty_brackets_and_the_solving_taps_leave_it_dry_at_the_cylinder()
    {
        using var room = Greenhouse.Start(Greenhouse.WaterWall, PiecesHeld);
        room.Tap("Wall_Water/Pipes", RoomGame.FadeMs);
        Assert.Equal("Pipes", room.ViewPicture());
        Assert.False(room.Renderer("Pipes/Button_4/PipeTile_4").Enabled);
        Assert.False(room.Renderer("Pipes/Button_8/PipeTile_8").Enabled);

        foreach (var tap in SolvingTaps)
        {
            room.Press("Pipes/Button_" + tap);
        }

        room.Settle(RoomGame.SequenceMs);
        var board = Board(room);
        Assert.False(board.Solved);
        // The list taps tiles 4 and 8 twice each, yet their rotation stays 0, because an empty
        // bracket does not turn.
        Assert.Equal(0, board.rotation[4]);
        Assert.Equal(0, board.rotation[8]);
        Assert.False(board.IsWet(11));
        Assert.False(room.Save.Check_Clear("Pipes"));
        Assert.Equal(["Walnut", "Pipe_Tee", "Pipe_Elbow"], room.Held());
    }

    [Fact]
    public void With_both_pieces_in_the_walkthroughs_taps_solve_at_the_last_one_the_cylinder_fills_and_the_hook_floats_up()
    {
        using var room = Greenhouse.Start(Greenhouse.WaterWall, PiecesHeld);
        Assert.False(room.Renderer("Wall_Water/Water_Pipes").Enabled);
        room.Tap("Wall_Water/Pipes", RoomGame.FadeMs);
        PutPiecesIn(room);

        Assert.True(room.Save.Check_Clear("PipeParts"));
        Assert.True(room.Renderer("Pipes/Button_4/PipeTile_4").Enabled);
        Assert.True(room.Renderer("Pipes/Button_8/PipeTile_8").Enabled);
        Assert.Equal(["Walnut"], room.Held());
        Assert.Equal("Pipes", room.ViewPicture());

        var board = Board(room);
        // Every tap but the last is followed by a check, since an early solution would mean that
        // the final turn of tile 11 is not needed.
        foreach (var tap in SolvingTaps[..^1])
        {
            room.Press("Pipes/Button_" + tap);
            Assert.False(board.Solved, $"solved before the last tap, at tile {tap}");
        }

        // The last tap gets a longer wait than the others, as it sets off the sequence that ends
        // on the solved picture.
        room.Tap("Pipes/Button_" + SolvingTaps[^1], RoomGame.SequenceMs);
        Assert.True(board.Solved);
        Assert.True(room.Save.Check_After("Pipes"));
        Assert.Equal("Pipes_After", room.ViewPicture());
        Assert.True(room.Shown("Pipes/Button_11"));
        Assert.True(board.IsWet(11) && board.IsWet(2));

        room.Take("Pipes/After/Get_Hook", "Hook");
        room.Back();
        Assert.True(room.Renderer("Wall_Water/Water_Pipes").Enabled);

        room.Restart();
        room.Tap("Wall_Water/Pipes", RoomGame.FadeMs);
        Assert.Equal("Pipes_After", room.ViewPicture());
        // The restarted board must show the solved rotations and not the start layout, although no
        // tile has been tapped in this run.
        Assert.Equal(PipesViewSolved, Board(room).rotation);
        Assert.False(room.Shown("Get_Hook"));
    }

    /// <summary>
    /// Rooms is found through the enclosing RoomEscape namespace, so no using is needed. The copy
    /// into a list lets the rotations be compared element by element.
    /// </summary>
    private static readonly List<int> PipesViewSolved = [.. Rooms.Game2.Scenes.Water.PipesView.Solved];
}
