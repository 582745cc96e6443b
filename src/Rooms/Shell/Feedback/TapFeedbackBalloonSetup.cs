using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Shell.Feedback;

/// <summary>Builds the feedback balloon: its own layer over the room and the item panel (an answer may come with a pick-up) and under the hint window, the balloon picture and its line, hidden.</summary>
public static class TapFeedbackBalloonSetup
{
    /// <summary>The balloon picture of the interface folder (800 × 200, its tail pointing down at the middle).</summary>
    public const string Picture = "TapBalloon";

    /// <summary>Where the balloon sits with nothing to point at, in reference pixels: centred, just above the bar's tabs.</summary>
    public static readonly PixelRect Balloon = new(140, 1270, 800, 200);

    /// <summary>Where the line is written inside the balloon, in reference pixels (above the tail).</summary>
    public static readonly PixelRect Line = new(180, 1290, 720, 130);

    /// <summary>The highest top edge the balloon may have, in reference pixels.</summary>
    public const float HighestTop = 40;

    /// <summary>Size of the line's text, in reference pixels.</summary>
    public const float TextSize = 50;

    public static TapFeedbackBalloon Build(BuildContext ctx)
    {
        var canvas = ctx.Canvas("Canvas_TapFeedback", SortOrders.TapFeedback);
        var root = ctx.ScreenRoot(canvas, "TapFeedback");
        var panel = ctx.Stretch(root, "TapFeedbackBalloon");
        var image = ctx.Image(panel, "Balloon", Balloon, ctx.Ui(Picture));
        var text = ctx.Text(panel, "Line", Line, string.Empty, TextSize);
        BuildContext.FollowTextSize(panel);
        panel.SetActive(false);
        return root.AddComponent(new TapFeedbackBalloon
        {
            gm = ctx.Gm,
            panel = panel,
            text = text,
            balloonRect = image.SceneObject.GetComponent<Engine.Ui.UiRect>(),
            lineRect = text.SceneObject.GetComponent<Engine.Ui.UiRect>(),
            frame = root,
            home = Balloon,
            lineOffset = new PixelRect(Line.X - Balloon.X, Line.Y - Balloon.Y, Line.Width, Line.Height),
            minTop = HighestTop,
            maxTop = Balloon.Y,
        });
    }
}
