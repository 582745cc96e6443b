/*
 * Builds the loading bar on its own canvas and hands its slider to the game manager, through which
 * progress can be set. The fill and the label are children of the bar, so the bar's active flag
 * shows or hides all of them at once. Players cannot drag the bar, since the slider is not
 * interactive and its pictures take no presses.
 */
using RoomEscape.Engine.Localization;
using System.Numerics;
using RoomEscape.Engine.Ui;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The loading bar with its label, drawn above the faded-out screen; hidden until loading starts.</summary>
public static class LoadingScreen
{
    public static void Build(BuildContext ctx)
    {
        var canvas = ctx.Canvas("Canvas_Loading", SortOrders.Loading);
        var screen = ctx.ScreenRoot(canvas, "LoadingScreen");
        var bar = ctx.Element(screen, "LoadingBar", LoadingLayout.LoadingBar);
        bar.AddComponent(new UiImage(ctx.Ui("LoadingBar_Back")) { RaycastTarget = false });
        var fill = ctx.Scene.Create("Fill", bar);
        // With a zero size delta the anchors alone set the size: full bar height, and no width
        // while both x anchors are 0.
        var fillRect = fill.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), SizeDelta = Vector2.Zero, Pivot = new Vector2(0, 0.5f) });
        fill.AddComponent(new UiImage(ctx.Ui("LoadingBar_Fill")) { RaycastTarget = false });
        var slider = bar.AddComponent(new UiSlider { MinValue = 0, MaxValue = 1, Interactable = false, FillRect = fillRect });
        // The label sits above the bar and comes and goes with it.
        var label = ctx.Scene.Create("LoadingText", bar);
        label.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(800, 70)));
        label.AddComponent(new UiText(string.Empty, 52) { Color = Palette.Paper });
        label.AddComponent(new LocalizedText("Loading.Text"));
        ctx.Gm.slider = slider;
        bar.SetActive(false);
    }
}
