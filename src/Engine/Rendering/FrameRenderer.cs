using System.Numerics;
using System.Runtime.InteropServices;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Rendering;

/// <summary>
/// Turns the scene into the frame's render list: one pass per enabled camera (cameras that draw into a texture
/// first, then by depth), each with the sprite renderers of its culling mask sorted by sorting order and then
/// hierarchy order; then one screen pass with the interface layers by sort order, each in hierarchy order.
/// Building reuses its buffers: once warm it allocates nothing.
/// </summary>
public sealed class FrameRenderer
{
    // The sprites of a pass: their commands in walk order, and their sort keys (sorted, not the larger commands).
    private readonly List<DrawCommand> spriteCommands = new();
    private readonly List<SpriteKey> keys = new();
    private readonly List<UiLayer> layers = new();
    private readonly List<Camera> cameraOrder = new();
    // NOTE: List.Sort with a comparer makes a delegate of it on every call; sorting the span with one made once does not allocate.
    private readonly Comparison<SpriteKey> compare = SpriteKey.Compare;
    private readonly GroupIds groupIds = new();

    /// <summary>Builds the frame of <paramref name="world"/> into <paramref name="list"/>.</summary>
    public void Build(World world, RenderList list)
    {
        list.Reset();
        var scene = world.CurrentScene;
        if (scene == null)
        {
            return;
        }

        cameraOrder.Clear();
        cameraOrder.AddRange(world.Cameras);
        SortStable(cameraOrder, Before);

        var screen = world.Screen.Size;
        foreach (var cam in cameraOrder)
        {
            // The rectangle is in the pixels of the camera's target (the screen, or its texture).
            var rect = cam.PixelRect(screen);
            var pass = list.NextPass(cam.TargetTexture, rect, cam.Background);
            spriteCommands.Clear();
            keys.Clear();
            var view = new CameraView(cam, rect);
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                WalkSprites(roots[i], Matrix3x2.Identity, null, null, view);
            }

            // Renderers mostly come in drawing order already; sorting is skipped then.
            var sorted = CollectionsMarshal.AsSpan(keys);
            if (!SpriteKey.InOrder(sorted))
            {
                sorted.Sort(compare);
            }

            var commands = CollectionsMarshal.AsSpan(spriteCommands);
            for (var i = 0; i < sorted.Length; i++)
            {
                pass.Commands.Add(commands[sorted[i].Sequence]);
            }
        }

        var ui = list.NextPass(null, new ScreenRect(0, 0, screen.X, screen.Y), null);
        layers.Clear();
        UiLayers.Collect(scene, layers);

        // Stable by sort order: layers of equal order keep hierarchy order.
        SortStable(layers, static (a, b) => a.SortOrder < b.SortOrder);

