using System.Numerics;
using Raylib_cs;
using RoomEscape.Desktop.Hosting;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Scene;

namespace RoomEscape.Desktop.Input;

/// <summary>
/// Reads the window's input for one frame: the left mouse button as the game's one pointer (its position mapped
/// from window pixels into the game's screen pixels through the window fit), the right mouse button as Escape, and the
/// keys' downs and ups. A press and release that both fall between two frames still count: the mouse's presses come
/// from <see cref="MouseButtonHook"/> when it is installed, the keys' from Raylib's queue of pressed keys.
/// Call after Raylib has polled events (after the previous frame was presented).
/// </summary>
public static class DesktopInput
{
    private static readonly int[] QueuedPresses = new int[Enum.GetValues<KeyboardKey>().Max(k => (int)k) + 1];
    private static readonly ButtonFrame[] KeyFrames = new ButtonFrame[Enum.GetValues<Key>().Length];

    /// <summary>The pointer of this frame, in the game's screen pixels. Read it every frame, also while a script drives the pointer, so no press is kept for later.</summary>
    public static PointerFrame ReadPointer(WindowFit fit)
    {
        var position = fit.WindowToFrame(Raylib.GetMousePosition());
        return ToPointer(ReadButton(MouseButton.Left), position, Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    /// <summary>Queues the right mouse button's presses of this frame on the world as Escape, the key that backs out. Call every frame.</summary>
    public static void QueueRightButton(World world) => QueueBack(world, ReadButton(MouseButton.Right), Raylib.IsKeyDown(KeyboardKey.Escape));

    /// <summary>Reads this frame's keys (every key of <see cref="KeyMap"/>); call once a frame, before <see cref="KeyWentDown"/> and <see cref="QueueKeys"/>.</summary>
    public static void ReadKeys()
    {
        // Raylib's queue holds the keys pressed since the last frame, also those already released again.
        Array.Clear(QueuedPresses);
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            if (native > 0 && native < QueuedPresses.Length)
            {
                QueuedPresses[native]++;
            }
        }

        // An index loop: a foreach over the read-only list would box its enumerator every frame.
        var keys = KeyMap.All;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, native) = keys[i];
            KeyFrames[(int)key] = FromRaylib(Raylib.IsKeyPressed(native), Raylib.IsKeyReleased(native), Raylib.IsKeyDown(native), QueuedPresses[(int)native]);
        }
    }

    /// <summary>True when <paramref name="key"/> went down during this frame (as read by <see cref="ReadKeys"/>), also when it is up again.</summary>
    public static bool KeyWentDown(Key key) => KeyFrames[(int)key].Presses > 0;

    /// <summary>True when this frame asks for a switch of full screen: F11, or Enter with Alt held or pressed with it.</summary>
    public static bool FullScreenAsked =>
        KeyWentDown(Key.F11) || (KeyWentDown(Key.Enter) && (KeyWentDown(Key.LeftAlt) || KeyWentDown(Key.RightAlt)
            || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    /// <summary>Queues this frame's key downs and ups (as read by <see cref="ReadKeys"/>) on the world, in the order they happened.</summary>
    public static void QueueKeys(World world)
    {
        for (var i = 0; i < KeyFrames.Length; i++)
        {
            var frame = KeyFrames[i];
            if (frame.Any)
            {
                foreach (var down in frame.Edges())
                {
                    world.QueueKey((Key)i, down);
                }
            }
        }
    }

    /// <summary>
    /// A button's or key's frame from what Raylib says of it: whether it went down (<paramref name="pressed"/>) or up
    /// (<paramref name="released"/>) since the last frame by its states before and after, whether it is
    /// <paramref name="down"/> now, and the presses counted during the frame (0 when none were counted; a press
    /// the states show counts anyway).
    /// </summary>
    public static ButtonFrame FromRaylib(bool pressed, bool released, bool down, int presses)
    {
        var wasDown = pressed ? false : released || down;
        return ButtonFrame.From(wasDown, down, Math.Max(presses, pressed ? 1 : 0));
    }

    /// <summary>The engine's pointer frame at <paramref name="position"/> for the left button's <paramref name="frame"/>; <paramref name="held"/> says whether it is down now.</summary>
    public static PointerFrame ToPointer(ButtonFrame frame, Vector2 position, bool held)
    {
        if (frame.PressedLast)
        {
            return new PointerFrame(position, true, true, frame.ReleasedFirst) { Taps = frame.Taps };
        }

        if (frame.ReleasedFirst)
        {
            return new PointerFrame(position, false, false, true) { Taps = frame.Taps };
        }

        if (frame.Taps > 0)
        {
            return new PointerFrame(position, false, true, true) { Taps = frame.Taps - 1 };
        }

        return new PointerFrame(position, held, false, false);
    }

    /// <summary>
    /// Queues Escape for the right button's <paramref name="frame"/>: a down when it was pressed during the frame
    /// (one, however many presses), and at once an up unless the Escape key itself is held (<paramref name="escapeHeld"/>).
    /// </summary>
    public static void QueueBack(World world, ButtonFrame frame, bool escapeHeld)
    {
        if (frame.Presses == 0)
        {
            return;
        }

        world.QueueKey(Key.Escape, true);
        if (!escapeHeld)
        {
            world.QueueKey(Key.Escape, false);
        }
    }

    private static ButtonFrame ReadButton(MouseButton button)
    {
        var presses = MouseButtonHook.TakePresses(button) ?? 0;
        return FromRaylib(Raylib.IsMouseButtonPressed(button), Raylib.IsMouseButtonReleased(button), Raylib.IsMouseButtonDown(button), presses);
    }
}
