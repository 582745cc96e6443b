using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Counter;
using RoomEscape.Rooms.Game1.Scenes.Shared;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes;

public static partial class RoomContent
{
    /// <summary>
    /// Wall 0: the cash register (its drawer, the open look, stays open once the code is entered, with the magnifier
    /// lying in it), the menu board, the butterfly frame (its wings show the colours, with their symbols, that the
    /// view last showed), and the cat on its cushion.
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
        kit.Zoom(wall, "Obj_Butterfly", WallCounterLayout.Obj_Butterfly, ButterflyView.Build(kit, out var viewWings));
        for (var i = 0; i < viewWings.Count; i++)
        {
            var rect = WallCounterLayout.Wings[i];
            var mirrored = i % 2 == 0;
            var wing = kit.Picture(wall, viewWings[i].SceneObject.Name.Replace("Monshiro", "Wall_Counter_Wing"), rect, kit.Ctx.Object("Wall_Counter_Wing"), RoomPlacement.OverlayOrder - 3);
            if (mirrored)
            {
                wing.SceneObject.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
            }

            wing.SceneObject.AddComponent(new FollowsColour { source = viewWings[i] }).Follow();
            SymbolPictures.On(kit, wing, rect, WallCounterLayout.Wall_Counter_Wing_Symbol, mirrored);
        }

        kit.Overlay(wall, "Wall_Counter_Butterflies", WallCounterLayout.Wall_Counter_Butterflies, RoomPlacement.OverlayOrder - 1);
        CafeCat.Build(kit, wall);
    }
}
