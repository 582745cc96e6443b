namespace RoomEscape.Host.Platform;

/// <summary>
/// What the backend saw of one mouse button or key over one frame: whether it went down (<see cref="WentDown"/>) or up
/// (<see cref="WentUp"/>) judged by its states before and after the frame, whether it <see cref="IsDown"/> now, and
/// the presses counted during the frame by a queue or hook that sees every press (0 when nothing counted them).
/// <see cref="Input.ButtonFrame"/> is rebuilt from these.
/// </summary>
public readonly record struct RawButton(bool WentDown, bool WentUp, bool IsDown, int Presses);
