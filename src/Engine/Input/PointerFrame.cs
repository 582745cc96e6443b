using System.Numerics;

namespace RoomEscape.Engine.Input;

/// <summary>
/// The pointer as the host read it for one frame: its position (screen pixels, y down), whether it is held,
/// and whether it went down and/or up during the frame (both can happen in one frame).
/// </summary>
public readonly record struct PointerFrame(Vector2 Position, bool Held, bool WentDown, bool WentUp)
{
    /// <summary>A pointer that rests at a position without any button.</summary>
    public static PointerFrame Idle(Vector2 position) => new(position, false, false, false);
}
