using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Input;

/// <summary>
/// A 2D shape that pointer presses can hit while it is enabled, its object active, and its object's layer is in
/// the pointer layer mask. Among hits the topmost wins: the highest <see cref="EffectiveSortingOrder"/>, then the
/// later one in hierarchy order.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The order used to pick the topmost hit; null takes the sprite renderer's on the same object (0 without one).</summary>
    public int? SortingOrder { get; set; }

    /// <summary>The order used among overlapping hits.</summary>
    public int EffectiveSortingOrder => SortingOrder ?? SceneObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>The shape's local bounding box: (min x, min y, max x, max y).</summary>
    public abstract Vector4 LocalBounds();

    /// <summary>The world point as a point in the object's local space.</summary>
    protected Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(SceneObject.LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }
}
