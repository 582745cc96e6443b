using RoomEscape.Game.Puzzles;
using Port = RoomEscape.Game.Puzzles.PipeGimmick.Port;
using Side = RoomEscape.Game.Puzzles.PipeGimmick.Side;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 7: every pipe board's ports lie on the board's rim. Water enters at the inlet and must leave at each outlet
/// through an outer side of an edge cell (a top cell's Up side, a left cell's Left side, ...): a port on a side that
/// faces another cell can never be fed or drained from outside, so the board could not be solved as drawn.
/// </summary>
public static class PipeBoardCheck
{
    public static CheckResult Run(RoomFacts facts)
    {
        var result = new CheckResult(7, "Pipe boards");
        var boards = facts.Index.All<PipeGimmick>();
        var ports = 0;
        foreach (var board in boards)
        {
            var who = $"PipeGimmick \"{board.Name}\" at {facts.Index.Where(board.SceneObject)}";
            var cells = board.shapes.Count;
            if (board.columns <= 0 || cells == 0)
            {
                result.Faults.Add($"{who} has {board.columns} columns and {cells} cells: no board to lay pipes on");
                continue;
            }

            foreach (var (role, port) in board.outlets.Select((p, i) => ($"outlet {i}", p)).Prepend(("the inlet", board.inlet)))
            {
                ports++;
                if (PortFault(board.columns, cells, port) is { } reason)
                {
                    result.Faults.Add($"{who}: {role} (cell {port.cell}, {port.side}) {reason}");
                }
            }

            if (board.outlets.Count == 0)
            {
                result.Faults.Add($"{who} has no outlet: it would be solved by any layout that wets the inlet cell");
            }
        }

        result.Summary = boards.Count == 0 ? "no pipe board" : $"{boards.Count} board(s), {ports} ports on outer sides";
        return result;
    }

    /// <summary>
    /// Why <paramref name="port"/> is not on the rim of a board of <paramref name="columns"/> columns and
    /// <paramref name="cells"/> cells (numbered row by row from the top left), or null when it is: the cell must be on
    /// the board and the side one of Up, Right, Down, Left that faces out of it.
    /// </summary>
    public static string? PortFault(int columns, int cells, Port port)
    {
        if (port.cell < 0 || port.cell >= cells)
        {
            return $"names no cell of the board (0–{cells - 1})";
        }

        var rows = (cells + columns - 1) / columns;
        var column = port.cell % columns;
        var row = port.cell / columns;
        var outer = port.side switch
        {
            Side.Up => row == 0,
            Side.Down => row == rows - 1 || port.cell + columns >= cells,
            Side.Left => column == 0,
            Side.Right => column == columns - 1 || port.cell == cells - 1,
            _ => (bool?)null,
        };
        return outer switch
        {
            null => "is not one side (Up, Right, Down or Left)",
            false => "lies on the cell's inner side, facing another cell of the board, not on the board's rim",
            true => null,
        };
    }
}
