using System.Numerics;
using RoomEscape.Game.GameFlow;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// Places things in the room by the layout tables: a rectangle in the pixels of a 1024 × 1820 picture (origin
/// top-left, y down) becomes a local position and size in world units under that picture's object (100 pixels per
/// unit, the picture centred on its object).
/// </summary>
public static class RoomPlacement
{
    /// <summary>The layer of the room's tappable objects: the one the game manager's room pointer reaches.</summary>
    public const int TapLayer = GameManager.ObjectLayer;

    /// <summary>The pointer mask that reaches the room's tappable objects (only <see cref="TapLayer"/>).</summary>
    public const int TapLayerMask = (int)GameManager.LayerName.Object2D;

    /// <summary>The layer of the camera memo's objects.</summary>
    public const int MemoLayer = 8;

    /// <summary>Sorting orders in the room, bottom to top.</summary>
    public const int WallOrder = 0;
    public const int ViewOrder = 10;
    public const int OverlayOrder = 20;
    public const int ItemOrder = 30;
    public const int TopOrder = 40;

    /// <summary>Width and height of every wall and view picture (and of the end card) in pixels (<see cref="DesignFrame"/>).</summary>
    public static readonly Vector2 PictureSize = new(DesignFrame.WidthPixels, DesignFrame.HeightPixels);

    /// <summary>The centre of a pixel rectangle as a local position under its picture.</summary>
    public static Vector3 LocalCentre(PixelRect r) =>
        new((r.CenterX - PictureSize.X / 2) / Sprite.DefaultPixelsPerUnit, (PictureSize.Y / 2 - r.CenterY) / Sprite.DefaultPixelsPerUnit, 0);

    /// <summary>The size of a pixel rectangle in world units.</summary>
    public static Vector2 Size(PixelRect r) => new(r.Width / Sprite.DefaultPixelsPerUnit, r.Height / Sprite.DefaultPixelsPerUnit);

    /// <summary>An object at the rectangle's centre under <paramref name="picture"/>, on the tap layer.</summary>
    public static SceneObject Place(Scene scene, SceneObject picture, string name, PixelRect r)
    {
        var obj = scene.Create(name, picture);
        obj.LocalPosition = LocalCentre(r);
        obj.Layer = TapLayer;
        return obj;
    }

    /// <summary>A picture drawn at the rectangle (scaled to fill it).</summary>
    public static SpriteRenderer Picture(Scene scene, SceneObject picture, string name, PixelRect r, Sprite? sprite, int order = OverlayOrder)
    {
        var obj = Place(scene, picture, name, r);
        return obj.AddComponent(new SpriteRenderer(sprite, order) { Size = Size(r) });
    }

    /// <summary>A tap zone: a box collider over the rectangle, above the pictures of its order.</summary>
    public static BoxCollider2D Zone(SceneObject obj, PixelRect r, int order = OverlayOrder) =>
        obj.AddComponent(new BoxCollider2D(Size(r)) { SortingOrder = order });
}
