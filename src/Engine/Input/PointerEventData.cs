using System.Numerics;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Input;

/// <summary>What a pointer notification carries: where the pointer is, and what was pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (the handler object), or null.</summary>
    public SceneObject? PressTarget { get; internal set; }
}
