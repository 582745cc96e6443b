using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Solving;

/// <summary>
/// When an object of the room can be seen and tapped, as a condition on the recorded progress. Walls are always
/// reachable (the arrows turn the ring). A view is reachable through any zoom object into it that can be tapped
/// while it still zooms in (no open look, or its clear key not yet recorded), or through the open look of a zoom
/// object that walks into it. On the way up from an object to its wall or view: a view's before set shows until
/// the zoom object's after key is recorded and its after set from then on; an open look shows once its clear key
/// is recorded; a pick-up until it is picked up; a mascot while it is its group's first uncleared member; the window
/// shutter until its gimmick is recorded. A tap also needs that no collider above the object covers it whole
/// while that collider is there (a used item-use place switches its collider off).
/// </summary>
public sealed class Reach
{
    private readonly SceneIndex index;
    private readonly Dictionary<SceneObject, Condition> presence = new();
    private readonly Dictionary<SceneObject, Condition> views = new();
    private readonly HashSet<SceneObject> objectsUnderWay = new();
    private readonly HashSet<SceneObject> viewsUnderWay = new();

    // Set when a look-up met itself; results found meanwhile are not kept, since the cycle answered them with "never".
    private bool cycleMet;

    public Reach(SceneIndex index)
    {
        this.index = index;
    }

    /// <summary>The object is shown (on a reachable wall or view, with every set it is in shown).</summary>
    public Condition Present(SceneObject obj)
    {
        if (presence.TryGetValue(obj, out var known))
        {
            return known;
        }

        // A cycle (a view reached only through itself) is never reachable.
        if (!objectsUnderWay.Add(obj))
        {
            cycleMet = true;
            return Condition.False;
        }

        var parts = new List<Condition>();
        var result = Condition.False;
        for (var o = obj; o != null; o = o.Parent)
        {
            if (index.IsWall(o))
            {
                result = Condition.All(parts);
                break;
            }

            if (index.IsView(o))
            {
                parts.Add(Enterable(o));
                result = Condition.All(parts);
                break;
            }

            parts.AddRange(Own(o));
        }

        objectsUnderWay.Remove(obj);
        Keep(presence, obj, result);
        return result;
    }

    /// <summary>The object is shown and nothing above it covers it whole.</summary>
    public Condition Tappable(SceneObject obj) => Condition.All(Present(obj), Uncovered(obj));

    /// <summary>The view can be zoomed or walked into.</summary>
    public Condition Enterable(SceneObject view)
    {
        if (views.TryGetValue(view, out var known))
        {
            return known;
        }

        if (!viewsUnderWay.Add(view))
        {
            cycleMet = true;
            return Condition.False;
        }

        var ways = new List<Condition>();
        foreach (var zoom in index.ZoomsInto(view))
        {
            if (zoom.SceneObject.GetComponent<Collider2D>() != null)
            {
                ways.Add(Condition.All(Tappable(zoom.SceneObject), zoom.open == null ? Condition.True : Condition.Lacks(ProgressFact.Clear(zoom.ClearKey))));
            }

            foreach (var walker in index.WalkInsTo(zoom).Where(w => w.open != null))
            {
                ways.Add(Condition.All(Tappable(walker.SceneObject), Condition.Has(ProgressFact.Clear(walker.ClearKey))));
            }
        }

        viewsUnderWay.Remove(view);
        var result = Condition.Any(ways);
        Keep(views, view, result);
        return result;
    }

    /// <summary>No collider above the object's covers its collider whole while it is there (true for an object without a collider).</summary>
    public Condition Uncovered(SceneObject obj)
    {
        // A list first, so that every cover's presence is worked out even where All would stop at a part that is False.
        var covers = CoveredBy(obj).Where(o => !HoldsItem(o, obj)).Select(o => Condition.Not(Condition.All(Present(o), ColliderOn(o)))).ToList();
        return Condition.All(covers);
    }

