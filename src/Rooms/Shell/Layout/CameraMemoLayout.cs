namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The camera memo as it rests open (the slide-in panel at the centre): a strip of four frames at the right, the raised frame and the shutter at the left.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class CameraMemoLayout
{
    public static PixelRect Backdrop { get; } = new(0, 0, 1080, 1920); // dim backdrop that slides with the memo (Pixel, ink at about 45 %)
    public static PixelRect CameraMemo { get; } = new(796, 16, 248, 1460); // the paper strip picture
    public static PixelRect Memo_0 { get; } = new(825, 40, 190, 338); // photo window of frame 0 at rest (Memo_Frame mount around it)
    public static PixelRect Memo_1 { get; } = new(825, 398, 190, 338); // photo window of frame 1 at rest (Memo_Frame mount around it)
    public static PixelRect Memo_2 { get; } = new(825, 756, 190, 338); // photo window of frame 2 at rest (Memo_Frame mount around it)
    public static PixelRect Memo_3 { get; } = new(825, 1114, 190, 338); // photo window of frame 3 at rest (Memo_Frame mount around it)
    public static PixelRect Memo_Raised { get; } = new(60, 60, 680, 1209); // photo window of the raised frame (cameraMemo_Up_Position and _Scale)
    public static PixelRect Button_Shutter { get; } = new(320, 1312, 160, 160); // the shutter

    /// <summary>The photo windows of frames 0 to 3 at rest, top to bottom.</summary>
    public static IReadOnlyList<PixelRect> Memos { get; } = [Memo_0, Memo_1, Memo_2, Memo_3];
}
