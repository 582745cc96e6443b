using System.Collections.Concurrent;
using System.Numerics;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.RoomCheck.Screens;
using RoomEscape.RoomCheck.Solving;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 6: at every window shape of <see cref="ScreenShape.All"/>, every tappable object of the title, its panels,
/// every wall and view and the playing screen's panels can be reached by a tap, in every state the ending search's
/// path passes through. The room is played live, headless: each state is the progress record after the first steps
/// of the path, continued from its title; the walls and views are looked round by taps only. An object that no
/// point takes a tap is a fault naming the shape, the screen, the object and what covers it, when that is the
/// interface or the screen's edge; an object hidden behind another room object (a bird bath behind a closed shutter)
/// is the room's own design and a note, as is one that a tap reaches on less than <see cref="ThinShare"/> of its
/// rectangle.
/// </summary>
public static class ScreenReachCheck
{
    /// <summary>Below this share of its rectangle an object is reported as hard to hit (0 to 1).</summary>
    public const float ThinShare = 0.2f;

    public static CheckResult Run(RoomFacts facts, IReadOnlyList<Step> path, IReadOnlyList<ScreenShape>? shapes = null)
    {
        var result = new CheckResult(6, "Reach");
        var room = facts.Room;
        if (room.Registry is not { } registry)
        {
            result.Notes.Add("the scene was not built from a scene registry, so it cannot be played live: not checked");
            result.Summary = "not played";
            return result;
        }

        shapes ??= ScreenShape.All;
        var perShape = new ConcurrentDictionary<ScreenShape, ShapeReport>();
        Parallel.ForEach(shapes, shape => perShape[shape] = Walk(registry, room.Scene.Name, room.AssetsFolder, shape, path));

        var screens = 0;
        var objects = 0;
        foreach (var shape in shapes)
        {
            var report = perShape[shape];
            screens += report.Screens;
            objects += report.Objects.Count;
            result.Faults.AddRange(report.Errors.Select(e => $"at {shape}: {e}"));
            foreach (var (objectPath, seen) in report.Objects.OrderBy(o => o.Key, StringComparer.Ordinal))
            {
                if (seen.Miss is { CoverIsInterface: true } miss)
                {
                    result.Faults.Add($"at {shape}: {objectPath} cannot be tapped on {miss.Where}: {(miss.Cover == null ? "no point of it lies on the screen" : "covered by " + miss.Cover)}");
                }
                else if (seen.Miss is { } behind)
                {
                    if (!seen.ReachedSomewhere)
                    {
                        result.Notes.Add($"at {shape}: {objectPath} lies behind {behind.Cover} on every screen it is on ({behind.Where} the first)");
                    }
                }
                else if (seen.CentreCoveredWhere != null)
                {
                    result.Notes.Add($"at {shape}: {objectPath} on {seen.CentreCoveredWhere} is reached on {seen.CentreCoveredShare:P0} of it, but its centre lies under {seen.CentreCover}");
                }
                else if (seen.Thinnest < ThinShare)
                {
                    result.Notes.Add($"at {shape}: {objectPath} on {seen.ThinWhere} is reached on only {seen.Thinnest:P0} of it{(seen.ThinCover == null ? string.Empty : ", the rest under " + seen.ThinCover)}");
                }
            }
        }

        result.Summary = $"{objects} tappable objects on {screens} screens at {shapes.Count} window shapes, over {path.Count + 1} states";
        return result;
    }

    private static ShapeReport Walk(SceneRegistry registry, string startScene, string? assets, ScreenShape shape, IReadOnlyList<Step> path)
    {
        var report = new ShapeReport();
        var data = Directory.CreateTempSubdirectory("roomcheck-reach-");
        var state = "the title";
        try
        {
            using (var title = LiveRoom.OnTitle(registry, startScene, shape, data.FullName, assets))
            {
                report.Scan(title, "the title", "state 0");
                Panel(title, report, "Button_HowToPlay", "Button_HowToPlayClose", "the how-to-play panel", "state 0");
                Panel(title, report, "Button_Setting", "Button_SettingClose", "the settings panel", "state 0");
            }

            var panelsSeen = false;
            for (var k = 0; k <= path.Count; k++)
            {
                state = k == 0 ? "a new game" : $"after step {k}";
                using var live = LiveRoom.InRoom(registry, startScene, shape, data.FullName, k == 0 ? null : ProgressAt.After(path, k), assets);
                new ScreenWalk(live, where => report.Scan(live, where, state)).Run();
                if (live.Gm.escape)
                {
                    continue;
                }

                if (!panelsSeen && live.Gm.itemManager?.inventory.FindIndex(s => s.Enabled) is >= 0 and var slot)
                {
                    panelsSeen = true;
                    Panel(live, report, "Button_Setting", "Button_SettingClose", "the settings panel", state);
                    Panel(live, report, "Button_Hint", "Button_Hint", "the hint window", state, closeInPanel: "Button_HintClose");
                    ItemPanel(live, report, slot, state);
                    Memo(live, report, state);
                }
            }
        }
        catch (Exception ex)
        {
            report.Errors.Add($"the room could not be played on from {state}: {ex.GetType().Name}: {ex.Message}");
        }
        finally
        {
            data.Delete(recursive: true);
        }

        return report;
    }

