using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Host.Input;

/// <summary>
/// The keyboard focus ring, drawn by the host over the whole scene: a light band in the palette's
/// <see cref="Palette.Yellow"/> with a dark edge of <see cref="Palette.Ink"/> on both sides, so it shows on light and
/// dark pictures alike, round the focused object's screen rectangle (<see cref="FocusNavigator.RingBounds"/>), kept on
/// the screen. Its widths are in interface reference pixels (1080 × 1920) scaled with the screen, and the frame is
/// scaled into the window, so the ring follows the window's size. Nothing is drawn while the ring is hidden.
/// </summary>
public static class FocusRing
{
    /// <summary>The light band's width, in reference pixels.</summary>
    public const float BandWidth = 10;

    /// <summary>The width of each dark edge, in reference pixels.</summary>
    public const float EdgeWidth = 3;

    /// <summary>How far the ring stands off the object's rectangle, in reference pixels.</summary>
    public const float Gap = 4;

    /// <summary>Appends the ring's fills (frame pixels, in drawing order) to <paramref name="into"/> when the world's focus shows; returns whether it drew.</summary>
    public static bool Build(World world, List<DrawCommand> into)
    {
        if (FocusNavigator.Of(world)?.RingBounds is not { } bounds)
        {
            return false;
        }

        var screen = world.Screen.Size;
        var scale = UiLayer.FitScale(new ScreenRect(0, 0, screen.X, screen.Y), UiLayer.ReferencePixels);
        var band = MathF.Max(2, BandWidth * scale);
        var edge = MathF.Max(1, EdgeWidth * scale);
        var gap = Gap * scale;
        var outer = edge * 2 + band;

        // The outer edge stays inside the screen, so a ring round something at the screen's edge is still whole.
        var left = Math.Clamp(bounds.X - gap - outer, 0, screen.X - 2 * outer);
        var top = Math.Clamp(bounds.Y - gap - outer, 0, screen.Y - 2 * outer);
        var right = Math.Clamp(bounds.Right + gap + outer, left + 2 * outer, screen.X);
        var bottom = Math.Clamp(bounds.Bottom + gap + outer, top + 2 * outer, screen.Y);
        var r = new ScreenRect(left, top, right - left, bottom - top);
        Frame(into, r, outer, Palette.Ink);
        Frame(into, Inset(r, edge), band, Palette.Yellow);
        return true;
    }

    private static ScreenRect Inset(ScreenRect r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    // Four fills making a frame of `width` just inside r.
    private static void Frame(List<DrawCommand> into, ScreenRect r, float width, Color color)
    {
        Fill(into, new ScreenRect(r.X, r.Y, r.Width, width), color);
        Fill(into, new ScreenRect(r.X, r.Bottom - width, r.Width, width), color);
        Fill(into, new ScreenRect(r.X, r.Y + width, width, r.Height - 2 * width), color);
        Fill(into, new ScreenRect(r.Right - width, r.Y + width, width, r.Height - 2 * width), color);
    }

    private static void Fill(List<DrawCommand> into, ScreenRect r, Color color) => into.Add(new DrawCommand
    {
        Kind = DrawKind.Fill,
        Center = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2),
        Size = new Vector2(r.Width, r.Height),
        Color = color,
    });
}
