/*
 * Hit-tests a rectangle by moving the world point into the object's local space, so the object's
 * transform applies without changing Size or Offset.
 */
using System.Numerics;

namespace RoomEscape.Engine.Input;

/// <summary>A rectangle of <see cref="Size"/> (local world units) centred at <see cref="Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public BoxCollider2D()
    {
    }

    public BoxCollider2D(Vector2 size, Vector2 offset = default)
    {
        Size = size;
        Offset = offset;
    }

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public override bool OverlapPoint(Vector2 world)
    {
        var p = ToLocal(world) - Offset;
        // Edges count as inside: with Size.X = 2, p.X from -1 to 1 passes. A negative size matches
        // no point.
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
    }

    public override Vector4 LocalBounds() =>
        new(Offset.X - Size.X / 2, Offset.Y - Size.Y / 2, Offset.X + Size.X / 2, Offset.Y + Size.Y / 2);
}
