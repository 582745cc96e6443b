using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Input;

/// <summary>
/// What a pointer position reaches: the topmost press target that was hit (an interface image or a collider's
/// object), and the object that handles it (the hit object or its nearest ancestor with a pointer handler; null
/// when the hit swallows the press without handling it, as the input block does).
/// </summary>
public readonly record struct PointerHit(SceneObject? Hit, SceneObject? Handler, bool IsInterface)
{
    public static readonly PointerHit Nothing = new(null, null, false);
}
