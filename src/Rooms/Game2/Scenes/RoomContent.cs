using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes;

/// <summary>Everything in the greenhouse, wall by wall: each wall's builder places its zoom objects, items and mascots and builds the views they lead into.</summary>
public static partial class RoomContent
{
    /// <summary>The walls' names (each its picture's and its scene object's), in ring order.</summary>
    public const string BenchWall = "Wall_Bench";
    public const string WaterWall = "Wall_Water";
    public const string BedsWall = "Wall_Beds";
    public const string DoorWall = "Wall_Door";

    /// <summary>The walls in ring order: the potting bench first (shown at the start), then the barrel, the beds and the door.</summary>
    public static readonly IReadOnlyList<string> Walls = [BenchWall, WaterWall, BedsWall, DoorWall];

    public static void Build(RoomKit kit)
    {
        BuildBenchWall(kit);
        BuildWaterWall(kit);
        BuildBedsWall(kit);
        BuildDoorWall(kit);
        BuildDoorWallPot(kit);
    }

    static partial void BuildBenchWall(RoomKit kit);

    static partial void BuildWaterWall(RoomKit kit);

    static partial void BuildBedsWall(RoomKit kit);

    static partial void BuildDoorWall(RoomKit kit);

    /// <summary>The door wall's lemon tree pot and the tin buried in it, built apart from the rest of the door wall.</summary>
    static partial void BuildDoorWallPot(RoomKit kit);
}