        foreach (var layer in layers)
        {
            var size = layer.CanvasSize(world);
            WalkUi(layer.SceneObject, layer, new CanvasRect(0, 0, size.X, size.Y), world, ui.Commands);
        }
    }

    /// <summary>Insertion sort: stable, and allocation-free for the few cameras and layers of a scene.</summary>
    private static void SortStable<T>(List<T> items, Func<T, T, bool> before)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && before(item, items[j]))
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private static bool Before(Camera a, Camera b)
    {
        var at = a.TargetTexture != null;
        var bt = b.TargetTexture != null;
        if (at != bt)
        {
            return at;
        }

        return a.Depth < b.Depth;
    }

    private readonly struct CameraView
    {
        public readonly Camera Camera;
        public readonly Vector2 Centre;
        public readonly float HalfWidth;
        public readonly float HalfHeight;
        public readonly ScreenRect Rect;
        public readonly float PixelsPerUnit;

        /// <param name="rect">The camera's <see cref="Camera.PixelRect"/>.</param>
        public CameraView(Camera camera, ScreenRect rect)
        {
            Camera = camera;
            var p = camera.SceneObject.Position;
            Centre = new Vector2(p.X, p.Y);
            Rect = rect;
            HalfHeight = camera.OrthographicSize;
            HalfWidth = Rect.Height <= 0 ? 0 : HalfHeight * Rect.Width / Rect.Height;
            PixelsPerUnit = HalfHeight <= 0 ? 0 : Rect.Height / (2 * HalfHeight);
        }

        public Vector2 ToScreen(Vector2 world) => new(
            Rect.X + ((world.X - Centre.X) / HalfWidth + 1) / 2 * Rect.Width,
            Rect.Y + (1 - (world.Y - Centre.Y) / HalfHeight) / 2 * Rect.Height);
    }

    private void WalkSprites(SceneObject node, Matrix3x2 parent, SpriteMask? mask, SortingGroup? group, in CameraView view)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is UiLayer)
            {
                // An interface layer and everything under it is drawn by the screen pass, not by cameras.
                return;
            }

            if (c is SpriteMask { Enabled: true } sm)
            {
                mask = sm;
            }
            else if (c is SortingGroup { Enabled: true } sg && group == null)
            {
                group = sg;
            }
        }

        var m = node.LocalMatrix * parent;

        if ((view.Camera.CullingMask & (1 << node.Layer)) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SpriteRenderer { Enabled: true } sr && sr.Sprite is { IsDrawable: true } sprite)
                {
                    AddSprite(sr, sprite, m, mask, group, view);
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            WalkSprites(children[i], m, mask, group, view);
        }
    }

    private void AddSprite(SpriteRenderer sr, Sprite sprite, Matrix3x2 m, SpriteMask? mask, SortingGroup? group, in CameraView view)
    {
        var size = sr.DrawSize;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        // A mirrored transform is drawn as the picture flipped in x and then turned, so the turn is read from the
        // un-mirrored x axis (otherwise a plain scale of (-1, 1) would come out as a half turn, upside down).
        var rotation = (det < 0 ? MathF.Atan2(-m.M12, -m.M11) : MathF.Atan2(m.M12, m.M11)) * (180f / MathF.PI);
        var command = new DrawCommand
        {
            Kind = DrawKind.Texture,
            Texture = sprite.Texture,
            Center = view.ToScreen(m.Translation),
            Size = new Vector2(size.X * sx, size.Y * sy) * view.PixelsPerUnit,
            Rotation = -rotation,
            Color = sr.Color,
            FlipX = det < 0,
            Source = sr.SceneObject,
        };

        if (sr.MaskInteraction == MaskInteraction.VisibleInsideMask)
        {
            if (mask == null)
            {
                return;
            }

            var b = mask.WorldBounds();
            var a = view.ToScreen(new Vector2(b.X, b.W));
            var c = view.ToScreen(new Vector2(b.Z, b.Y));
            command.HasClip = true;
            command.Clip = new ScreenRect(a.X, a.Y, c.X - a.X, c.Y - a.Y);
        }

        keys.Add(group == null
            ? new SpriteKey(sr.SortingOrder, 0, sr.SortingOrder, spriteCommands.Count)
            : new SpriteKey(group.SortingOrder, groupIds.Id(group), sr.SortingOrder, spriteCommands.Count));
        spriteCommands.Add(command);
    }

    private static void WalkUi(SceneObject node, UiLayer layer, CanvasRect parentRect, World world, List<DrawCommand> into)
    {
        var rectComponent = node.GetComponent<UiRect>();
        var rect = node == layer.SceneObject || rectComponent == null ? parentRect : rectComponent.Resolve(parentRect);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { Enabled: true } image when image.Color.A > 0:
                    into.Add(ImageCommand(image, rect, rectComponent, layer, world));
                    break;
                case UiText { Enabled: true } text when text.Color.A > 0 && text.Text.Length > 0:
                    var s = UiRect.ToScreen(rect, layer, world);
                    into.Add(new DrawCommand
                    {
                        Kind = DrawKind.Text,
                        Center = new Vector2(s.X + s.Width / 2, s.Y + s.Height / 2),
                        Size = new Vector2(s.Width, s.Height),
                        Rotation = -(rectComponent?.Rotation ?? 0),
                        Color = text.Color,
                        Text = text.Text,
                        FontSize = text.SizeIn(world) * layer.Scale(world),
                        MinFontSize = text.SizeIn(world) * text.FitFloor * layer.Scale(world),
                        Alignment = text.Alignment,
                        Wrap = text.Wrap,
                        Source = node,
                    });
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && child.GetComponent<UiLayer>() == null)
            {
                WalkUi(child, layer, rect, world, into);
            }
        }
    }

    private static DrawCommand ImageCommand(UiImage image, CanvasRect rect, UiRect? rectComponent, UiLayer layer, World world)
    {
        var s = UiRect.ToScreen(rect, layer, world);
        var size = new Vector2(s.Width, s.Height);
        var sprite = image.Sprite;
        if (image.PreserveAspect && sprite is { PixelWidth: > 0, PixelHeight: > 0 })
        {
            var aspect = sprite.PixelWidth / (float)sprite.PixelHeight;
            size = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        }

        var drawable = sprite is { IsDrawable: true };
        return new DrawCommand
        {
            // Without a sprite the image fills its rectangle with its colour; a sprite that is still loading,
            // missing or released draws nothing.
            Kind = sprite == null ? DrawKind.Fill : DrawKind.Texture,
            Texture = drawable ? sprite!.Texture : null,
            Center = new Vector2(s.X + s.Width / 2, s.Y + s.Height / 2),
            Size = size,
            Rotation = -(rectComponent?.Rotation ?? 0),
            Color = sprite != null && !drawable ? Color.Clear : image.Color,
            Source = image.SceneObject,
        };
    }

    /// <summary>
    /// A renderer's place in the drawing order: its outer order (its group's, else its own), its group (0 for none),
    /// its own order inside the group, then its place in the walk (hierarchy order, then component order), which is
    /// also where its command is kept.
    /// </summary>
    private readonly record struct SpriteKey(int Order, int Group, int InnerOrder, int Sequence)
    {
        public static int Compare(SpriteKey a, SpriteKey b)
        {
            var c = a.Order.CompareTo(b.Order);
            if (c != 0)
            {
                return c;
            }

            c = a.Group.CompareTo(b.Group);
            if (c != 0)
            {
                return c;
            }

            c = a.InnerOrder.CompareTo(b.InnerOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }

        /// <summary>True when <paramref name="keys"/> are already in drawing order.</summary>
        public static bool InOrder(ReadOnlySpan<SpriteKey> keys)
        {
            for (var i = 1; i < keys.Length; i++)
            {
                if (Compare(keys[i - 1], keys[i]) > 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Small stable ids for sorting groups, reused from frame to frame without allocating once warm.</summary>
    private sealed class GroupIds
    {
        private readonly List<SortingGroup> known = new();

        public int Id(SortingGroup group)
        {
            for (var i = 0; i < known.Count; i++)
            {
                if (ReferenceEquals(known[i], group))
                {
                    return i + 1;
                }
            }

            if (known.Count > 256)
            {
                known.Clear();
            }

            known.Add(group);
            return known.Count;
        }
    }
}
