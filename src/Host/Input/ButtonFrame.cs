namespace RoomEscape.Host.Input;

/// <summary>
/// What one mouse button or key did during one frame, in order: the release of a press held from an earlier frame
/// (<see cref="ReleasedFirst"/>), then <see cref="Taps"/> whole presses and releases, then a press that stays held
/// (<see cref="PressedLast"/>). Rebuilt from the state before and after the frame and the presses seen in it, since
/// a press and its release that both fall between two frames leave the state as it was.
/// </summary>
public readonly record struct ButtonFrame(bool ReleasedFirst, int Taps, bool PressedLast)
{
    /// <summary>Nothing happened (the button rests, up or held).</summary>
    public static readonly ButtonFrame None = default;

    /// <summary>True when the button was pressed or released during the frame.</summary>
    public bool Any => ReleasedFirst || Taps > 0 || PressedLast;

    /// <summary>The presses made during the frame.</summary>
    public int Presses => Taps + (PressedLast ? 1 : 0);

    /// <summary>
    /// The frame of a button that was down (<paramref name="wasDown"/>) or up before it, is down
    /// (<paramref name="isDown"/>) or up after it, and went down <paramref name="presses"/> times during it (presses
    /// and releases alternate). A state change with too few presses counted is taken as the fewest presses it needs.
    /// </summary>
    public static ButtonFrame From(bool wasDown, bool isDown, int presses)
    {
        var releasedFirst = wasDown && (!isDown || presses > 0);
        var pressedLast = isDown && (!wasDown || presses > 0);
        var taps = Math.Max(0, presses - (pressedLast ? 1 : 0));
        return new ButtonFrame(releasedFirst, taps, pressedLast);
    }

    /// <summary>How many downs and ups the frame holds (see <see cref="Edge"/>).</summary>
    public int EdgeCount => (ReleasedFirst ? 1 : 0) + (2 * Taps) + (PressedLast ? 1 : 0);

    /// <summary>The frame's <paramref name="index"/>-th edge (0 first, below <see cref="EdgeCount"/>): a down (true) or an up (false), in the order they happened.</summary>
    public bool Edge(int index)
    {
        if (ReleasedFirst)
        {
            if (index == 0)
            {
                return false;
            }

            index--;
        }

        // Whole taps alternate down, up; what follows them is the press that stays held.
        return index >= 2 * Taps || index % 2 == 0;
    }

    /// <summary>The frame's downs (true) and ups (false) in the order they happened.</summary>
    public IEnumerable<bool> Edges()
    {
        for (var i = 0; i < EdgeCount; i++)
        {
            yield return Edge(i);
        }
    }
}
