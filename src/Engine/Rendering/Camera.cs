using System.Numerics;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Rendering;

/// <summary>
/// An orthographic camera at its object's world position. It draws the sprite renderers whose layer is in
/// <see cref="CullingMask"/> into its <see cref="Viewport"/> of the screen, or into <see cref="TargetTexture"/>
/// when one is set. Cameras draw by ascending <see cref="Depth"/>. The camera marked <see cref="IsMain"/> turns
/// pointer positions into world positions and frames the interface layers.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = DesignFrame.CameraSize;

    /// <summary>The part of the screen (or of the target texture) drawn into.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Drawing order among cameras; lower draws first.</summary>
    public int Depth { get; set; }

    /// <summary>Bit set of the layers drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The colour the viewport is cleared to before drawing; null draws over what is there.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The main camera: pointer conversions and the interface layers use it.</summary>
    public bool IsMain { get; set; }

    protected internal override void OnEnable() => World.RegisterCamera(this);

    protected internal override void OnDisable() => World.UnregisterCamera(this);

    /// <summary>The drawn rectangle in pixels of the screen (or of the target), y from the top.</summary>
    public ScreenRect PixelRect(Vector2 screenSize)
    {
        var w = TargetTexture?.Width ?? screenSize.X;
        var h = TargetTexture?.Height ?? screenSize.Y;
        var vp = Viewport;
        return new ScreenRect(vp.X * w, (1 - vp.Y - vp.Height) * h, vp.Width * w, vp.Height * h);
    }

    /// <summary>Half the visible width in world units, for the given screen size.</summary>
    public float HalfWidth(Vector2 screenSize)
    {
        var r = PixelRect(screenSize);
        return r.Height <= 0 ? 0 : OrthographicSize * r.Width / r.Height;
    }

    /// <summary>A screen position (pixels, y down) as a world position (x, y) through this camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        var r = PixelRect(screenSize);
        var centre = SceneObject.Position;
        var nx = r.Width <= 0 ? 0.5f : (screen.X - r.X) / r.Width;
        var ny = r.Height <= 0 ? 0.5f : (screen.Y - r.Y) / r.Height;
        var halfW = HalfWidth(screenSize);
        return new Vector2(centre.X + (nx * 2 - 1) * halfW, centre.Y + (1 - 2 * ny) * OrthographicSize);
    }

    /// <summary>A world position as a screen position (pixels, y down) through this camera.</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize)
    {
        var r = PixelRect(screenSize);
        var centre = SceneObject.Position;
        var halfW = HalfWidth(screenSize);
        var nx = halfW == 0 ? 0.5f : ((world.X - centre.X) / halfW + 1) / 2;
        var ny = OrthographicSize == 0 ? 0.5f : (1 - (world.Y - centre.Y) / OrthographicSize) / 2;
        return new Vector2(r.X + nx * r.Width, r.Y + ny * r.Height);
    }

    /// <summary>Pixels of screen per world unit through this camera.</summary>
    public float PixelsPerWorldUnit(Vector2 screenSize)
    {
        var r = PixelRect(screenSize);
        return OrthographicSize <= 0 ? 0 : r.Height / (2 * OrthographicSize);
    }
}
