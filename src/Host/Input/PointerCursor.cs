using System.Numerics;
using RoomEscape.Host.Ads;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Host.Input;

/// <summary>
/// Which mouse cursor the window shows: the pointing hand over anything a tap would reach right now, the arrow
/// elsewhere. While a full-screen advertisement shows, only its close button (once shown) counts; otherwise a point
/// counts when a press there reaches an object with a pointer handler (<see cref="Engine.Input.PointerDispatcher.HitTest"/>:
/// the input block and backdrops have none) that is not a switched-off button, and the scene is not
/// <see cref="Engine.Input.PointerDispatcher.Captured"/>. Points outside the game's frame (the bars) never count.
/// Allocates nothing, so it can run every frame.
/// </summary>
public static class PointerCursor
{
    /// <summary>True when the hand belongs at <paramref name="screen"/> (the game's screen pixels, y down).</summary>
    public static bool WantsHand(World world, AdNetwork? ads, Vector2 screen)
    {
        var size = world.Screen;
        if (!(screen.X >= 0 && screen.Y >= 0 && screen.X < size.Width && screen.Y < size.Height))
        {
            return false;
        }

        if (ads?.Showing is { } ad)
        {
            return AdOverlay.OnCloseButton(ad, screen, size.Size);
        }

        var dispatcher = world.PointerDispatcher;
        if (dispatcher.Captured)
        {
            return false;
        }

        var handler = dispatcher.HitTest(screen).Handler;
        return handler != null && handler.GetComponent<ButtonController>() is not { buttonActive: false };
    }
}
