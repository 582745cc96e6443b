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
    /// The fed goldfish and the birds at the bath show on the wall (and the birds in the window view) as in their views.
    /// </summary>
    static partial void BuildWindowWall(RoomKit kit)
    {
        var wall = kit.Wall(WindowWall);

        var colorPanel = ColorPanelView.Build(kit);
        var panelZoom = kit.Zoom(wall, ColorPanelView.PuzzleName, WallWindowLayout.ColorPanel, colorPanel.View);
        panelZoom.before = colorPanel.Before;
        panelZoom.after = colorPanel.After;

        var fedFish = kit.ProgressPicture(wall, "Wall_Suisou", WallWindowLayout.Wall_Suisou, kit.Ctx.Object("Wall_Window_TankFish"), View.Type.GameClear);
        kit.Zoom(wall, "Obj_Tank", WallWindowLayout.Obj_Tank, TankView.Build(kit, fedFish));

        // The open window shows itself from the saved "ShelfShutter" and, through the gimmick's view list, at once.
        var openWindow = kit.ProgressPicture(wall, "Open_ShelfShutter", WallWindowLayout.Open_ShelfShutter, kit.Ctx.Object("Open_ShelfShutter"), View.Type.GameClear);
        var birdsOnWall = kit.ProgressPicture(wall, "Wall_BirdBath", WallWindowLayout.Wall_BirdBath, kit.Ctx.Object("Wall_Window_Birds"), View.Type.GameClear, order: RoomPlacement.OverlayOrder + 1);
        var garden = GardenView.Build(kit);
        var windowView = WindowView.Build(kit, openWindow, garden.View, garden.Before);
        var birdsInWindow = kit.ProgressPicture(windowView.SceneObject, "Window_BirdBath", WindowLayout.Window_BirdBath, kit.Ctx.Object("Window_Birds"), View.Type.GameClear);
        garden.Bird.views.AddRange([birdsOnWall, birdsInWindow]);
        kit.Zoom(wall, "Obj_Window", WallWindowLayout.Obj_Window, windowView);

        kit.Zoom(wall, "Obj_Tripod", WallWindowLayout.Obj_Tripod, TripodView.Build(kit));
    }
}
