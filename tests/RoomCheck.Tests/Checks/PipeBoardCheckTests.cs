using RoomEscape.RoomCheck.Checks;
using Port = RoomEscape.Game.Puzzles.PipeGimmick.Port;
using Side = RoomEscape.Game.Puzzles.PipeGimmick.Side;

namespace RoomEscape.RoomCheck.Tests.Checks;

/// <summary>A pipe board's ports must lie on its rim: an inner side, a cell off the board or a mixed side is a fault.</summary>
public sealed class PipeBoardCheckTests
{
    [Theory]
    // 3 columns × 4 rows, the greenhouse's board: inlet cell 0 Left, outlets cell 2 Right and cell 11 Down.
    [InlineData(3, 12, 0, Side.Left, null)]
    [InlineData(3, 12, 2, Side.Right, null)]
    [InlineData(3, 12, 11, Side.Down, null)]
    [InlineData(3, 12, 1, Side.Up, null)]
    [InlineData(3, 12, 0, Side.Right, "inner side")]
    [InlineData(3, 12, 2, Side.Down, "inner side")]
    [InlineData(3, 12, 4, Side.Up, "inner side")]
    [InlineData(3, 12, 9, Side.Up, "inner side")]
    [InlineData(3, 12, 12, Side.Up, "names no cell")]
    [InlineData(3, 12, -1, Side.Left, "names no cell")]
    [InlineData(3, 12, 0, Side.Up | Side.Left, "not one side")]
    [InlineData(3, 12, 0, Side.None, "not one side")]
    // A short last row: its cells and the cells above its gap open down and right out of the board.
    [InlineData(3, 5, 4, Side.Right, null)]
    [InlineData(3, 5, 2, Side.Down, null)]
    [InlineData(3, 5, 1, Side.Down, "inner side")]
    public void A_port_is_on_the_rim_only_on_an_outer_side_of_an_edge_cell(int columns, int cells, int cell, Side side, string? fault)
    {
        var reason = PipeBoardCheck.PortFault(columns, cells, new Port(cell, side));

        if (fault == null)
        {
            Assert.Null(reason);
        }
        else
        {
            Assert.NotNull(reason);
            Assert.Contains(fault, reason, StringComparison.Ordinal);
        }
    }
}
