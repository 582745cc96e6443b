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

        var drawer = kit.Overlay(wall, "Wall_Counter_RegisterOpen", WallCounterLayout.Wall_Counter_RegisterOpen, shown: false);
        var register = kit.Zoom(wall, "Obj_Register", WallCounterLayout.Obj_Register, RegisterView.Build(kit), ObjectCall.Type.OpenKeep, drawer);
        var magnifier = kit.Pickup(drawer.SceneObject, "Magnifier", WallCounterLayout.Get_Magnifier);
        magnifier.SceneObject.LocalPosition = Nested.Offset(WallCounterLayout.Get_Magnifier, WallCounterLayout.Wall_Counter_RegisterOpen);
        register.item = magnifier;

        kit.Zoom(wall, "Obj_Menu", WallCounterLayout.Obj_Menu, MenuView.Build(kit));
        kit.Zoom(wall, "Obj_Butterfly", WallCounterLayout.Obj_Butterfly, ButterflyView.Build(kit));
        CafeCat.Build(kit, wall);
    }
}
