using RoomEscape.Rooms.Game2.Scenes.Door;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 3: the glass door to the stairs (handle gone, a bare spindle and a keyhole) and the bed-care board on its
    /// cabinet, which opens on the wall safe once the board is set. The lemon tree's pot on the same wall is built apart.
    /// </summary>
    static partial void BuildDoorWall(RoomKit kit)
    {
        var wall = kit.Wall(DoorWall);
        DoorView.Build(kit, wall);
        CareBoardView.Build(kit, wall);
    }
}
