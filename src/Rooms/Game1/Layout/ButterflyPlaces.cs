using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>
/// One butterfly's places in the Butterfly view, each named like the scene object's suffix after "Monshiro_L" or
/// "Monshiro_R": its centre, body, both wings with their roots, the scale marks on each fore wing and the mark
/// repeated on the plate under it.
/// </summary>
public sealed record ButterflyPlaces(
    PixelRect Centre,
    PixelRect Head,
    PixelRect Hane_L,
    PixelRect Hane_R,
    PixelRect Hane_L_Pivot,
    PixelRect Hane_R_Pivot,
    PixelRect Rinpun_1,
    PixelRect Rinpun_2,
    PixelRect Rinpun_3);
