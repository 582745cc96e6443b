using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using RoomEscape.Host.Hosting;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Host.Diagnostics;

/// <summary>
/// Describes where the current scene's objects are in the window, one JSON object a line, in hierarchy order
/// (depth first, parents first), so that a program outside the game can aim the real mouse at them. Two kinds:
/// "target", every object active in the hierarchy that a press could reach (an enabled interface image or text
/// that takes presses, in an enabled interface layer; an enabled collider on a layer in the pointer layer mask),
/// with "hit" true when a press at its rectangle's centre reaches it now (it, or the ancestor that handles it, takes
/// the press: nothing covers it, neither the input block nor a panel); and "picture", every shown wall, view or end-card
/// picture (an enabled sprite renderer or interface image showing a picture from the room's picture folder), with
/// "sprite" its picture's name. Every line has "path" (the object's scene path), "name", and "x", "y", "w", "h":
/// its rectangle in window pixels, after the window's scaling and bars (<see cref="WindowFit"/>); a target that
/// shows a picture has "sprite" too. Main thread only.
/// </summary>
public static class ObjectRects
{
    private static readonly string RoomFolder = GameManager.FolderOf(GameManager.SpritePackage.Room)!;

    /// <summary>Appends the lines of the current scene (each ending in a newline) to <paramref name="into"/>.</summary>
    public static void AppendLines(World world, WindowFit fit, StringBuilder into)
    {
        var scene = world.CurrentScene;
        if (scene == null)
        {
            return;
        }

        foreach (var o in scene.Walk(activeOnly: true))
        {
            if (IsTarget(world, o) && ScreenLocator.Bounds(world, o) is { } bounds)
            {
                var centre = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
                var hit = world.PointerDispatcher.Captured ? PointerHit.Nothing : world.PointerDispatcher.HitTest(centre);
                var reached = hit.Hit == o || (hit.Handler != null && hit.Handler == HandlerOf(o));
                AppendLine(into, "target", o, bounds, fit, ShownSprite(o)?.Name, reached);
            }

            if (RoomPicture(o) is { } picture && PictureBounds(world, o) is { } at)
            {
                AppendLine(into, "picture", o, at, fit, picture.Name, null);
            }
        }
    }

    private static bool IsTarget(World world, SceneObject o)
    {
        var layer = NearestLayer(o);
        if (layer != null)
        {
            return layer.Enabled && !HasEnabledLayerAbove(layer.SceneObject) && TakesPresses(o);
        }

        if ((world.PointerMask & (1 << o.Layer)) == 0)
        {
            return false;
        }

        foreach (var c in o.Components)
        {
            if (c is Collider2D { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static bool TakesPresses(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is UiImage { Enabled: true, RaycastTarget: true } or UiText { Enabled: true, RaycastTarget: true })
            {
                return true;
            }
        }

        return false;
    }

    // The object that a press on o is delivered to: o or its nearest ancestor with a pointer handler.
    private static SceneObject? HandlerOf(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
        {
            foreach (var c in node.Components)
            {
                if (c is IPointerPressHandler or IPointerReleaseHandler or IPointerTapHandler or IPointerDragHandler)
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static UiLayer? NearestLayer(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
        {
            if (node.GetComponent<UiLayer>() is { } layer)
            {
                return layer;
            }
        }

        return null;
    }

    // NOTE: an enabled layer takes its whole subtree, so a layer inside it is never asked for presses.
    private static bool HasEnabledLayerAbove(SceneObject layerObject)
    {
        for (var node = layerObject.Parent; node != null; node = node.Parent)
        {
            if (node.GetComponent<UiLayer>() is { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static Sprite? ShownSprite(SceneObject o) =>
        o.GetComponent<UiImage>() is { Enabled: true, Sprite: { } image } ? image
        : o.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: { } sprite } ? sprite
        : null;

    private static Sprite? RoomPicture(SceneObject o)
    {
        if (ShownSprite(o) is not { Address: { } address } sprite || !address.Contains(RoomFolder, StringComparison.Ordinal))
        {
            return null;
        }

        // A picture on an interface layer shows only while its layer draws.
        return NearestLayer(o) is { Enabled: false } ? null : sprite;
    }

    // The picture as drawn: a collider on the same object must not stand in for it, and an image that keeps its
    // picture's shape draws it centred in its rectangle, as large as fits.
    private static ScreenRect? PictureBounds(World world, SceneObject o)
    {
        if (NearestLayer(o) != null || o.GetComponent<SpriteRenderer>() is not { } renderer)
        {
            if (ScreenLocator.Bounds(world, o) is not { } rect)
            {
                return null;
            }

            if (o.GetComponent<UiImage>() is not { PreserveAspect: true, Sprite: { PixelWidth: > 0, PixelHeight: > 0 } sprite } || rect.Height <= 0)
            {
                return rect;
            }

            var aspect = sprite.PixelWidth / (float)sprite.PixelHeight;
            var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
            return new ScreenRect(rect.X + (rect.Width - size.X) / 2, rect.Y + (rect.Height - size.Y) / 2, size.X, size.Y);
        }

        return ScreenLocator.SpriteBounds(world, renderer);
    }

    private static void AppendLine(StringBuilder into, string kind, SceneObject o, ScreenRect frame, WindowFit fit, string? sprite, bool? hit)
    {
        var topLeft = fit.FrameToWindow(new Vector2(frame.X, frame.Y));
        var bottomRight = fit.FrameToWindow(new Vector2(frame.Right, frame.Bottom));
        into.Append("{\"kind\":\"").Append(kind)
            .Append("\",\"path\":").Append(Quote(o.Path))
            .Append(",\"name\":").Append(Quote(o.Name))
            .Append(",\"x\":").Append(Number(topLeft.X))
            .Append(",\"y\":").Append(Number(topLeft.Y))
            .Append(",\"w\":").Append(Number(bottomRight.X - topLeft.X))
            .Append(",\"h\":").Append(Number(bottomRight.Y - topLeft.Y));
        if (hit is { } reached)
        {
            into.Append(",\"hit\":").Append(reached ? "true" : "false");
        }

        if (sprite != null)
        {
            into.Append(",\"sprite\":").Append(Quote(sprite));
        }

        into.Append("}\n");
    }

    /// <summary>A JSON string literal.</summary>
    public static string Quote(string text) => "\"" + JsonEncodedText.Encode(text).ToString() + "\"";

    /// <summary>A number with at most one decimal, as JSON writes it.</summary>
    public static string Number(double value) =>
        double.IsFinite(value) ? Math.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture) : "0";
}
