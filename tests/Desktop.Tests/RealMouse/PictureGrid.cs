using RoomEscape.Desktop.Tests.Support;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>
/// A picture reduced to the mean colours of a grid of cells laid over it (<see cref="Columns"/> × <see cref="Rows"/>,
/// in the picture's own proportions), so that a window grab and a PNG of another size can be compared. A cell can
/// be unknown: covered by something drawn over the picture, or outside the window.
/// </summary>
public sealed class PictureGrid
{
    public const int Columns = 32;

    public const int Rows = 56;

    private const int Unknown = -1;

    private readonly int[] cells;

    private PictureGrid(string name, int[] cells)
    {
        Name = name;
        this.cells = cells;
    }

    public string Name { get; }

    /// <summary>The cells that are known.</summary>
    public int KnownCells => cells.Count(c => c != Unknown);

    /// <summary>The grid of a PNG file, every cell the mean of the pixels in it.</summary>
    public static PictureGrid FromPng(string name, string path)
    {
        var png = PngPixels.Read(path);
        var cells = new int[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                cells[row * Columns + col] = Mean(png.At, col * png.Width / Columns, row * png.Height / Rows, (col + 1) * png.Width / Columns, (row + 1) * png.Height / Rows);
            }
        }

        return new PictureGrid(name, cells);
    }

    /// <summary>
    /// The grid of the picture that the window shows at <paramref name="picture"/> (window pixels): each cell the mean
    /// of the window's pixels inside it, a pixel in from its edges; unknown where it leaves the window or overlaps one of
    /// <paramref name="covered"/>.
    /// </summary>
    public static PictureGrid FromWindow(string name, WindowCapture window, ObjectRect picture, IReadOnlyList<ObjectRect> covered)
    {
        var cells = new int[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var x0 = picture.X + col * picture.W / Columns;
                var y0 = picture.Y + row * picture.H / Rows;
                var w = picture.W / Columns;
                var h = picture.H / Rows;
                var left = (int)MathF.Ceiling(x0) + 1;
                var top = (int)MathF.Ceiling(y0) + 1;
                var right = (int)MathF.Floor(x0 + w) - 1;
                var bottom = (int)MathF.Floor(y0 + h) - 1;
                var outside = left < 0 || top < 0 || right > window.Width || bottom > window.Height || right <= left || bottom <= top;
                cells[row * Columns + col] = outside || covered.Any(c => c.Overlaps(x0, y0, w, h))
                    ? Unknown
                    : Mean(window.At, left, top, right, bottom);
            }
        }

        return new PictureGrid(name, cells);
    }

    /// <summary>The median over the cells known in both grids of the difference of a cell, per colour channel (0 to 255): small when most of the picture agrees.</summary>
    public double MedianDistance(PictureGrid other)
    {
        var differences = new List<double>();
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] != Unknown && other.cells[i] != Unknown)
            {
                differences.Add(Difference(cells[i], other.cells[i]));
            }
        }

        differences.Sort();
        return differences.Count == 0 ? double.PositiveInfinity : differences[differences.Count / 2];
    }

    /// <summary>
    /// How this grid stands between <paramref name="expected"/> and <paramref name="rival"/> where those two differ
    /// (cells known here whose difference is over <paramref name="threshold"/>): the mean difference from each there,
    /// and how many such cells there are.
    /// </summary>
    public (double FromExpected, double FromRival, int Cells) Between(PictureGrid expected, PictureGrid rival, double threshold)
    {
        double fromExpected = 0, fromRival = 0;
        var count = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] == Unknown || expected.cells[i] == Unknown || rival.cells[i] == Unknown || Difference(expected.cells[i], rival.cells[i]) <= threshold)
            {
                continue;
            }

            fromExpected += Difference(cells[i], expected.cells[i]);
            fromRival += Difference(cells[i], rival.cells[i]);
            count++;
        }

        return count == 0 ? (0, 0, 0) : (fromExpected / count, fromRival / count, count);
    }

    private static double Difference(int a, int b) =>
        (Math.Abs((a >> 16) - (b >> 16)) + Math.Abs(((a >> 8) & 0xFF) - ((b >> 8) & 0xFF)) + Math.Abs((a & 0xFF) - (b & 0xFF))) / 3.0;

    private static int Mean(Func<int, int, int> at, int x0, int y0, int x1, int y1)
    {
        long r = 0, g = 0, b = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var c = at(x, y);
                r += c >> 16;
                g += (c >> 8) & 0xFF;
                b += c & 0xFF;
            }
        }

        var n = Math.Max(1, (long)(x1 - x0) * (y1 - y0));
        return (int)(r / n) << 16 | (int)(g / n) << 8 | (int)(b / n);
    }
}
