using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>SeedCabinet view: three numbered windows, each cycling the seed packets, over the shut drawer.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class SeedCabinetLayout
{
    // Tap zone: window 1 (ButtonGimmick.Button(0)).
    public static PixelRect Button_0 { get; } = new(152, 600, 220, 320);
    // Tap zone: window 2 (ButtonGimmick.Button(1)).
    public static PixelRect Button_1 { get; } = new(402, 600, 220, 320);
    // Tap zone: window 3 (ButtonGimmick.Button(2)).
    public static PixelRect Button_2 { get; } = new(652, 600, 220, 320);
    // Window 1's packet: where the SeedCabinet_Packet_n picture sits (hidden while blank).
    public static PixelRect SeedCabinet_Window_0 { get; } = new(172, 640, 180, 240);
    // Window 2's packet.
    public static PixelRect SeedCabinet_Window_1 { get; } = new(422, 640, 180, 240);
    // Window 3's packet.
    public static PixelRect SeedCabinet_Window_2 { get; } = new(672, 640, 180, 240);

    /// <summary>The windows' tap zones, indexed by window.</summary>
    public static IReadOnlyList<PixelRect> Buttons { get; } = [Button_0, Button_1, Button_2];

    /// <summary>The windows' packet places, indexed by window.</summary>
    public static IReadOnlyList<PixelRect> Windows { get; } = [SeedCabinet_Window_0, SeedCabinet_Window_1, SeedCabinet_Window_2];
}
