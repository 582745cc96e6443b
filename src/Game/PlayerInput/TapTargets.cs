using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.PlayerInput;

/// <summary>
/// What a tap could reach right now, by the same rules as the pointer dispatcher: which objects offer a tap
/// (<see cref="Offers"/>) and a screen point where a press reaches each (<see cref="ReachPoint"/>). Shared by the
/// keyboard focus and the room checker, so both agree with the mouse.
/// </summary>
public static class TapTargets
{
    /// <summary>Grid points per side of an object's rectangle that <see cref="ReachPoint"/> tries when its centre is covered.</summary>
    public const int GridSide = 9;

    /// <summary>
    /// True when <paramref name="obj"/> offers a tap now: it has an enabled tap handler and is no switched-off
    /// button; an interface element must have an enabled press target of its own, lie on an enabled layer
    /// (<paramref name="enabledLayers"/>, see <see cref="UiLayers.Collect"/>) and on that layer's canvas (a panel
    /// parked off the canvas offers nothing); a room object must have an enabled collider on a layer the pointer
    /// reaches now.
    /// </summary>
    public static bool Offers(World world, SceneObject obj, IReadOnlyList<UiLayer> enabledLayers)
    {
        var handler = false;
        foreach (var c in obj.Components)
        {
            handler |= c is IPointerTapHandler && c.IsActiveAndEnabled;
        }

        if (!handler || obj.GetComponent<ButtonController>() is { buttonActive: false })
        {
            return false;
        }

        if (obj.GetComponent<UiRect>()?.Layer is { } layer)
        {
            if (!enabledLayers.Contains(layer) || !(obj.GetComponent<UiImage>() is { Enabled: true, RaycastTarget: true } || obj.GetComponent<UiText>() is { Enabled: true, RaycastTarget: true }))
            {
                return false;
            }

            var canvas = layer.ScreenArea(world);
            return ScreenLocator.Bounds(world, obj) is { } r && r.X < canvas.X + canvas.Width && r.X + r.Width > canvas.X && r.Y < canvas.Y + canvas.Height && r.Y + r.Height > canvas.Y;
        }

        return obj.GetComponent<Collider2D>() is { Enabled: true } && (world.PointerMask & (1 << obj.Layer)) != 0;
    }

    /// <summary>
    /// A screen point (pixels, y down) where a press now reaches <paramref name="obj"/>: the centre of its screen
    /// rectangle when a press there reaches it, else the first of a <see cref="GridSide"/> × <see cref="GridSide"/>
    /// grid over the rectangle, row by row from the top; null when none does or it has nothing on screen.
    /// </summary>
    public static Vector2? ReachPoint(World world, SceneObject obj)
    {
        if (ScreenLocator.Bounds(world, obj) is not { Width: > 0, Height: > 0 } bounds)
        {
            return null;
        }

        var centre = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
        if (Reaches(world, obj, centre))
        {
            return centre;
        }

        for (var j = 0; j < GridSide; j++)
        {
            for (var i = 0; i < GridSide; i++)
            {
                var p = new Vector2(bounds.X + bounds.Width * (i + 0.5f) / GridSide, bounds.Y + bounds.Height * (j + 0.5f) / GridSide);
                if (Reaches(world, obj, p))
                {
                    return p;
                }
            }
        }

        return null;
    }

    /// <summary>True when a press at <paramref name="p"/> (screen pixels) lands inside the screen and is handled by <paramref name="obj"/>.</summary>
    public static bool Reaches(World world, SceneObject obj, Vector2 p)
    {
        var size = world.Screen.Size;
        return p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y && world.PointerDispatcher.HitTest(p).Handler == obj;
    }
}
