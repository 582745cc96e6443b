using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Tests.Platform;

/// <summary>Input nobody gives: the mouse rests outside the window, no button or key moves.</summary>
public sealed class FakeInput : IHostInput
{
    public Vector2 MousePosition => new(-1, -1);

    public bool MouseOnWindow => false;

    public void ReadFrame()
    {
    }

    public RawButton Mouse(HostMouseButton button) => default;

    public RawButton Key(Key key) => default;
}
