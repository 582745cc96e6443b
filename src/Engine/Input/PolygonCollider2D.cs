/*
 * Tests world points against a polygon and gives its local bounding box, reading the corner array
 * anew on each call, so later edits to it count.
 */
using System.Numerics;

namespace RoomEscape.Engine.Input;

/// <summary>A polygon given by its corner points in local world units (any winding).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public PolygonCollider2D()
    {
    }

    public PolygonCollider2D(params Vector2[] points)
    {
        Points = points;
    }

    public Vector2[] Points { get; set; } = Array.Empty<Vector2>();

    public override bool OverlapPoint(Vector2 world)
    {
        var p = ToLocal(world);
        var inside = false;
        var pts = Points;
        // j trails i from the last corner, so the closing edge is tested too.
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            // Each edge crossed to the right of p flips the result; horizontal edges fail the Y
            // test, so the divisor is never zero. In a square from (0,0) to (4,4), point (1,1)
            // crosses only X = 4: inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public override Vector4 LocalBounds()
    {
        if (Points.Length == 0)
        {
            return Vector4.Zero;
        }

        // Starting from a real corner keeps the origin from stretching the box.
        var min = Points[0];
        var max = Points[0];
        foreach (var p in Points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new Vector4(min.X, min.Y, max.X, max.Y);
    }
}
