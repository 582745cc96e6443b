using RoomEscape.Rooms.Shell.Scenes;
namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>Everything in the room, wall by wall: each wall's builder places its zoom objects, items and mascots and builds the views they lead into.</summary>
public static partial class RoomContent
{
    /// <summary>The walls' names (each its picture's and its scene object's), in ring order.</summary>
    public const string CounterWall = "Wall_Counter";
    public const string WindowWall = "Wall_Window";
    public const string PianoWall = "Wall_Piano";
    public const string DoorWall = "Wall_Door";

    /// <summary>The walls in ring order: the counter first (shown at the start), then window, piano and door.</summary>
    public static readonly IReadOnlyList<string> Walls = [CounterWall, WindowWall, PianoWall, DoorWall];

    public static void Build(RoomKit kit)
    {
        BuildCounterWall(kit);
        BuildWindowWall(kit);
        BuildPianoWall(kit);
        BuildDoorWall(kit);
    }

    static partial void BuildCounterWall(RoomKit kit);

    static partial void BuildWindowWall(RoomKit kit);

    static partial void BuildPianoWall(RoomKit kit);

    static partial void BuildDoorWall(RoomKit kit);
}
