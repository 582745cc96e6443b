using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Shelf view: the three niches (cat, frog, owl plaques from left to right) and the figurines shown once put in.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class ShelfLayout
{
    // Niche 0 (cat plaque): tap zone for putting the cat figurine in; it lies under the Shelf_Figure_Cat picture once used.
    public static PixelRect Use_Figure_Cat { get; } = new(82, 560, 260, 516);
    // The cat figurine standing in niche 0, shown once used.
    public static PixelRect Shelf_Figure_Cat { get; } = new(102, 702, 220, 300);
    // Niche 1 (frog plaque): tap zone for putting the frog figurine in; it lies under the Shelf_Figure_Frog picture once used.
    public static PixelRect Use_Figure_Frog { get; } = new(382, 560, 260, 516);
    // The frog figurine standing in niche 1, shown once used.
    public static PixelRect Shelf_Figure_Frog { get; } = new(402, 702, 220, 300);
    // Niche 2 (owl plaque): tap zone for putting the owl figurine in; it lies under the Shelf_Figure_Owl picture once used.
    public static PixelRect Use_Figure_Owl { get; } = new(682, 560, 260, 516);
    // The owl figurine standing in niche 2, shown once used.
    public static PixelRect Shelf_Figure_Owl { get; } = new(702, 702, 220, 300);

    /// <summary>The niches' tap zones, cat, frog and owl from left to right.</summary>
    public static IReadOnlyList<PixelRect> Niches { get; } = [Use_Figure_Cat, Use_Figure_Frog, Use_Figure_Owl];

    /// <summary>The figurines standing in the niches, in the order of <see cref="Niches"/>.</summary>
    public static IReadOnlyList<PixelRect> Standing { get; } = [Shelf_Figure_Cat, Shelf_Figure_Frog, Shelf_Figure_Owl];
}
