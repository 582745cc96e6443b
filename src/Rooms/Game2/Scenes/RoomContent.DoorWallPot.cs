using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Game2.Scenes.Door;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 3's lemon tree in its big pot: dug with the trowel, the soil gives up the squirrel's walnut and a tin with
    /// a letter lock (the sage leaf on its lid), which holds the pipe tee.
    /// </summary>
    static partial void BuildDoorWallPot(RoomKit kit)
    {
        var wall = kit.Wall(DoorWall);
        var pot = BigPotView.Build(kit);
        var zoom = kit.Zoom(wall, BigPotView.PuzzleName, WallDoorPotLayout.BigPot, pot.View);
        zoom.before = pot.Before;
        zoom.after = pot.After;
    }
}
