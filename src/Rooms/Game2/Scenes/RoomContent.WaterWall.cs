using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Game2.Scenes.Water;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 1: the rain barrel with the pipe board over its glass cylinder, the basket high under the roof with the
    /// squirrel's tail on its rim, the rabbit gnawing a pipe elbow by the barrel, and the bamboo cane leaning on the
    /// knee wall.
    /// </summary>
    static partial void BuildWaterWall(RoomKit kit)
    {
        var wall = kit.Wall(WaterWall);
        PipesView.Build(kit, wall);
        BasketView.Build(kit, wall);
        RabbitMascot.Build(kit, wall);
        kit.Pickup(wall, "Cane", WallWaterLayout.Get_Cane);
    }
}
