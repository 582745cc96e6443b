using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.RoomCheck.Screens;

/// <summary>
/// Which of the things a player could tap right now a tap can reach, and where. An object is tappable when it is
/// active and has an enabled tap handler; it is reached at a screen point when a press there would be handled by
/// it. Each object's screen rectangle is sampled on a grid (with its centre), and what takes the press at the
/// points that miss it is named as its cover.
/// </summary>
public static class TapReach
{
    /// <summary>Grid points per side of an object's rectangle.</summary>
    public const int GridSide = TapTargets.GridSide;

    /// <summary>
    /// Every object in the running scene (under <paramref name="roots"/> when given) that offers a tap now, in scene
    /// order, with how much of it a tap reaches.
    /// </summary>
    public static List<TapReachResult> Scan(World world, params SceneObject[] roots)
    {
        var results = new List<TapReachResult>();
        if (world.CurrentScene is not { } scene)
        {
            return results;
        }

        var layers = new List<UiLayer>();
        UiLayers.Collect(scene, layers);
        var objects = roots.Length == 0 ? scene.Walk(activeOnly: true) : roots.SelectMany(r => Walk(r));
        foreach (var obj in objects)
        {
            if (Offers(world, obj, layers))
            {
                results.Add(Measure(world, obj));
            }
        }

        return results;
    }

    /// <summary>
    /// True when <paramref name="obj"/> offers a tap now: it has an enabled tap handler and is no switched-off
    /// button; an interface element must have an enabled press target of its own, lie on an enabled layer and on
    /// that layer's canvas (a panel parked off the canvas offers nothing); a room object must have an enabled
    /// collider on a layer the pointer reaches now.
    /// </summary>
    public static bool Offers(World world, SceneObject obj, IReadOnlyList<UiLayer> enabledLayers) =>
        TapTargets.Offers(world, obj, enabledLayers);

    private static IEnumerable<SceneObject> Walk(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
        {
            yield break;
        }

        yield return root;
        foreach (var child in root.Children.ToArray())
        {
            foreach (var o in Walk(child))
            {
                yield return o;
            }
        }
    }

    /// <summary>How much of <paramref name="obj"/> a tap reaches, a point that reaches it (the centre when it does), and what covers it where it does not.</summary>
    public static TapReachResult Measure(World world, SceneObject obj)
    {
        var screen = world.Screen.Size;
        if (ScreenLocator.Bounds(world, obj) is not { } bounds || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return new TapReachResult(obj, 0, null, "nothing on screen");
        }

        var centre = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
        Vector2? reachedAt = null;
        var centreReached = Reaches(world, obj, centre);
        if (centreReached)
        {
            reachedAt = centre;
        }

        var hits = 0;
        var covers = new Dictionary<string, int>(StringComparer.Ordinal);
        var roomCovers = new HashSet<string>(StringComparer.Ordinal);
        for (var j = 0; j < GridSide; j++)
        {
            for (var i = 0; i < GridSide; i++)
            {
                var p = new Vector2(bounds.X + bounds.Width * (i + 0.5f) / GridSide, bounds.Y + bounds.Height * (j + 0.5f) / GridSide);
                if (p.X < 0 || p.Y < 0 || p.X >= screen.X || p.Y >= screen.Y)
                {
                    Count(covers, "the edge of the screen");
                    continue;
                }

                var hit = world.PointerDispatcher.HitTest(p);
                if (hit.Handler == obj)
                {
                    hits++;
                    reachedAt ??= p;
                }
                else if (hit.Hit != null && hit.Hit != obj)
                {
                    Count(covers, hit.Hit.Path);
                    if (!hit.IsInterface)
                    {
                        roomCovers.Add(hit.Hit.Path);
                    }
                }
                else
                {
                    // Inside the rectangle but outside the object's own shape (a polygon's corner), or outside the camera.
                    if (!InsideCamera(world, p))
                    {
                        Count(covers, "the bars outside the room camera");
                    }
                }
            }
        }

        var cover = covers.Count == 0 ? null : covers.OrderByDescending(c => c.Value).ThenBy(c => c.Key, StringComparer.Ordinal).First().Key;
        return new TapReachResult(obj, hits / (float)(GridSide * GridSide), reachedAt, cover, cover == null || !roomCovers.Contains(cover), centreReached);
    }

    private static bool Reaches(World world, SceneObject obj, Vector2 p) => TapTargets.Reaches(world, obj, p);

    private static bool InsideCamera(World world, Vector2 p) =>
        world.MainCamera is not { } cam || cam.PixelRect(world.Screen.Size).Contains(p.X, p.Y);

    private static void Count(Dictionary<string, int> into, string key) =>
        into[key] = into.TryGetValue(key, out var n) ? n + 1 : 1;
}
