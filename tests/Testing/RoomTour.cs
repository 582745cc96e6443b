using System.Text;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;

namespace RoomEscape.Testing;

/// <summary>
/// Looks round the room and writes down everything saved progress decides, one line a fact: the progress as the
/// caller describes it, the icons in the bar, and, wall by wall, every shown object with its picture; then, in
/// every view a tap on its wall leads into, and every view a tap inside such a view leads into, the view's picture,
/// its before and after objects, its items and the views shown by progress. It first leaves panels and views, and it
/// records nothing: it only turns, zooms, goes back, and opens again the kept-open looks a player closed (see
/// <see cref="ClosedKeptOpenLooks"/>). What is not saved is left out: what a view holds beyond those (a dial's position, and the symbols and
/// digits that show it on a wall) and the mascots'
/// speech balloons (some stay open when the player turns away, and none is saved). It ends at a wall with nothing open.
/// </summary>
/// <param name="host">The running game, on its room.</param>
/// <param name="settle">Lets what a tap started run out, for at least the given game milliseconds (closing any advertisement).</param>
public sealed class RoomTour(HeadlessHost host, Action<double> settle)
{
    private GameManager Gm => host.Gm();

    /// <summary>
    /// The kept-open looks of opened objects that were closed when the last <see cref="Take"/> turned to their wall
    /// (a wall's objects show their kept-open looks when it first shows, so these are the ones a player closed, or a
    /// Continue failed to show), before the tour opened them again.
    /// </summary>
    public List<string> ClosedOnArrival { get; } = new();

    /// <summary>The look round; <paramref name="progress"/> is the first line's text.</summary>
    public List<string> Take(string progress)
    {
        var lines = new List<string>();
        LeaveToWall();
        var gm = Gm;
        lines.Add("progress " + progress);
        lines.Add("bar " + string.Join(", ", gm.itemManager!.inventory.Where(s => s.Enabled).Select(s => s.Sprite?.Name).OfType<string>().Order(StringComparer.Ordinal)));
        // Walls in ring order whichever wall the tour starts from.
        var walls = new SortedDictionary<int, List<string>>();
        for (var turn = 0; turn < gm.areas.Length && !gm.escape; turn++)
        {
            host.Tap("Arrow_R");
            settle(300);
            var wall = gm.areas[gm.areaNum];
            ClosedOnArrival.AddRange(wall.GetComponentsInChildren<ObjectCall>(includeInactive: true).Where(KeptOpenButClosed).Select(o => o.SceneObject.Path));
            OpenKeptLooks(wall);
            var seen = walls[gm.areaNum] = new List<string>();
            var balloons = wall.GetComponentsInChildren<MascotCharacter>(includeInactive: false).Select(m => m.fukidashi).OfType<SceneObject>().ToHashSet();
            foreach (var obj in Shown(wall, balloons))
            {
                seen.Add("wall " + Describe(obj));
            }

            foreach (var (tap, view) in WaysIn(wall))
            {
                seen.AddRange(Visit(tap, view, 0));
                if (gm.escape)
                {
                    seen.Add("the ending began");
                    break;
                }
            }
        }

        lines.AddRange(walls.Values.SelectMany(w => w));
        return lines;
    }

    /// <summary>
    /// The kept-open looks (<see cref="ObjectCall.Type.OpenKeep"/>) of opened objects on the wall in front that are not
    /// shown. A player may tap such a look closed, and nothing saves that: every Continue shows it again (each wall's
    /// when it first shows). So right after a Continue there must be none, nor on any wall when the next
    /// <see cref="Take"/> turns to it (<see cref="ClosedOnArrival"/>), and <see cref="Take"/> opens them again before
    /// it looks, as a player would.
    /// </summary>
    public List<string> ClosedKeptOpenLooks() =>
        Gm.areas.Where(w => w.ActiveInHierarchy).SelectMany(w => w.GetComponentsInChildren<ObjectCall>(includeInactive: true))
            .Where(KeptOpenButClosed)
            .Select(o => o.SceneObject.Path)
            .ToList();

    private bool KeptOpenButClosed(ObjectCall zoom) =>
        zoom is { type: ObjectCall.Type.OpenKeep, open: { } look } && !look.SceneObject.ActiveSelf && Gm.SaveMGR().Check_Clear(zoom.ClearKey);

    private void OpenKeptLooks(SceneObject wall)
    {
        foreach (var zoom in wall.GetComponentsInChildren<ObjectCall>(includeInactive: false).Where(KeptOpenButClosed).ToArray())
        {
            if (Tappables.Now(host).FirstOrDefault(t => t.Target == zoom.SceneObject) is { Target: not null } at)
            {
                host.TapAt(at.At);
                settle(300);
            }
        }
    }

    /// <summary>
    /// The views a tap under <paramref name="container"/> leads into, in scene order, with the object to tap: an
    /// object that zooms into its own view, or an opened object that leads into a further view (and holds no item
    /// that the tap would pick up).
    /// </summary>
    private IEnumerable<(SceneObject Tap, ObjectCall View)> WaysIn(SceneObject container)
    {
        foreach (var zoom in container.GetComponentsInChildren<ObjectCall>(includeInactive: false).ToArray())
        {
            if (WouldZoom(zoom))
            {
                yield return (zoom.SceneObject, zoom);
            }
            else if (zoom.enterTheRoom != null && zoom.item is not { SceneObject.ActiveSelf: true })
            {
                yield return (zoom.SceneObject, zoom.enterTheRoom);
            }
        }
    }

