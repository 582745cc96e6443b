using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.ScreenFit;

/// <summary>
/// Lays out a row of equal items (interface images, or sprite renderers when there are no images) at equal spacing
/// centred on the row's origin, and keeps their size (images) or scale (sprites) in step with one control value.
/// Works at start and once per frame, and only when <see cref="count"/>, <see cref="space"/>, the own rectangle's
/// size or <see cref="scale"/> change: a changed count adds copies of item 0 named "&lt;name&gt;_&lt;n&gt;".
/// </summary>
public sealed class AutoPosition : Component
{
    public List<UiImage> images = new();
    public List<SpriteRenderer> spriteRenderers = new();

    /// <summary>Width of one sprite in world units before scaling (sprite rows only).</summary>
    public float size;
    public int count;
    public int count_keep;
    public float space;
    public float space_keep;
    public Vector2 size_keep_Image;
    public Vector2 size_keep_SpriteRenderer;
    public Vector2 def_pos;
    public UiRect? rectTransform_Image;
    public Vector2 scale = Vector2.One;

    private bool shortListLogged;

    protected override void Start()
    {
        count_keep = count;
        if (images.Count > 0)
        {
            rectTransform_Image = SceneObject.GetComponent<UiRect>();
        }
    }

    protected override void Update()
    {
        if (count != count_keep)
        {
            Log("1");
            count_keep = count;
            Rebuild();
        }

        if (images.Count > 0 && space != space_keep)
        {
            LayOutImages();
        }
        else if (spriteRenderers.Count > 0 && space != space_keep)
        {
            LayOutSprites();
        }

        if (images.Count > 0 && rectTransform_Image != null && !Approximately(rectTransform_Image.Size, size_keep_Image))
        {
            size_keep_Image = rectTransform_Image.Size;
            for (var i = 0; i < Limit(images.Count); i++)
            {
                RectOf(images[i]).Size = size_keep_Image;
            }

            return;
        }

        if (spriteRenderers.Count > 0 && !Approximately(scale, size_keep_SpriteRenderer))
        {
            size_keep_SpriteRenderer = scale;
            for (var i = 0; i < Limit(spriteRenderers.Count); i++)
            {
                spriteRenderers[i].SceneObject.LocalScale = new Vector3(scale.X, scale.Y, 0);
            }
        }
    }

    private void Rebuild()
    {
        if (images.Count > 0)
        {
            var first = images[0];
            var firstRect = RectOf(first);
            def_pos = firstRect.AnchoredPosition;
            if (rectTransform_Image != null)
            {
                rectTransform_Image.Size = firstRect.Size;
            }

            for (var n = 1; n < count; n++)
            {
                var copy = CopyInPlace(first.SceneObject, n);
                images.Add(copy.RequireComponent<UiImage>());
            }
        }
        else if (spriteRenderers.Count > 0)
        {
            var first = spriteRenderers[0];
            var p = first.SceneObject.Position;
            def_pos = new Vector2(p.X, p.Y);
            for (var n = 1; n < count; n++)
            {
                var copy = CopyInPlace(first.SceneObject, n);
                spriteRenderers.Add(copy.RequireComponent<SpriteRenderer>());
            }
        }
    }

    /// <summary>A copy of <paramref name="original"/> at its world position, without rotation, under the same parent, named "&lt;name&gt;_&lt;n&gt;".</summary>
    private SceneObject CopyInPlace(SceneObject original, int n)
    {
        var world = original.Position;
        var copy = Scene.Instantiate(original, original.Parent);
        copy.Position = world;
        copy.Rotation = 0;
        var rect = copy.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.Rotation = 0;
        }

        copy.Name = original.Name + "_" + n;
        return copy;
    }

    private void LayOutImages()
    {
        space_keep = space;
        var n = Limit(images.Count);
        for (var i = 0; i < n; i++)
        {
            RectOf(images[i]).AnchoredPosition = def_pos;
        }

        var width = RectOf(images[0]).Size.X;
        for (var i = 1; i < n; i++)
        {
            var r = RectOf(images[i]);
            r.AnchoredPosition = r.AnchoredPosition with { X = i * width + i * space };
        }

        var half = 0.5f * RectOf(images[^1]).AnchoredPosition.X;
        for (var i = 0; i < n; i++)
        {
            var r = RectOf(images[i]);
            r.AnchoredPosition = r.AnchoredPosition with { X = r.AnchoredPosition.X - half };
        }
    }

    private void LayOutSprites()
    {
        space_keep = space;
        var n = Limit(spriteRenderers.Count);
        for (var i = 0; i < n; i++)
        {
            spriteRenderers[i].SceneObject.Position = new Vector3(def_pos.X, def_pos.Y, 0);
        }

        for (var i = 1; i < n; i++)
        {
            var o = spriteRenderers[i].SceneObject;
            o.LocalPosition = new Vector3(i * size * scale.X + i * space, o.Position.Y, 0);
        }

        var half = 0.5f * spriteRenderers[^1].SceneObject.Position.X;
        for (var i = 0; i < n; i++)
        {
            var o = spriteRenderers[i].SceneObject;
            var p = o.Position;
            o.Position = new Vector3(p.X - half, p.Y, 0);
        }
    }

    /// <summary>How many entries the loops visit: <see cref="count"/>, or fewer when the list is shorter (logged once).</summary>
    private int Limit(int listCount)
    {
        if (count <= listCount)
        {
            return Math.Max(0, count);
        }

        if (!shortListLogged)
        {
            shortListLogged = true;
            Log($"AutoPosition '{Name}': count {count} but only {listCount} items; laying out {listCount}");
        }

        return listCount;
    }

    private static UiRect RectOf(UiImage image) => image.SceneObject.RequireComponent<UiRect>();

    private static bool Approximately(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
