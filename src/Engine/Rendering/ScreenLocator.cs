using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Scene;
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

        Vector4 local;
        var collider = obj.GetComponent<Collider2D>();
        if (collider != null)
        {
            local = collider.LocalBounds();
        }
        else if (obj.GetComponent<SpriteRenderer>() is { } sr && sr.DrawSize != Vector2.Zero)
        {
            var h = sr.DrawSize / 2;
            local = new Vector4(-h.X, -h.Y, h.X, h.Y);
        }
        else
        {
            return null;
        }

        var m = obj.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new Vector2(local.X, local.Y), new Vector2(local.Z, local.Y), new Vector2(local.X, local.W), new Vector2(local.Z, local.W) })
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
