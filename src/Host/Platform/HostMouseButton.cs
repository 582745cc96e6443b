namespace RoomEscape.Host.Platform;

/// <summary>The mouse buttons the game reads: the left one is the pointer, the right one backs out like Escape.</summary>
public enum HostMouseButton
{
    Left,
    Right,
}
