using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game2;

namespace RoomEscape.Room.Tests.Game2;

/// <summary>The greenhouse started on one of its walls, with its walls' numbers in ring order.</summary>
public static class Greenhouse
{
    public const int BenchWall = 0;
    public const int WaterWall = 1;
    public const int BedsWall = 2;
    public const int DoorWall = 3;

    /// <summary>The greenhouse standing on <paramref name="wall"/>, continued from <paramref name="progress"/> or new, on a <paramref name="width"/> × <paramref name="height"/> screen.</summary>
    public static RoomGame Start(int wall, SavedProgress? progress = null, int width = 1080, int height = 1920) =>
        RoomGame.Start(wall, progress, width, height, Game2Room.Definition);
}
