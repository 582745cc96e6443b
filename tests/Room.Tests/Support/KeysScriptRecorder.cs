using System.Globalization;
using System.Text;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Room.Tests.Support;

/// <summary>
/// Records a keyboard-only play as a script for the game's script runner: a player's taps made by focus
/// (<see cref="FocusTapping"/>: Tab, or Up when going back is shorter, until the object is focused, then Enter), each key a "key" line, the game time
/// between keys a "wait" line (with <see cref="MarginMs"/> more, so the real game, a frame or so behind, is at rest
/// too), each stage a comment, and a screenshot of the ring on the first thing each stage taps.
/// </summary>
public sealed class KeysScriptRecorder
{
    /// <summary>Added to every recorded wait, in milliseconds.</summary>
    public const double MarginMs = 50;

    /// <summary>The folder the screenshots go to, relative to the game's working folder.</summary>
    public const string ShotFolder = "shots/whole-room-keys";

    private readonly List<string> lines = [];
    private double lastEndMs;
    private string? shotPending;
    private int stage;
    private bool stopped;

    /// <summary>The recorded lines, without the file's header.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Taps <paramref name="nameOrPath"/> by focus, recording its keys (after <see cref="AtStage"/> heard "End", without recording).</summary>
    public void Tap(HeadlessHost host, string nameOrPath)
    {
        if (stopped)
        {
            FocusTapping.ByKeyboard(host, nameOrPath);
            return;
        }

        lines.Add("# " + nameOrPath);
        FocusTapping.TapBy(host, nameOrPath, () => Press(host, Key.Tab), () => Press(host, Key.Up), () =>
        {
            if (shotPending != null)
            {
                lines.Add($"screenshot {ShotFolder}/{shotPending}.png");
                lines.Add("wait 20");
                shotPending = null;
            }

            Press(host, Key.Enter);
        });
    }

    /// <summary>A stage begins (the walkthrough's names, then "Door" and "End"): a comment, and the next tap's screenshot; "End" closes the advertisement shown at the end by Enter, screenshots the end card and quits.</summary>
    public void AtStage(string name)
    {
        if (stopped)
        {
            return;
        }

        stage++;
        lines.Add(string.Empty);
        lines.Add($"# Stage {stage}: {name}");
        if (name != "End")
        {
            shotPending = string.Create(CultureInfo.InvariantCulture, $"{stage:00}-{name}");
            return;
        }

        // The advertisement at the end shows its close button seven seconds after the door's tap; Enter closes it.
        lines.Add("wait 7000");
        lines.Add("key Enter");
        lines.Add("wait 1000");
        lines.Add($"screenshot {ShotFolder}/end-card.png");
        lines.Add("quit");
        stopped = true;
    }

    /// <summary>The whole script file: <paramref name="header"/> (comment lines) and the recorded lines.</summary>
    public string Text(IEnumerable<string> header)
    {
        var text = new StringBuilder();
        foreach (var line in header.Concat(lines))
        {
            text.Append(line).Append('\n');
        }

        return text.ToString();
    }

    private void Press(HeadlessHost host, Key key)
    {
        var wait = host.World.Clock.NowMs - lastEndMs;
        if (wait > 0.5)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"wait {Math.Ceiling(wait + MarginMs)}"));
        }

        lines.Add("key " + key);
        host.PressKey(key);
        lastEndMs = host.World.Clock.NowMs;
    }
}
