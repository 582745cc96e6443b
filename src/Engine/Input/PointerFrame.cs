using System.Numerics;

namespace RoomEscape.Engine.Input;

/// <summary>
/// The pointer as the host read it for one frame: its position (screen pixels, y down), whether it is held at the
/// end of the frame, and whether it went down and/or up during the frame (both can happen in one frame). With both:
/// when it is no longer held, the press came first (a tap inside one frame); when it is still held, the release of
/// the press held before came first and the new press stays held. <see cref="Taps"/> counts further whole taps.
/// </summary>
public readonly record struct PointerFrame(Vector2 Position, bool Held, bool WentDown, bool WentUp)
{
    /// <summary>
    /// Whole taps (a press and its release, both in this frame, at <see cref="Position"/>) besides the press and
    /// release that <see cref="WentDown"/> and <see cref="WentUp"/> stand for. They come after the release of a press
    /// held from before and before a press that stays held. 0 unless the host saw more than one press in the frame.
    /// </summary>
    public int Taps { get; init; }

    /// <summary>All presses made during the frame: <see cref="WentDown"/>'s and <see cref="Taps"/>.</summary>
    public int Presses => (WentDown ? 1 : 0) + Taps;

    /// <summary>True when the release of <see cref="WentUp"/> belongs to a press held from an earlier frame, so it comes before any press of this frame.</summary>
    public bool ReleasesFirst => WentUp && (Held || !WentDown);

    /// <summary>A pointer that rests at a position without any button.</summary>
    public static PointerFrame Idle(Vector2 position) => new(position, false, false, false);
}