    // Opens a panel by its button, scans the layer that holds the panel's own close button (the panel covers what
    // lies beneath on purpose), and closes it by its close button.
    private static void Panel(LiveRoom live, ShapeReport report, string open, string close, string where, string state, string? closeInPanel = null)
    {
        if (!live.TapNamed(open))
        {
            return;
        }

        var closer = live.World.CurrentScene?.Find(closeInPanel ?? close);
        var root = closer == null ? null : closer.GetComponent<UiRect>()?.Layer?.SceneObject;
        report.Scan(live, where, state, root == null ? [] : [root]);
        if (!live.TapNamed(close))
        {
            report.Errors.Add($"{where} could not be closed: {close} cannot be tapped");
        }
    }

    private static void ItemPanel(LiveRoom live, ShapeReport report, int slot, string state)
    {
        var items = live.Gm.itemManager!;
        for (var tries = 0; tries < 2 && !items.itemPanel!.ActiveInHierarchy; tries++)
        {
            live.TapNamed("Slot_" + slot);
        }

        if (items.itemPanel!.ActiveInHierarchy)
        {
            // The slots stay tappable under the item panel, so that a second item can be chosen to combine.
            SceneObject?[] roots = [items.itemPanel.GetComponent<UiRect>()?.Layer?.SceneObject, .. items.inventory.Select(s => s.SceneObject)];
            report.Scan(live, "the item panel", state, [.. roots.OfType<SceneObject>()]);
            live.TapNamed("Button_ItemPanelClose");
        }
    }

    // Pulls the camera memo in from the right edge and scans it resting open; the game is left with it open.
    private static void Memo(LiveRoom live, ShapeReport report, string state)
    {
        var size = live.World.Screen.Size;
        live.Host.Drag(new Vector2(size.X - 2, size.Y * 0.45f), new Vector2(size.X * 0.25f, size.Y * 0.45f), 12);
        live.Settle(800);
        if (live.World.CurrentScene?.Find("CameraMemo") is { ActiveInHierarchy: true } memo)
        {
            report.Scan(live, "the camera memo", state, memo);
        }
        else
        {
            report.Errors.Add("the camera memo did not come in from the right edge");
        }
    }

    /// <summary>What one shape's walk found, object by object (by path).</summary>
    private sealed class ShapeReport
    {
        public Dictionary<string, Seen> Objects { get; } = new(StringComparer.Ordinal);

        public List<string> Errors { get; } = new();

        public int Screens { get; private set; }

        public void Scan(LiveRoom live, string where, string state, params SceneObject[] roots)
        {
            if (live.Gm.escape)
            {
                // The ending has begun: what shows now is the ending's, not a screen the player taps round.
                return;
            }

            Screens++;
            foreach (var r in TapReach.Scan(live.World, roots))
            {
                var key = r.Target.Path;
                if (!Objects.TryGetValue(key, out var seen))
                {
                    Objects[key] = seen = new Seen();
                }

                seen.Add(r, $"{where} ({state})");
            }
        }
    }

    private static bool SameLayer(string path, string? cover) =>
        cover != null && path.Split('/')[0] == cover.Split('/')[0];

    /// <summary>A screen on which no tap reached an object, and what covered it there.</summary>
    private readonly record struct Missed(string Where, string? Cover, bool CoverIsInterface);

    /// <summary>An object as found on the screens it was on: where a tap failed to reach it, and the thinnest reach.</summary>
    private sealed class Seen
    {
        /// <summary>The first screen where the interface covered it, else the first where anything did; null while a tap reached it on every screen.</summary>
        public Missed? Miss { get; private set; }

        public bool ReachedSomewhere { get; private set; }

        public string? CentreCoveredWhere { get; private set; }

        public float CentreCoveredShare { get; private set; }

        public string? CentreCover { get; private set; }

        public float Thinnest { get; private set; } = 1;

        public string ThinWhere { get; private set; } = string.Empty;

        public string? ThinCover { get; private set; }

        public void Add(TapReachResult r, string where)
        {
            if (!r.Reachable)
            {
                if (Miss is not { } miss || (!miss.CoverIsInterface && r.CoverIsInterface))
                {
                    Miss = new Missed(where, r.Cover, r.CoverIsInterface);
                }

                return;
            }

            ReachedSomewhere = true;
            // A panel's own pieces lying over its backdrop are its design, not a cover.
            if (!r.CentreReached && r.CoverIsInterface && CentreCoveredWhere == null && !SameLayer(r.Target.Path, r.Cover))
            {
                CentreCoveredWhere = where;
                CentreCoveredShare = r.Reached;
                CentreCover = r.Cover;
            }

            if (r.Reached < Thinnest)
            {
                Thinnest = r.Reached;
                ThinWhere = where;
                ThinCover = r.Cover;
            }
        }
    }
}
