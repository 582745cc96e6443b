using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Counter;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 0: the cash register (its drawer, the open look, stays open once the code is entered, with the magnifier
    /// lying in it), the menu board, the butterfly frame, and the cat on its cushion.
    /// </summary>
    static partial void BuildCounterWall(RoomKit kit)
    {
        var wall = kit.Wall(CounterWall);
        var at = WallLayout.Wall_Counter;

        var drawer = kit.Overlay(wall, "Wall_Counter_RegisterOpen", at["Wall_Counter_RegisterOpen"], shown: false);
        var register = kit.Zoom(wall, "Obj_Register", at["Obj_Register"], RegisterView.Build(kit), ObjectCall.Type.OpenKeep, drawer);
        var magnifier = kit.Pickup(drawer.SceneObject, "Magnifier", at["Get_Magnifier"]);
        magnifier.SceneObject.LocalPosition = Nested.Offset(at["Get_Magnifier"], at["Wall_Counter_RegisterOpen"]);
        register.item = magnifier;

        kit.Zoom(wall, "Obj_Menu", at["Obj_Menu"], MenuView.Build(kit));
        kit.Zoom(wall, "Obj_Butterfly", at["Obj_Butterfly"], ButterflyView.Build(kit));
        CafeCat.Build(kit, wall);
    }
}
