namespace RoomEscape.RoomCheck.Screens;

/// <summary>A window shape the game is checked at: its name as a player would say it and a window size in pixels.</summary>
public readonly record struct ScreenShape(string Name, int Width, int Height)
{
    /// <summary>
    /// The shapes every room is checked at: the portrait shapes the camera fitting keeps the room's width for (3:4 to
    /// 1:2), and the square and landscape windows that fall back to its limits.
    /// </summary>
    public static readonly IReadOnlyList<ScreenShape> All =
    [
        new("3:4", 600, 800),
        new("2:3", 640, 960),
        new("9:16", 540, 960),
        new("9:19.5", 540, 1170),
        new("1:2", 540, 1080),
        new("1:1", 800, 800),
        new("4:3", 1024, 768),
        new("16:9", 1280, 720),
    ];

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
