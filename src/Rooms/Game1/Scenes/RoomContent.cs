namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>Everything in the room, wall by wall: each wall's builder places its zoom objects, items and mascots and builds the views they lead into.</summary>
public static partial class RoomContent
{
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
