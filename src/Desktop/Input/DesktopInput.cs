using Raylib_cs;
using RoomEscape.Desktop.Hosting;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Scene;

namespace RoomEscape.Desktop.Input;

/// <summary>
/// Reads the window's input for one frame: the left mouse button as the game's one pointer (its position mapped
/// from window pixels into the game's screen pixels through the window fit), and the keys' downs and ups.
/// Call after Raylib has polled events (after the previous frame was presented).
/// </summary>
public static class DesktopInput
{
    /// <summary>The pointer of this frame, in the game's screen pixels.</summary>
    public static PointerFrame ReadPointer(WindowFit fit)
    {
        var position = fit.WindowToFrame(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var up = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        return new PointerFrame(position, held, down, up);
    }

    /// <summary>Queues this frame's key downs and ups on the world.</summary>
    public static void QueueKeys(World world)
    {
        // An index loop: a foreach over the read-only list would box its enumerator every frame.
        var keys = KeyMap.All;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, native) = keys[i];
            if (Raylib.IsKeyPressed(native))
            {
                world.QueueKey(key, true);
            }

            if (Raylib.IsKeyReleased(native))
            {
                world.QueueKey(key, false);
            }
        }
    }
}
