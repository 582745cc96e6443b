using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The pipe board close-up: twelve cells in three columns and four rows, the barrel's tap at the top left, the mister at the top right and the glass cylinder under the bottom right cell.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class PipesLayout
{
    /// <summary>Cells per row.</summary>
    public const int Columns = 3;

    /// <summary>Rows of cells.</summary>
    public const int Rows = 4;

    /// <summary>A cell's width and height, also its tile's picture size.</summary>
    public const float CellSize = 200;

    /// <summary>The centre of cell (0, 0); cell (c, r) is centred <see cref="CellSize"/> × (c, r) further on.</summary>
    public const float FirstCellCentreX = 312;
    public const float FirstCellCentreY = 520;

    /// <summary>
    /// Tap zone Pipes/Button_i and placement of tile i (PipeTile_* with its PipeWater_* over it): cell i, numbered
    /// row by row from the top left. The keyed cells' slots lie over their cells and take the tap until they are used.
    /// </summary>
    public static IReadOnlyList<PixelRect> Cells { get; } = [.. Enumerable.Range(0, Columns * Rows).Select(Cell)];

    // Tap zone: the empty bracket of cell 4, where the tee goes (its used look is cell 4's tile); above Button_4 until used.
    public static PixelRect Use_Pipe_Tee { get; } = Cell(4);
    // Tap zone: the empty bracket of cell 8, where the elbow goes (its used look is cell 8's tile); above Button_8 until used.
    public static PixelRect Use_Pipe_Elbow { get; } = Cell(8);

    private static PixelRect Cell(int i) => new(
        FirstCellCentreX + CellSize * (i % Columns) - CellSize / 2,
        FirstCellCentreY + CellSize * (i / Columns) - CellSize / 2,
        CellSize,
        CellSize);
}
