using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Interface;

public class PanelDimTests
{
    /// <summary>The bar parts a panel's dim leaves free: the tabs with their buttons.</summary>
    private static readonly string[] TabParts = ["BottomBar_TabL", "BottomBar_TabR", "Button_Setting", "Button_Hint"];

    [Theory]
    [InlineData("item panel", 540, 960)]
    [InlineData("item panel", 600, 800)]
    [InlineData("item panel", 540, 1170)]
    [InlineData("item panel", 1024, 768)]
    [InlineData("hint window", 540, 960)]
    [InlineData("hint window", 600, 800)]
    public void A_panel_over_the_room_dims_it_to_the_screen_edges_and_between_the_bar_tabs_leaving_only_the_tabs_free(string panel, int width, int height)
    {
        using var game = RoomGame.Start(RoomGame.PianoWall, width: width, height: height);
        var world = game.Host.World;
        string root;
        if (panel == "item panel")
        {
            game.Tap("Wall_Piano/Get_Figure_Cat", 1000);
            Assert.True(game.ItemPanelOpen);
            root = "ItemPanel";
        }
        else
        {
            game.Tap("BottomBar/Button_Hint");
            root = "HintPanel";
        }

        var tab = ScreenLocator.Bounds(world, game.Find("BottomBar_TabL"))!.Value;
        var trayTop = ScreenLocator.Bounds(world, game.Find("BottomBar_Tray"))!.Value.Y;

        string What(Vector2 p)
        {
            var hit = world.PointerDispatcher.HitTest(p).Hit;
            if (hit == null)
            {
                return "nothing";
            }

            if (TabParts.Contains(hit.Name))
            {
                return "tab";
            }

            for (var o = hit; o != null; o = o.Parent)
            {
                if (o.Name == root)
                {
                    return hit.Name.StartsWith("Dim_", StringComparison.Ordinal) ? "dim" : "panel";
                }
            }

            return hit.Path;
        }

        // Within the room's picture on screen (landscape windows keep bars beside it, where nothing lies).
        var area = world.MainCamera!.PixelRect(world.Screen.Size);
        var left = area.X + 1;
        var right = area.Right - 1;

        // Across the tabs' rows, from edge to edge: the dim or a tab, never the room.
        var row = tab.Y + tab.Height / 2;
        for (var x = left; x < right; x += 3)
        {
            var what = What(new Vector2(x, row));
            Assert.True(what is "dim" or "tab", $"{what} at ({x}, {row}) between the tabs' rows");
        }

        // Down both edges to the tray (the turn arrows lie under the dim), and down the middle to the tray.
        for (var y = area.Y + 1; y < trayTop - 1; y += 3)
        {
            Assert.Equal("dim", What(new Vector2(left, y)));
            Assert.Equal("dim", What(new Vector2(right, y)));
            Assert.Contains(What(new Vector2(width / 2f, y)), new[] { "dim", "panel" });
        }
    }
}
