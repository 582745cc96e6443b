using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Ui;

/// <summary>
/// A user-interface layer (a canvas) on its own object: its subtree is laid out on a reference resolution
/// (1080 × 1920) scaled uniformly to fit the main camera's viewport, so the interface never falls into the bars.
/// Layers draw above the world by ascending <see cref="SortOrder"/>, and take presses (topmost first) only while
/// the component is enabled and its object active.
/// </summary>
public sealed class UiLayer : Component
{
    public UiLayer()
    {
    }

    public UiLayer(int sortOrder)
    {
        SortOrder = sortOrder;
    }

    /// <summary>Higher layers draw on top and take presses first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The interface's reference size in pixels, the default <see cref="ReferenceResolution"/>: what interface pictures and layout tables are drawn for.</summary>
    public static readonly Vector2 ReferencePixels = new(1080, 1920);

    /// <summary>The reference resolution, in interface pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = ReferencePixels;

    /// <summary>The camera whose viewport frames the layer; null uses the world's main camera (or the whole screen).</summary>
    public Camera? FrameCamera { get; set; }

    /// <summary>The screen rectangle the layer fills (pixels, y down).</summary>
    public ScreenRect ScreenArea(World world)
    {
        var cam = FrameCamera ?? world.MainCamera;
        return cam != null ? cam.PixelRect(world.Screen.Size) : new ScreenRect(0, 0, world.Screen.Width, world.Screen.Height);
    }

    /// <summary>Screen pixels per interface pixel.</summary>
    public float Scale(World world) => FitScale(ScreenArea(world), ReferenceResolution);

    /// <summary>Screen pixels per interface pixel for a layer of <paramref name="reference"/> pixels fitted into <paramref name="area"/> (screen pixels).</summary>
    public static float FitScale(ScreenRect area, Vector2 reference) =>
        MathF.Min(area.Width / reference.X, area.Height / reference.Y);

    /// <summary>The canvas size in interface pixels: the screen area divided by the scale (at least the reference in one dimension).</summary>
    public Vector2 CanvasSize(World world)
    {
        var area = ScreenArea(world);
        var s = Scale(world);
        return s <= 0 ? ReferenceResolution : new Vector2(area.Width / s, area.Height / s);
    }
}
