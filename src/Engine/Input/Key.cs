namespace RoomEscape.Engine.Input;

/// <summary>
/// The keys the game reads. The gamepad's buttons are keys too (the Pad ones), so a pad button and a key reach the
/// game the same way and scripts can press either; the host turns the pad's stick into the d-pad's keys.
/// </summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Left, Right, Up, Down,
    Escape, Backspace, Enter, Space, Tab,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftAlt, RightAlt, LeftShift, RightShift, LeftControl, RightControl,
    PadUp, PadDown, PadLeft, PadRight, PadA, PadB, PadX, PadY, PadLeftShoulder, PadRightShoulder, PadStart, PadSelect,
}
