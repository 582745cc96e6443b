using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.DevTools;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The developer panel, present only when the game starts with --dev: its text line, the shortcut legend, and the
/// store-screenshot settings (named after the object in front, into Screenshots/Default or Screenshots/Hint of the
/// assets folder).
/// </summary>
public static class DevPanel
{
    public static void Build(BuildContext ctx)
    {
        var canvas = ctx.Canvas(ScreenShot.DebugLayerName, SortOrders.Developer);
        var screen = ctx.ScreenRoot(canvas, "DebugScreen");
        var legendBox = new PixelRect(20, 140, 640, 460);
        ctx.Image(screen, "LegendBack", legendBox, null, Palette.Ink with { A = 0.7f });
        ctx.Text(screen, "Legend", new PixelRect(40, 150, 600, 440), DebugTest.ShortcutLegend, 30, Palette.Paper, TextAlignment.TopLeft);
        var line = ctx.Text(screen, "DebugLog", new PixelRect(20, 610, 1040, 60), string.Empty, 34, Palette.Yellow, TextAlignment.Left);
        var adsPos = ctx.Scene.Create("AdsPos", canvas);
        var holder = ctx.Scene.Create("DebugTest", canvas);
        var shot = holder.AddComponent(new ScreenShot
        {
            gm = ctx.Gm,
            type = ScreenShot.Type.ObjectName,
            boxPathType = ScreenShot.BoxPathType.Default,
            boxPaths = ["Screenshots/Default", "Screenshots/Hint"],
            adsPos = adsPos,
        });
        var debug = holder.AddComponent(new DebugTest { gm = ctx.Gm, debugLog = line, screenShotManeger = shot });
        shot.debugTest = debug;
    }
}
