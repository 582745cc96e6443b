using System.Numerics;
using Raylib_cs;
using RoomEscape.Engine.Input;
using RoomEscape.Host.Platform;

namespace RoomEscape.Desktop.Input;

/// <summary>
/// The first gamepad through Raylib, asked afresh on every call (Raylib polls the pads with the window's events), so a
/// pad plugged in while the game runs works at once. Buttons by position on a standard pad: the right face's bottom
/// button is A, its right B, its left X, its top Y; the first shoulder buttons are LB and RB; the middle right button
/// is Start, the middle left Select.
/// </summary>
public sealed class RaylibGamepad : IHostGamepad
{
    private const int Pad = 0;

    /// <inheritdoc/>
    public bool Connected => Raylib.IsGamepadAvailable(Pad);

    /// <inheritdoc/>
    public Vector2 LeftStick => Connected
        ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY))
        : Vector2.Zero;

    /// <inheritdoc/>
    public bool IsDown(Key padKey) => ToNative(padKey) is { } native && Raylib.IsGamepadAvailable(Pad) && Raylib.IsGamepadButtonDown(Pad, native);

    /// <summary>The Raylib button of a pad key, or null for a key that is no pad button.</summary>
    public static GamepadButton? ToNative(Key padKey) => padKey switch
    {
        Key.PadUp => GamepadButton.LeftFaceUp,
        Key.PadDown => GamepadButton.LeftFaceDown,
        Key.PadLeft => GamepadButton.LeftFaceLeft,
        Key.PadRight => GamepadButton.LeftFaceRight,
        Key.PadA => GamepadButton.RightFaceDown,
        Key.PadB => GamepadButton.RightFaceRight,
        Key.PadX => GamepadButton.RightFaceLeft,
        Key.PadY => GamepadButton.RightFaceUp,
        Key.PadLeftShoulder => GamepadButton.LeftTrigger1,
        Key.PadRightShoulder => GamepadButton.RightTrigger1,
        Key.PadStart => GamepadButton.MiddleRight,
        Key.PadSelect => GamepadButton.MiddleLeft,
        _ => null,
    };
}
