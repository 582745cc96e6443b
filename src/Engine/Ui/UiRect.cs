using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Ui;

/// <summary>
/// The rectangle of an interface element, relative to its parent's rectangle (or the layer's canvas):
/// anchors (0–1, from the bottom-left corner of the parent), the pivot (0–1 within the element), the anchored
/// position (interface pixels from the anchor point to the pivot, y up), the size delta (size beyond the anchors'
/// span) and a rotation about the pivot in degrees. The object's local scale scales the rectangle about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Interface pixels from the anchor reference point to the pivot (y up).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors, in interface pixels.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Rotation about the pivot, degrees counter-clockwise (drawing only; hits use the unrotated rectangle).</summary>
    public float Rotation { get; set; }

    /// <summary>The size for equal anchors (the usual case); setting it sets <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => SizeDelta;
        set => SizeDelta = value;
    }

    /// <summary>Makes a fixed-size rectangle anchored at a point of its parent.</summary>
    public static UiRect At(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        AnchoredPosition = anchoredPosition,
        SizeDelta = size,
        Pivot = pivot ?? new Vector2(0.5f, 0.5f),
    };

    /// <summary>Makes a rectangle that stretches over its whole parent.</summary>
    public static UiRect Stretch() => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        SizeDelta = Vector2.Zero,
    };

    /// <summary>The layer that draws this element (the nearest ancestor with one), or null.</summary>
    public UiLayer? Layer => FindLayer(SceneObject);

    internal static UiLayer? FindLayer(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var layer = o.GetComponent<UiLayer>();
            if (layer != null)
            {
                return layer;
            }
        }

        return null;
    }

    /// <summary>This element's rectangle on the canvas, given the parent's rectangle.</summary>
    public CanvasRect Resolve(CanvasRect parent)
    {
        var ax0 = parent.X + parent.Width * AnchorMin.X;
        var ax1 = parent.X + parent.Width * AnchorMax.X;
        var ay0 = parent.Y + parent.Height * AnchorMin.Y;
        var ay1 = parent.Y + parent.Height * AnchorMax.Y;
        var scale = SceneObject?.LocalScale ?? Vector3.One;
        var w = (ax1 - ax0 + SizeDelta.X) * scale.X;
        var h = (ay1 - ay0 + SizeDelta.Y) * scale.Y;
        var px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X;
        var py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y;
        return new CanvasRect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }

    /// <summary>
    /// The element's rectangle on its layer's canvas, resolved through every ancestor up to the layer; an
    /// ancestor without a rectangle passes its parent's rectangle on unchanged.
    /// </summary>
    public CanvasRect CanvasRect(World world) => ResolveChain(SceneObject, world);

    /// <summary>The rectangle of any object under a layer (objects without a rectangle fill their parent's).</summary>
    public static CanvasRect ResolveChain(SceneObject obj, World world)
    {
        var layer = FindLayer(obj);
        if (layer == null)
        {
            return default;
        }

        var size = layer.CanvasSize(world);
        return ResolveUpTo(obj, layer.SceneObject, new CanvasRect(0, 0, size.X, size.Y));
    }

    private static CanvasRect ResolveUpTo(SceneObject obj, SceneObject layerObject, CanvasRect canvas)
    {
        if (obj == layerObject)
        {
            return canvas;
        }

        var parentRect = obj.Parent == null ? canvas : ResolveUpTo(obj.Parent, layerObject, canvas);
        var rect = obj.GetComponent<UiRect>();
        return rect == null ? parentRect : rect.Resolve(parentRect);
    }

    /// <summary>A canvas rectangle of <paramref name="layer"/> as a screen rectangle (pixels, y down).</summary>
    public static ScreenRect ToScreen(CanvasRect r, UiLayer layer, World world)
    {
        var area = layer.ScreenArea(world);
        var s = layer.Scale(world);
        return new ScreenRect(area.X + r.X * s, area.Bottom - (r.Y + r.Height) * s, r.Width * s, r.Height * s);
    }

    /// <summary>This element's rectangle on screen (pixels, y down), or null when it is under no layer.</summary>
    public ScreenRect? ScreenRect(World world)
    {
        var layer = Layer;
        return layer == null ? null : ToScreen(CanvasRect(world), layer, world);
    }
}
