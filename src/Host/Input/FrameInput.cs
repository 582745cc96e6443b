using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Input;

/// <summary>
/// Reads the window's input for one frame: the left mouse button as the game's one pointer (its position mapped
/// from window pixels into the game's screen pixels through the window fit), the right mouse button as Escape, and the
/// keys' downs and ups. A press and release that both fall between two frames still count: the backend's
/// <see cref="RawButton.Presses"/> counts them (a mouse hook, a queue of pressed keys).
/// Call <see cref="ReadKeys"/> first each frame, after the window polled its events.
/// </summary>
public sealed class FrameInput
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly IHostInput input;
    private readonly ButtonFrame[] keyFrames = new ButtonFrame[Enum.GetValues<Key>().Max(k => (int)k) + 1];

    public FrameInput(IHostInput input)
    {
        this.input = input;
    }

    /// <summary>The pointer of this frame, in the game's screen pixels. Read it every frame, also while a script drives the pointer, so no press is kept for later.</summary>
    public PointerFrame ReadPointer(WindowFit fit)
    {
        var left = input.Mouse(HostMouseButton.Left);
        return ToPointer(FromStates(left), fit.WindowToFrame(input.MousePosition), left.IsDown);
    }

    /// <summary>Queues the right mouse button's presses of this frame on the world as Escape, the key that backs out. Call every frame.</summary>
    public void QueueRightButton(World world) =>
        QueueBack(world, FromStates(input.Mouse(HostMouseButton.Right)), input.Key(Key.Escape).IsDown);

    /// <summary>Reads this frame's input and keys; call once a frame, before <see cref="KeyWentDown"/> and <see cref="QueueKeys"/>.</summary>
    public void ReadKeys()
    {
        input.ReadFrame();

        // An index loop: a foreach would box an enumerator every frame.
        for (var i = 0; i < Keys.Length; i++)
        {
            keyFrames[(int)Keys[i]] = FromStates(input.Key(Keys[i]));
        }
    }

    /// <summary>True when <paramref name="key"/> went down during this frame (as read by <see cref="ReadKeys"/>), also when it is up again.</summary>
    public bool KeyWentDown(Key key) => keyFrames[(int)key].Presses > 0;

    /// <summary>True when this frame asks for a switch of full screen: F11, or Enter with Alt held or pressed with it.</summary>
    public bool FullScreenAsked =>
        KeyWentDown(Key.F11) || (KeyWentDown(Key.Enter) && (KeyWentDown(Key.LeftAlt) || KeyWentDown(Key.RightAlt)
            || input.Key(Key.LeftAlt).IsDown || input.Key(Key.RightAlt).IsDown));

    /// <summary>Queues this frame's key downs and ups (as read by <see cref="ReadKeys"/>) on the world, in the order they happened.</summary>
    public void QueueKeys(World world)
    {
        for (var i = 0; i < keyFrames.Length; i++)
        {
            // Indexed edges: the iterator of Edges() would be allocated for every key that moved.
            var frame = keyFrames[i];
            for (var e = 0; e < frame.EdgeCount; e++)
            {
                world.QueueKey((Key)i, frame.Edge(e));
            }
        }
    }

    /// <summary>A button's or key's frame from what the backend saw of it (<see cref="FromStates(bool, bool, bool, int)"/>).</summary>
    public static ButtonFrame FromStates(RawButton raw) => FromStates(raw.WentDown, raw.WentUp, raw.IsDown, raw.Presses);

    /// <summary>
    /// A button's or key's frame from its states: whether it went down (<paramref name="pressed"/>) or up
    /// (<paramref name="released"/>) since the last frame by its states before and after, whether it is
    /// <paramref name="down"/> now, and the presses counted during the frame (0 when none were counted; a press
    /// the states show counts anyway).
    /// </summary>
    public static ButtonFrame FromStates(bool pressed, bool released, bool down, int presses)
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
}
