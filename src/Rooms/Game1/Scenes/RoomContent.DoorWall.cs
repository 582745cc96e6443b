using RoomEscape.Rooms.Game1.Scenes.Door;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes;

public static partial class RoomContent
{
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
