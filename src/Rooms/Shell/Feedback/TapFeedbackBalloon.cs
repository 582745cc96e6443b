using RoomEscape.Engine.Localization;
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Feedback;

/// <summary>
/// The one balloon the room's tap answers speak in: a paper balloon like the mascots' ones, showing one short line
/// for <see cref="ShowMs"/> milliseconds, its tail just above the object that answers (below it when there is no room
/// above), always between the top of the screen and the bar. A new line replaces the shown one and starts the time
/// again; a turn or a change of view hides it at once. It takes no presses.
/// </summary>
public sealed class TapFeedbackBalloon : Component
{
    /// <summary>How long a line stays, in milliseconds.</summary>
    public const double ShowMs = 1800;

    /// <summary>The balloon's object, shown while a line is said; scene.</summary>
    public SceneObject? panel;

    /// <summary>The line's text; scene.</summary>
    public UiText? text;

    private string said = string.Empty;

    /// <summary>The balloon picture's rectangle; scene.</summary>
    public UiRect? balloonRect;

    /// <summary>The line's rectangle; scene.</summary>
    public UiRect? lineRect;

    /// <summary>The 1080 × 1920 frame the rectangles are placed in; scene.</summary>
    public SceneObject? frame;

    /// <summary>Where the balloon stands with no object to point at, in reference pixels; its line sits at <see cref="lineOffset"/> inside it.</summary>
    public PixelRect home;

    /// <summary>The line's rectangle relative to the balloon's, in reference pixels.</summary>
    public PixelRect lineOffset;

    /// <summary>The highest top edge the balloon may have, in reference pixels.</summary>
    public float minTop;

    /// <summary>The lowest top edge the balloon may have, in reference pixels (it stays above the bar).</summary>
    public float maxTop;

    /// <summary>Gap between the tail's tip and the object, in reference pixels.</summary>
    public const float Gap = 8;

    /// <summary>The game manager, whose wall and view the balloon belongs to; scene (optional).</summary>
    public GameManager? gm;

    private double leftMs;
    private (int Wall, int Depth) saidOn;

    /// <summary>The balloon's top edge now, in reference pixels.</summary>
    public float Top { get; private set; }

    /// <summary>Shows <paramref name="line"/> pointing at <paramref name="over"/> (at the balloon's home when null or off screen).</summary>
    public void Say(string line, SceneObject? over)
    {
        Place(over);
        Say(line);
    }

    /// <summary>The key of the line shown now; empty while the balloon is hidden.</summary>
    public string Shown => panel is { ActiveSelf: true } && text != null ? said : string.Empty;

    /// <summary>Shows the line of text key <paramref name="line"/> in the player's language for <see cref="ShowMs"/>; an empty line hides the balloon.</summary>
    public void Say(string line)
    {
        said = line;
        if (text != null && line.Length > 0)
        {
            LocalizedText.Show(text, line);
        }

        leftMs = line.Length > 0 ? ShowMs : 0;
        saidOn = Screen();
        panel?.SetActive(leftMs > 0);
    }

    private (int, int) Screen() => gm == null ? (0, 0) : (gm.areaNum, gm.room_TreeNum);

    private void Place(SceneObject? over)
    {
        var top = home.Y;
        if (over != null && frame != null && ScreenLocator.Bounds(World, over) is { Height: > 0 } target && ScreenLocator.Bounds(World, frame) is { Height: > 0 } screen)
        {
            var scale = 1920 / screen.Height;
            var objectTop = (target.Y - screen.Y) * scale;
            var objectBottom = (target.Bottom - screen.Y) * scale;
            top = objectTop - Gap - home.Height;
            if (top < minTop)
            {
                top = objectBottom + Gap;
            }
        }

        Top = Math.Clamp(top, minTop, maxTop);
        Put(balloonRect, home with { Y = Top });
        Put(lineRect, new PixelRect(home.X + lineOffset.X, Top + lineOffset.Y, lineOffset.Width, lineOffset.Height));
    }

    private static void Put(UiRect? rect, PixelRect r)
    {
        if (rect != null)
        {
            rect.AnchoredPosition = new Vector2(r.CenterX - 540, 960 - r.CenterY);
        }
    }

    /// <summary>Hides the balloon at once.</summary>
    public void Hide() => Say(string.Empty);

    protected override void Update()
    {
        if (leftMs <= 0)
        {
            return;
        }

        leftMs -= World.Clock.DeltaMs;
        if (Screen() != saidOn)
        {
            leftMs = 0;
        }

        if (leftMs <= 0)
        {
            panel?.SetActive(false);
        }
    }
}
