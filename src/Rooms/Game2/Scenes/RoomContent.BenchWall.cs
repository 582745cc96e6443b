using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Game2.Scenes.Bench;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 0: the herb shelf (a clue view), the glass pane behind the bench (fogged, with the safe code, once the
    /// water runs), the seed cabinet with its three packet windows and the snail box with its arrow lock.
    /// </summary>
    static partial void BuildBenchWall(RoomKit kit)
    {
        var wall = kit.Wall(BenchWall);
        kit.Zoom(wall, "Obj_" + HerbsView.Name, WallBenchLayout.Obj_Herbs, HerbsView.Build(kit));

        // The fog shows itself from the saved "Pipes"; the pipe board's view list switches it on at its solve.
        kit.ProgressPicture(wall, GlassView.WallFog, WallBenchLayout.Fog_Pipes, kit.Ctx.Object(GlassView.WallFog), View.Type.GameClear);
        kit.Zoom(wall, "Obj_" + GlassView.Name, WallBenchLayout.Obj_Glass, GlassView.Build(kit));

        var cabinet = SeedCabinetView.Build(kit);
        var cabinetZoom = kit.Zoom(wall, SeedCabinetView.PuzzleName, WallBenchLayout.SeedCabinet, cabinet.View);
        cabinetZoom.before = cabinet.Before;
        cabinetZoom.after = cabinet.After;

        SnailBoxView.Build(kit, wall);
    }
}
