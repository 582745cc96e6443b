using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Testing;

/// <summary>What a player can tap now: the active objects with a tap handler that a press at their on-screen centre reaches, in scene order.</summary>
public static class Tappables
{
    public static List<(SceneObject Target, Vector2 At)> Now(HeadlessHost host)
    {
        var world = host.World;
        var found = new List<(SceneObject, Vector2)>();
        if (world.CurrentScene is not { } scene)
        {
            return found;
        }

        var size = world.Screen.Size;
        foreach (var obj in scene.Walk(activeOnly: true))
        {
            if (!obj.Components.Any(c => c is IPointerTapHandler && c.IsActiveAndEnabled))
            {
                continue;
            }

            if (ScreenLocator.Center(world, obj) is not { } at || at.X < 0 || at.Y < 0 || at.X >= size.X || at.Y >= size.Y)
            {
                continue;
            }

            if (world.PointerDispatcher.HitTest(at).Handler == obj)
            {
                found.Add((obj, at));
            }
        }

        return found;
    }
}
