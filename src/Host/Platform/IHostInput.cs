using System.Numerics;
using RoomEscape.Engine.Input;

namespace RoomEscape.Host.Platform;

/// <summary>
/// The window's raw mouse and key state of one frame, from which the host rebuilds every press and release
/// (<see cref="Input.FrameInput"/>). Main thread only.
/// </summary>
public interface IHostInput
{
    /// <summary>Takes the frame's counted presses (a key queue, a mouse hook) once a frame, after the window polled; the other members answer for this frame until the next call.</summary>
    void ReadFrame();

    /// <summary>The mouse position, in window pixels (y down, may lie outside the window).</summary>
    Vector2 MousePosition { get; }

    /// <summary>True while the mouse is over the window.</summary>
    bool MouseOnWindow { get; }

    /// <summary>What <paramref name="button"/> did during this frame.</summary>
    RawButton Mouse(HostMouseButton button);

    /// <summary>What <paramref name="key"/> did during this frame (<see cref="Key.None"/>: nothing).</summary>
    RawButton Key(Key key);
}
