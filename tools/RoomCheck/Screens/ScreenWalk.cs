using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.RoomCheck.Screens;

/// <summary>
/// Walks a running room as a player looking round would, without solving anything: every wall in ring order, every
/// view a tap on a wall leads into, and every view inside those; at each it hands the screen to a visitor. It only
/// turns, zooms and goes back, each by a tap at a point that reaches the button or object, so what no tap reaches
/// is not entered (the scan at the screen before names it). It ends on a wall with no view open.
/// </summary>
public sealed class ScreenWalk(LiveRoom room, Action<string> visit)
{
    /// <summary>Deepest views entered, counted from the wall.</summary>
    private const int MaxDepth = 4;

    public void Run()
    {
        var gm = room.Gm;
        for (var turn = 0; turn < gm.areas.Length && !gm.escape; turn++)
        {
            var wall = gm.areas[gm.areaNum];
            visit(wall.Name);
            foreach (var (tap, view) in WaysIn(wall))
            {
                Visit(tap, view, 0, wall.Name);
                if (gm.escape)
                {
                    return;
                }
            }

            if (!room.TapNamed("Arrow_R"))
            {
                return;
            }
        }
    }

    private void Visit(SceneObject tap, ObjectCall zoom, int depth, string from)
    {
        var gm = room.Gm;
        if (!room.TapWhereReached(tap))
        {
            return;
        }

        if (gm.room_TreeNum != depth || gm.room_Tree[depth] != zoom)
        {
            Leave();
            return;
        }

        var where = from + " > " + zoom.target!.SceneObject.Name;
        visit(where);
        if (depth + 1 < MaxDepth && depth + 1 < gm.room_Tree.Length)
        {
            foreach (var (inner, innerView) in WaysIn(zoom.target.SceneObject))
            {
                Visit(inner, innerView, depth + 1, where);
                if (gm.escape || gm.room_TreeNum != depth)
                {
                    return;
                }
            }
        }

        if (!room.TapNamed("Arrow_Back"))
        {
            gm.ArrowMove("Back");
            room.Settle(300);
        }
    }

    /// <summary>Goes back to the wall, by the back arrow where a tap reaches it.</summary>
    private void Leave()
    {
        var gm = room.Gm;
        for (var tries = 0; tries < MaxDepth + 2 && gm.room_TreeNum >= 0 && !gm.escape; tries++)
        {
            if (!room.TapNamed("Arrow_Back"))
            {
                gm.ArrowMove("Back");
                room.Settle(300);
            }
        }
    }

    private IEnumerable<(SceneObject Tap, ObjectCall View)> WaysIn(SceneObject container)
    {
        var gm = room.Gm;
        foreach (var zoom in container.GetComponentsInChildren<ObjectCall>(includeInactive: false).ToArray())
        {
            var opened = zoom.open != null && gm.SaveMGR().Check_Clear(zoom.ClearKey);
            if (zoom.target != null && !opened)
            {
                yield return (zoom.SceneObject, zoom);
            }
            else if (zoom.enterTheRoom != null && zoom.item is not { SceneObject.ActiveSelf: true })
            {
                yield return (zoom.SceneObject, zoom.enterTheRoom);
            }
        }
    }
}
