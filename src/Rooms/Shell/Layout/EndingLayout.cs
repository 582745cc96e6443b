namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The end screen and the interstitial waiting panel over it.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class EndingLayout
{
    public static PixelRect Finish { get; } = new(0, 0, 1080, 1920); // the end screen
    public static PixelRect EndCard { get; } = new(0, 0, 1080, 1920); // the end card (1024 x 1820 picture, scaled to the screen)
    public static PixelRect Button_Home { get; } = new(460, 1480, 160, 160); // back to the Home scene
    public static PixelRect InterstitialBackdrop { get; } = new(0, 0, 1080, 1920); // dim backdrop of the waiting panel (Pixel)
    public static PixelRect InterstitialWait { get; } = new(220, 810, 640, 300); // the waiting card
    public static PixelRect InterstitialWait_Text { get; } = new(280, 940, 520, 90); // the "Please wait..." text (adCheckText), drawn by the game
}
