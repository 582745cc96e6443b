using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Window;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 1: the colour panel on the cabinet door, the goldfish tank on the cabinet, the window with its shutter
    /// (open on the wall once "ShelfShutter" is recorded) leading to the garden and the bird, and the tripod camera.
    /// </summary>
    static partial void BuildWindowWall(RoomKit kit)
    {
        var wall = kit.Wall(WindowWall);

        var colorPanel = ColorPanelView.Build(kit);
        var panelZoom = kit.Zoom(wall, ColorPanelView.PuzzleName, WallWindowLayout.ColorPanel, colorPanel.View);
        panelZoom.before = colorPanel.Before;
        panelZoom.after = colorPanel.After;

        kit.Zoom(wall, "Obj_Tank", WallWindowLayout.Obj_Tank, TankView.Build(kit));

        // The open window shows itself from the saved "ShelfShutter" and, through the gimmick's view list, at once.
        var openWindow = kit.ProgressPicture(wall, "Open_ShelfShutter", WallWindowLayout.Open_ShelfShutter, kit.Ctx.Object("Open_ShelfShutter"), View.Type.GameClear);
        var garden = GardenView.Build(kit);
        kit.Zoom(wall, "Obj_Window", WallWindowLayout.Obj_Window, WindowView.Build(kit, openWindow, garden.View, garden.Before));

        kit.Zoom(wall, "Obj_Tripod", WallWindowLayout.Obj_Tripod, TripodView.Build(kit));
    }
}