    /// <summary>Taps <paramref name="tap"/>, which must open <paramref name="zoom"/>'s view at zoom level <paramref name="depth"/>, describes the view and the views inside it, and goes back.</summary>
    private IEnumerable<string> Visit(SceneObject tap, ObjectCall zoom, int depth)
    {
        var gm = Gm;
        var at = Tappables.Now(host).FirstOrDefault(t => t.Target == tap);
        if (at.Target == null)
        {
            yield return $"zoom {tap.Path} cannot be tapped";
            yield break;
        }

        host.TapAt(at.At);
        settle(300);
        if (gm.room_TreeNum != depth || gm.room_Tree[depth] != zoom)
        {
            yield return $"zoom {tap.Path} led to zoom depth {gm.room_TreeNum}";
            LeaveToWall();
            yield break;
        }

        var view = zoom.target!;
        yield return $"view {view.SceneObject.Path} picture {view.Sprite?.Name ?? "none"}";
        foreach (var obj in Shown(view.SceneObject))
        {
            if (obj == zoom.before)
            {
                yield return $"view {obj.Path} before";
            }

            if (obj == zoom.after)
            {
                yield return $"view {obj.Path} after";
            }

            if (obj.GetComponent<View>() != null)
            {
                yield return $"view {obj.Path} progress picture {(obj.GetComponent<SpriteRenderer>()?.Enabled == true ? "shown" : "hidden")}";
            }

            if (obj.GetComponent<Item>() is { } item)
            {
                yield return $"view {obj.Path} {item.GetType().Name}";
            }

            if (obj.GetComponent<ObjectCall>() != null)
            {
                yield return $"view {obj.Path} zoom";
            }
        }

        if (depth + 1 < gm.room_Tree.Length)
        {
            foreach (var (inner, innerView) in WaysIn(view.SceneObject))
            {
                foreach (var line in Visit(inner, innerView, depth + 1))
                {
                    yield return line;
                }

                if (gm.room_TreeNum != depth)
                {
                    yield return $"leaving {innerView.SceneObject.Path} led to zoom depth {gm.room_TreeNum}";
                    yield break;
                }
            }
        }

        host.Tap("Arrow_Back");
        settle(300);
    }

    /// <summary>Closes whatever is open (an advertisement, the panels, the views) until the room stands at a wall.</summary>
    public void LeaveToWall()
    {
        var gm = Gm;
        for (var tries = 0; tries < 30 && !gm.escape; tries++)
        {
            settle(0);
            var closes = new[] { "Button_ItemPanelClose", "Button_SettingClose", "Button_HowToPlayClose", "Button_HintClose" };
            var reachable = Tappables.Now(host).FirstOrDefault(t => closes.Contains(t.Target.Name));
            if (reachable.Target != null)
            {
                host.TapAt(reachable.At);
                continue;
            }

            if (closes.Select(n => host.World.CurrentScene!.Find(n)).FirstOrDefault(o => o != null) is { } covered)
            {
                throw new InvalidOperationException($"{covered.Path} is shown but a tap on it reaches {host.World.PointerDispatcher.HitTest(ScreenLocator.Center(host.World, covered) ?? default).Hit?.Path ?? "nothing"}");
            }

            if (gm.room_TreeNum >= 0)
            {
                host.Tap("Arrow_Back");
                continue;
            }

            return;
        }

        if (!gm.escape)
        {
            throw new InvalidOperationException($"the room could not be brought back to a wall: zoom depth {gm.room_TreeNum}");
        }
    }

    private static bool WouldZoom(ObjectCall zoom) =>
        zoom.target != null && zoom.SceneObject.ActiveInHierarchy
        && !(zoom.open != null && zoom.SceneObject.Scene!.FindWithTag(GameManager.TagName)!.RequireComponent<GameManager>().SaveMGR().Check_Clear(zoom.ClearKey));

    /// <summary>The objects shown under <paramref name="root"/>, in scene order, the root first, leaving out the subtrees in <paramref name="unsaved"/>.</summary>
    private static IEnumerable<SceneObject> Shown(SceneObject root, IReadOnlySet<SceneObject>? unsaved = null)
    {
        if (!root.ActiveInHierarchy || unsaved?.Contains(root) == true || FollowsUnsavedState(root))
        {
            yield break;
        }

        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var o in Shown(child, unsaved))
            {
                yield return o;
            }
        }
    }

    // A picture that shows a view's unsaved state (a colour symbol on a wing or a point, a wall drum's digit).
    private static bool FollowsUnsavedState(SceneObject obj) =>
        obj.Components.Any(c => c is Rooms.Game1.Scenes.Shared.ColourSymbol or Rooms.Game1.Scenes.Shared.FollowsSprite);

    private static string Describe(SceneObject obj)
    {
        var text = new StringBuilder(obj.Path);
        if (obj.GetComponent<SpriteRenderer>() is { } r)
        {
            text.Append(r.Enabled ? " draws " + (r.Sprite?.Name ?? "nothing") : " hidden picture");
        }

        return text.ToString();
    }
}
