using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// Places a part under another part of the same picture: both rectangles are in the picture's pixels, so the part's
/// local position is the difference of their centres (its x turned round under a mirrored parent, whose local x
/// axis points the other way). <see cref="Rect"/> gets there the other way round, moving the part's rectangle
/// instead; it rounds differently in the last bit, so each builder keeps the one its parts were placed with.
/// </summary>
public static class Nested
{
    /// <summary>The local position of <paramref name="child"/> under an object sitting at <paramref name="parent"/>.</summary>
    public static Vector3 Offset(PixelRect child, PixelRect parent, bool parentMirrored = false)
    {
        var d = RoomPlacement.LocalCentre(child) - RoomPlacement.LocalCentre(parent);
        return parentMirrored ? d with { X = -d.X } : d;
    }

    /// <summary>An empty object at <paramref name="r"/> under <paramref name="parent"/>, which sits at <paramref name="parentRect"/>.</summary>
    public static SceneObject Place(Scene scene, SceneObject parent, PixelRect parentRect, string name, PixelRect r, bool parentMirrored = false)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = Offset(r, parentRect, parentMirrored);
        obj.Layer = RoomPlacement.TapLayer;
        return obj;
    }

    /// <summary>A picture filling <paramref name="r"/> under <paramref name="parent"/>, which sits at <paramref name="parentRect"/>.</summary>
    public static SpriteRenderer Picture(Scene scene, SceneObject parent, PixelRect parentRect, string name, PixelRect r, Sprite? sprite, int order, bool parentMirrored = false) =>
        Place(scene, parent, parentRect, name, r, parentMirrored).AddComponent(new SpriteRenderer(sprite, order) { Size = RoomPlacement.Size(r) });

    /// <summary>
    /// <paramref name="child"/> moved so that placing it by the kit (relative to the picture's centre) under an object
    /// sitting at <paramref name="parent"/> puts it where the layout has it.
    /// </summary>
    public static PixelRect Rect(PixelRect parent, PixelRect child) => child with
    {
        X = child.X - (parent.CenterX - RoomPlacement.PictureSize.X / 2),
        Y = child.Y - (parent.CenterY - RoomPlacement.PictureSize.Y / 2),
    };

    /// <summary>
    /// Moves <paramref name="obj"/>, placed at its own rectangle as if it lay on the picture's root, to the same place
    /// under its parent, which sits at <paramref name="parentRect"/> (for parts made by the kit's builders).
    /// </summary>
    public static SceneObject Under(SceneObject obj, PixelRect parentRect)
    {
        obj.LocalPosition -= RoomPlacement.LocalCentre(parentRect);
        return obj;
    }
}