    /// <summary>The colliders that cover the object whole from above, whatever the progress (for the report and for <see cref="Uncovered"/>).</summary>
    public IEnumerable<SceneObject> CoveredBy(SceneObject obj)
    {
        var own = obj.GetComponent<Collider2D>();
        var location = index.LocationOf(obj);
        if (own == null || location == null)
        {
            return [];
        }

        var box = WorldBox(own);
        return index.All<Collider2D>()
            .Where(c => c.SceneObject != obj && OnTapLayer(c.SceneObject) && index.LocationOf(c.SceneObject) == location && Above(c, own) && Contains(WorldBox(c), box))
            .Select(c => c.SceneObject);
    }

    private void Keep(Dictionary<SceneObject, Condition> cache, SceneObject key, Condition value)
    {
        if (!cycleMet)
        {
            cache[key] = value;
        }

        if (objectsUnderWay.Count == 0 && viewsUnderWay.Count == 0)
        {
            cycleMet = false;
        }
    }

    // The conditions an object adds on the way up to its wall or view.
    private IEnumerable<Condition> Own(SceneObject o)
    {
        foreach (var zoom in index.All<ObjectCall>())
        {
            if (zoom.before == o)
            {
                yield return Condition.Lacks(ProgressFact.After(zoom.Name));
            }

            if (zoom.after == o)
            {
                yield return Condition.Has(ProgressFact.After(zoom.Name));
            }

            if (zoom.open != null && zoom.open.SceneObject == o)
            {
                yield return Condition.Has(ProgressFact.Clear(zoom.ClearKey));
            }
        }

        foreach (var get in o.GetComponents<ItemGet>())
        {
            yield return Condition.Lacks(ProgressFact.Got(SceneIndex.ItemName(get)));
        }

        foreach (var mascot in o.GetComponents<MascotCharacter>())
        {
            yield return OnStage(mascot);
        }

        foreach (var g in index.All<ItemUseGimmick_Game1>())
        {
            if (g.windowShutter == o && g.Name == ItemUseGimmick_Game1.ShelfShutterName)
            {
                yield return Condition.Lacks(ProgressFact.Clear(g.Name));
            }
        }
    }

    /// <summary>The mascot is its group's first member whose clear name is not recorded.</summary>
    public Condition OnStage(MascotCharacter mascot)
    {
        var group = index.GroupOf(mascot);
        if (group == null)
        {
            return Condition.False;
        }

        var parts = new List<Condition>();
        foreach (var m in group.mascotCharacters)
        {
            if (m == mascot)
            {
                parts.Add(Condition.Lacks(ProgressFact.Clear(m.clearName)));
                return Condition.All(parts);
            }

            parts.Add(Condition.Has(ProgressFact.Clear(m.clearName)));
        }

        return Condition.False;
    }

    // A used item-use place has switched its collider off.
    private static Condition ColliderOn(SceneObject o) =>
        Condition.All(o.GetComponents<ItemUse>().Select(u => Condition.Lacks(ProgressFact.Used(SceneIndex.ItemName(u)))));

    // A zoom object over the item lying in it picks the item up itself.
    private static bool HoldsItem(SceneObject cover, SceneObject target) =>
        cover.GetComponent<ObjectCall>() is { item: { } item } && item.SceneObject == target;

    private bool Above(Collider2D a, Collider2D b) =>
        a.EffectiveSortingOrder > b.EffectiveSortingOrder
        || (a.EffectiveSortingOrder == b.EffectiveSortingOrder && index.Order(a.SceneObject) > index.Order(b.SceneObject));

    private static bool OnTapLayer(SceneObject o) => ((1 << o.Layer) & (int)GameManager.LayerName.Object2D) != 0;

    private static bool Contains(Vector4 outer, Vector4 inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Z >= inner.Z && outer.W >= inner.W;

    // The collider's axis-aligned box in world units: (min x, min y, max x, max y).
    private static Vector4 WorldBox(Collider2D c)
    {
        var local = c.LocalBounds();
        var m = c.SceneObject.LocalToWorld;
        Vector2[] corners =
        [
            Vector2.Transform(new Vector2(local.X, local.Y), m),
            Vector2.Transform(new Vector2(local.Z, local.Y), m),
            Vector2.Transform(new Vector2(local.X, local.W), m),
            Vector2.Transform(new Vector2(local.Z, local.W), m),
        ];
        return new Vector4(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }
}
