using System.Numerics;
using Raylib_cs;
using RoomEscape.Engine.Input;
using RoomEscape.Host.Platform;

namespace RoomEscape.Desktop.Input;

/// <summary>
/// The window's raw input through Raylib: button and key states from Raylib, the presses between two frames from
/// <see cref="MouseButtonHook"/> (when it is installed) and from Raylib's queue of pressed keys, which holds the keys
/// pressed since the last frame, also those already released again. Read after Raylib polled events (after the
/// previous frame was presented).
/// </summary>
public sealed class RaylibInput : IHostInput
{
    private readonly int[] queuedPresses = new int[Enum.GetValues<KeyboardKey>().Max(k => (int)k) + 1];
    private readonly KeyboardKey[] natives = new KeyboardKey[Enum.GetValues<Key>().Max(k => (int)k) + 1];
    private int leftPresses;
    private int rightPresses;

    public RaylibInput()
    {
        foreach (var (key, native) in KeyMap.All)
        {
            natives[(int)key] = native;
        }
    }

    /// <inheritdoc/>
    public Vector2 MousePosition => Raylib.GetMousePosition();

    /// <inheritdoc/>
    public bool MouseOnWindow => Raylib.IsCursorOnScreen();

    /// <inheritdoc/>
    public void ReadFrame()
    {
        Array.Clear(queuedPresses);
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            if (native > 0 && native < queuedPresses.Length)
            {
                queuedPresses[native]++;
            }
        }

        leftPresses = MouseButtonHook.TakePresses(MouseButton.Left) ?? 0;
        rightPresses = MouseButtonHook.TakePresses(MouseButton.Right) ?? 0;
    }

    /// <inheritdoc/>
    public RawButton Mouse(HostMouseButton button)
    {
        var (native, presses) = button == HostMouseButton.Left ? (MouseButton.Left, leftPresses) : (MouseButton.Right, rightPresses);
        return new RawButton(Raylib.IsMouseButtonPressed(native), Raylib.IsMouseButtonReleased(native), Raylib.IsMouseButtonDown(native), presses);
    }

    /// <inheritdoc/>
    public RawButton Key(Key key)
    {
        var native = (int)key >= 0 && (int)key < natives.Length ? natives[(int)key] : KeyboardKey.Null;
        if (native == KeyboardKey.Null)
        {
            return default;
        }

        return new RawButton(Raylib.IsKeyPressed(native), Raylib.IsKeyReleased(native), Raylib.IsKeyDown(native), queuedPresses[(int)native]);
    }
}
