using RoomEscape.Bench.Harness;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Bench.Frames;

/// <summary>
/// Writes a script that tours whatever the room holds: New Game, then on every wall each zoom object is tapped,
/// looked at and left with the back arrow, and the room is turned to the next wall; the tour ends with
/// <see cref="SteadyMs"/> of no input at the last wall (the steady scene). Each step is tried on the room run
/// headless first and written only if it can run there, so the script runs on the room as it stands; the window
/// plays it with the same fixed frame step, so it takes the same path.
/// </summary>
public static class TourScript
{
    /// <summary>The quiet stretch at the end, in milliseconds of game time.</summary>
    public const int SteadyMs = 3000;

    /// <summary>How long each view is looked at, in milliseconds.</summary>
    public const int LookMs = 900;

    public static List<string> Generate(BenchContext ctx)
    {
        using var host = RoomHost.Start(ctx.Assets);
        var gm = host.Gm();
        var lines = new List<string> { "# A tour of the room, written by the benchmarks." };

        void Wait(int ms)
        {
            lines.Add($"wait {ms}");
            host.Advance(ms);
        }

        bool Tap(string path)
        {
            var target = host.World.CurrentScene?.Find(path);
            if (target == null || ScreenLocator.Center(host.World, target) == null)
            {
                return false;
            }

            lines.Add($"tap {path}");
            host.Tap(target);
            return true;
        }

        Wait(2600);
        if (!Tap("Button_NewGame"))
        {
            throw new InvalidOperationException("The title has no New Game button to tap.");
        }

        Wait(5000);
        for (var w = 0; w < gm.areas.Length; w++)
        {
            var wall = gm.areas[gm.areaNum];
            foreach (var path in ZoomPaths(wall))
            {
                if (!Tap(path))
                {
                    continue;
                }

                Wait(LookMs);
                for (var back = 0; back < 4 && gm.room_TreeNum >= 0 && Tap("Arrow_Back"); back++)
                {
                    Wait(LookMs);
                }
            }

            if (Tap("Arrow_R"))
            {
                Wait(700);
            }
        }

        Wait(SteadyMs);
        lines.Add("quit");
        return lines;
    }

    /// <summary>The paths ("Parent/Name") of the wall's active zoom objects, in hierarchy order.</summary>
    private static IEnumerable<string> ZoomPaths(SceneObject wall)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var call in wall.GetComponentsInChildren<ObjectCall>(includeInactive: false))
        {
            var obj = call.SceneObject;
            if (obj == null || !obj.ActiveInHierarchy)
            {
                continue;
            }

            var path = obj.Parent == null ? obj.Name : obj.Parent.Name + "/" + obj.Name;
            if (seen.Add(path))
            {
                yield return path;
            }
        }
    }
}
