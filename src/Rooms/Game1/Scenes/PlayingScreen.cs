using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Engine.Ui;
using RoomEscape.Rooms.Game1.Layout;

namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>
/// The room and the playing screen's bar: the four walls in ring order under the resting parent (only the first
/// shown), and the bottom bar with its eight slots, the selection frame, the settings and hint buttons and the
/// turn and back arrows. The room lives under the "Game" object, inactive until loading ends.
/// </summary>
public static class PlayingScreen
{
    /// <summary>The walls in ring order; each wall's object is named like its picture.</summary>
    public static readonly string[] Walls = ["Wall_Counter", "Wall_Window", "Wall_Piano", "Wall_Door"];

    /// <summary>Builds the room under <paramref name="game"/> and the bar; returns the bar's root.</summary>
    public static SceneObject Build(BuildContext ctx, SceneObject game)
    {
        var gm = ctx.Gm;
        var room = ctx.Scene.Create("Room", game);
        gm.roomParent_NotMove = room;
        gm.areas = new SceneObject[Walls.Length];
        gm.area_SpriteRenders = new SpriteRenderer[Walls.Length];
        for (var i = 0; i < Walls.Length; i++)
        {
            var wall = ctx.Scene.Create(Walls[i], room);
            wall.Layer = RoomPlacement.TapLayer;
            gm.areas[i] = wall;
            gm.area_SpriteRenders[i] = wall.AddComponent(new SpriteRenderer { SortingOrder = RoomPlacement.WallOrder });
            wall.SetActive(i == 0);
        }

        var canvas = ctx.Canvas("Canvas_Bottom", SortOrders.Bottom, enabled: false);
        gm.canvas_Bottom = canvas.GetComponent<UiLayer>();
        var bar = ctx.ScreenRoot(canvas, "BottomBar");
        var p = UiLayout.Playing;
        ctx.Image(bar, "Bar", p["BottomBar"], ctx.Ui("BottomBar"), raycast: true);
        for (var i = 0; i < 8; i++)
        {
            ctx.Image(bar, "SlotBack_" + i, p["Slot_" + i], ctx.Ui("Slot"));
        }

        return bar;
    }
}
