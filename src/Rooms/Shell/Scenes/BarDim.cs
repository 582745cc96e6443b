using System.Numerics;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The dim of a panel that leaves the bar's tabs and tray free (the item panel, the hint window): everything above
/// the tabs across the whole canvas, and beside the tabs down to the tray, where the room shows through the bar. The
/// pieces go into a panel built as a <see cref="BuildContext.WideScreenRoot"/>, so they reach the screen's edges on every
/// window shape.
/// </summary>
public static class BarDim
{
    /// <summary>The reference rows of the bar's tabs (above them the dim is one piece; below them lies the tray).</summary>
    public static PixelRect TabRows { get; } = new(0, PlayingLayout.BottomBar_TabL.Y, 1080, PlayingLayout.BottomBar_Tray.Y - PlayingLayout.BottomBar_TabL.Y);

    /// <summary>How far the top piece reaches above the reference's top edge, in reference pixels.</summary>
    public const float AboveReference = 480;

    /// <summary>Builds the dim's pieces under <paramref name="wide"/> (a wide screen root), each an image of <paramref name="color"/> taking presses; returns them, top piece first.</summary>
    public static List<UiImage> Build(BuildContext ctx, SceneObject wide, Engine.Rendering.Color color)
    {
        var tabL = PlayingLayout.BottomBar_TabL;
        var tabR = PlayingLayout.BottomBar_TabR;
        var rows = TabRows;

        // Above the reference top too: on screens taller than the reference the canvas reaches higher (210 pixels at
        // 9:19.5), but not so far that the piece's centre leaves the screen.
        var above = ctx.WideElement(wide, "Dim_Above", new PixelRect(0, -AboveReference, 1080, AboveReference + rows.Y));
        var between = ctx.Element(wide, "Dim_BetweenTabs", new PixelRect(tabL.X + tabL.Width, rows.Y, tabR.X - tabL.X - tabL.Width, rows.Height));
        var left = Side(ctx, wide, "Dim_LeftOfTabs", rows, tabL.X, right: false);
        var right = Side(ctx, wide, "Dim_RightOfTabs", rows, BuildContext.Reference.X - tabR.X - tabR.Width, right: true);
        return [.. new[] { above, between, left, right }.Select(o => o.AddComponent(new UiImage { Color = color, RaycastTarget = true }))];
    }

    // A piece from the canvas's left (or right) edge to `inset` reference pixels inside the reference's edge, over the given rows.
    private static SceneObject Side(BuildContext ctx, SceneObject wide, string name, PixelRect rows, float inset, bool right)
    {
        var obj = ctx.Scene.Create(name, wide);
        var half = BuildContext.Reference.X / 2;
        obj.AddComponent(new UiRect
        {
            AnchorMin = new Vector2(right ? 0.5f : 0, 0.5f),
            AnchorMax = new Vector2(right ? 1 : 0.5f, 0.5f),
            Pivot = new Vector2(right ? 1 : 0, 0.5f),
            AnchoredPosition = new Vector2(0, BuildContext.Reference.Y / 2 - rows.CenterY),
            SizeDelta = new Vector2(inset - half, rows.Height),
        });
        return obj;
    }
}
