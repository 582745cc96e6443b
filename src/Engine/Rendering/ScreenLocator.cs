using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Rendering;

/// <summary>Where an object is on screen: its interface rectangle, else its collider's bounds, else its sprite's, seen through the main camera.</summary>
public static class ScreenLocator
{
    /// <summary>The object's screen rectangle (pixels, y down), or null when it has nothing on screen.</summary>
    public static ScreenRect? Bounds(World world, SceneObject obj)
    {
        if (UiRect.FindLayer(obj) is { } layer)
        {
            return UiRect.ToScreen(UiRect.ResolveChain(obj, world), layer, world);
        }

        var cam = world.MainCamera;
        if (cam == null)
        {
            return null;
        }

        var collider = obj.GetComponent<Collider2D>();
        if (collider != null)
        {
            return Project(world, cam, obj, collider.LocalBounds());
        }

        return obj.GetComponent<SpriteRenderer>() is { } sr ? SpriteBounds(world, cam, sr) : null;
    }

    /// <summary>The rectangle a sprite renderer draws, on screen through the main camera (pixels, y down), or null without a main camera or a size to draw.</summary>
    public static ScreenRect? SpriteBounds(World world, SpriteRenderer renderer) =>
        world.MainCamera is { } cam ? SpriteBounds(world, cam, renderer) : null;

    private static ScreenRect? SpriteBounds(World world, Camera cam, SpriteRenderer renderer)
    {
        if (renderer.DrawSize == Vector2.Zero)
        {
            return null;
        }

        var h = renderer.DrawSize / 2;
        return Project(world, cam, renderer.SceneObject, new Vector4(-h.X, -h.Y, h.X, h.Y));
    }

    // The screen box around a local box (min x, min y, max x, max y) of the object, seen through the camera.
    private static ScreenRect Project(World world, Camera cam, SceneObject obj, Vector4 local)
    {
        var m = obj.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        ReadOnlySpan<Vector2> corners = [new(local.X, local.Y), new(local.Z, local.Y), new(local.X, local.W), new(local.Z, local.W)];
        foreach (var corner in corners)
        {
            var s = cam.WorldToScreen(Vector2.Transform(corner, m), world.Screen.Size);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }

        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The centre of <see cref="Bounds"/>, or null.</summary>
    public static Vector2? Center(World world, SceneObject obj) =>
        Bounds(world, obj) is { } r ? new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2) : null;
}
