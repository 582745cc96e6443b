using RoomEscape.Engine.Rendering;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Shared;

/// <summary>
/// The room's colour code for players who cannot tell its puzzle colours apart: each puzzle colour has one symbol
/// (an Objects picture), drawn on every control and clue that would otherwise differ only by that colour.
/// </summary>
public static class ColourSymbols
{
    /// <summary>One entry of the code: the colour, its English name and the symbol picture drawn with it.</summary>
    public sealed record Entry(Color Colour, string ColourName, string Symbol, string SymbolName);

    /// <summary>The code, in the colour panel's button order (red 0, blue 1, yellow 2, green 3).</summary>
    public static IReadOnlyList<Entry> Table { get; } =
    [
        new(Palette.Red, "red", "Symbol_Circle", "circle"),
        new(Palette.Blue, "blue", "Symbol_Triangle", "triangle"),
        new(Palette.Yellow, "yellow", "Symbol_Star", "star"),
        new(Palette.Green, "green", "Symbol_Square", "square"),
    ];

    /// <summary>How far apart (per channel, after scaling both to full brightness) two colours may be and still be one puzzle colour.</summary>
    public const float Tolerance = 0.03f;

    /// <summary>
    /// The entry whose colour <paramref name="colour"/> shows, or null. A shade of a puzzle colour (a pressed
    /// button at 80 %) is still that colour: both are compared at full brightness.
    /// </summary>
    public static Entry? Of(Color colour)
    {
        var seen = Normalised(colour);
        foreach (var entry in Table)
        {
            var code = Normalised(entry.Colour);
            if (MathF.Abs(seen.R - code.R) <= Tolerance && MathF.Abs(seen.G - code.G) <= Tolerance && MathF.Abs(seen.B - code.B) <= Tolerance)
            {
                return entry;
            }
        }

        return null;
    }

    private static (float R, float G, float B) Normalised(Color c)
    {
        var top = MathF.Max(c.R, MathF.Max(c.G, c.B));
        return top <= 0 ? (0, 0, 0) : (c.R / top, c.G / top, c.B / top);
    }
}
