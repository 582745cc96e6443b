using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Rooms.Shell.Feedback;

/// <summary>
/// The one balloon the room's tap answers speak in: a paper balloon above the bottom bar, like the mascots' ones,
/// showing one short line for <see cref="ShowMs"/> milliseconds. A new line replaces the shown one and starts the
/// time again. It takes no presses.
/// </summary>
public sealed class TapFeedbackBalloon : Component
{
    /// <summary>How long a line stays, in milliseconds.</summary>
    public const double ShowMs = 1800;

    /// <summary>The balloon's object, shown while a line is said; scene.</summary>
    public SceneObject? panel;

    /// <summary>The line's text; scene.</summary>
    public UiText? text;

    private double leftMs;

    /// <summary>The line shown now; empty while the balloon is hidden.</summary>
    public string Shown => panel is { ActiveSelf: true } && text != null ? text.Text : string.Empty;

    /// <summary>Shows <paramref name="line"/> for <see cref="ShowMs"/>; an empty line hides the balloon.</summary>
    public void Say(string line)
    {
        if (text != null)
        {
            text.Text = line;
        }

        leftMs = line.Length > 0 ? ShowMs : 0;
        panel?.SetActive(leftMs > 0);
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
        if (leftMs <= 0)
        {
            panel?.SetActive(false);
        }
    }
}
