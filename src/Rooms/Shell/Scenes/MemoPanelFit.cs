using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Puzzles;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// Sits on the camera memo panel and fits it to the screen each time it comes on: the panel is laid out in the
/// interface's 1080 × 1920 reference pixels, and its content is scaled so that one reference pixel covers exactly
/// as much of the screen as it does in the interface layers. The strip, the frames and the shutter then stand where
/// the same rectangles of the interface would, above the bar, at every window shape; the dim backdrop is sized to
/// the whole visible room, and the raised frame's place follows the scale.
/// </summary>
public sealed class MemoPanelFit : Component
{
    /// <summary>World units per reference pixel at the design shape, where the reference width spans the room picture's width.</summary>
    public const float DesignUnitsPerPixel = DesignFrame.Width / 1080f;

    /// <summary>The object holding the strip, the frames and the shutter, laid out at the design scale; scene.</summary>
    public SceneObject? content;

    /// <summary>The dim backdrop, which covers the whole visible room; scene.</summary>
    public SpriteRenderer? backdrop;

    /// <summary>The memo whose raised frame's place is kept in step; scene.</summary>
    public CameraMemo? memo;

    /// <summary>Where the raised frame stands at the design scale, relative to the panel's resting centre (world units); scene.</summary>
    public Vector3 upPosition;

    /// <summary>The interface's reference size, in reference pixels.</summary>
    public Vector2 reference = new(1080, 1920);

    protected override void OnEnable() => Fit();

    /// <summary>Applies the current screen's scale (the main camera's view and the interface's fit into it).</summary>
    public void Fit()
    {
        var cam = World.MainCamera;
        if (cam == null || content == null)
        {
            return;
        }

        var screen = World.Screen.Size;
        var area = cam.PixelRect(screen);
        var pixelsPerUnit = cam.PixelsPerWorldUnit(screen);
        if (area.Width <= 0 || area.Height <= 0 || pixelsPerUnit <= 0)
        {
            return;
        }

        var uiScale = UiLayer.FitScale(area, reference);
        var scale = uiScale / pixelsPerUnit / DesignUnitsPerPixel;
        content.LocalScale = new Vector3(scale, scale, 1);
        if (backdrop != null)
        {
            backdrop.Size = new Vector2(cam.HalfWidth(screen) * 2, cam.OrthographicSize * 2);
        }

        if (memo != null)
        {
            memo.cameraMemo_Up_Position = upPosition * scale;
        }
    }
}
