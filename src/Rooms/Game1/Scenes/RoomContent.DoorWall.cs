using RoomEscape.Rooms.Game1.Scenes.Door;

namespace RoomEscape.Rooms.Game1.Scenes;

public static partial class RoomContent
{
    /// <summary>The door wall's name (its picture and scene object).</summary>
    public const string DoorWall = "Wall_Door";

    /// <summary>
    /// Wall 3: the wall clock (its face swings open once set to the sign's time, with the owl figurine inside), the
    /// front door with the card reader beside it, and the seed box on its stool with the mouse sitting on its lid.
    /// </summary>
    static partial void BuildDoorWall(RoomKit kit)
    {
        var wall = kit.Wall(DoorWall);
        ClockView.Build(kit, wall);
        DoorView.Build(kit, wall);
        CardReaderView.Build(kit, wall);
        MouseFigure.Build(kit, wall, SeedBoxView.Build(kit, wall));
    }
}
