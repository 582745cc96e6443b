using System.Numerics;
using RoomEscape.Engine.Input;

namespace RoomEscape.Host.Platform;

/// <summary>
/// The first gamepad's raw state, asked afresh every frame so that a pad plugged in while the game runs works at
/// once (and one pulled out reads as nothing held). Main thread only, while the window is open.
/// </summary>
public interface IHostGamepad
{
    /// <summary>True while a pad is plugged in.</summary>
    bool Connected { get; }

    /// <summary>True while the pad button <paramref name="padKey"/> (one of the Pad keys of <see cref="Key"/>) is held; false for any other key or without a pad.</summary>
    bool IsDown(Key padKey);

    /// <summary>The left stick's position, each axis from -1 to 1 (x right, y down); zero without a pad.</summary>
    Vector2 LeftStick { get; }
}
