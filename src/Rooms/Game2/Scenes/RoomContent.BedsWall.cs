using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Game2.Scenes.Beds;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 2: the three raised beds with their stakes (bed 2 under a tied net, uncovered on the wall once
    /// "CarrotBed" is recorded) and the roof glass with the snails' trail.
    /// </summary>
    static partial void BuildBedsWall(RoomKit kit)
    {
        var wall = kit.Wall(BedsWall);
        var wallNet = kit.ProgressPicture(wall, CarrotBedView.WallNet, WallBedsLayout.Net_CarrotBed, kit.Ctx.Object(CarrotBedView.WallNet), View.Type.GameClear);
        kit.Zoom(wall, "Obj_" + BedsView.Name, WallBedsLayout.Obj_Beds, BedsView.Build(kit, wallNet));
        kit.Zoom(wall, "Obj_" + RoofView.Name, WallBedsLayout.Obj_Roof, RoofView.Build(kit));
    }
}
