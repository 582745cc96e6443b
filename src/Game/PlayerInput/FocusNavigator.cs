using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.PlayerInput;

/// <summary>
/// The keyboard and gamepad focus: one of the things a tap would reach right now (<see cref="TapTargets"/>: the input
/// block, a covering panel, the pointer layer mask and a full-screen advertisement hold as for a tap; a button
/// while the system-button flag is off is left out, since its tap does nothing), moved through them by <see cref="Move"/> and tapped by <see cref="Activate"/> at a point a press
/// reaches, through the pointer dispatcher, exactly as a mouse tap there. The order (<see cref="Targets"/>) is by
/// layer, topmost first (interface layers by sort order, then the room), and within a layer in reading order: rows
/// from the top, each left to right. The focus is dropped once its object no longer offers a tap (the screen
/// changed); the next move starts again at the first (or, backwards, the last). The ring
/// (<see cref="RingBounds"/>) shows from the first move until the next pointer press. The host finds the navigator
/// through <see cref="Of"/>. Keys reach it through <see cref="KeyboardShortcuts"/>.
/// </summary>
public sealed class FocusNavigator : Component
{
    private readonly List<UiLayer> layers = new();
    private readonly List<FocusTarget> targets = new();

    /// <summary>The focused object, or null.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>True while the ring shows: a focus move or tap came after the last pointer press, and something is focused.</summary>
    public bool Shown => keyboardInUse && Focused != null;

    private bool keyboardInUse;

    /// <summary>The navigator of <paramref name="world"/>'s running scene, or null when it has none (the host asks each frame).</summary>
    public static FocusNavigator? Of(World world) =>
        world.Services.TryGetValue(typeof(FocusNavigator), out var found) && found is FocusNavigator { IsActiveAndEnabled: true } navigator ? navigator : null;

    /// <summary>The focused object's screen rectangle (pixels, y down) while the ring shows, else null.</summary>
    public ScreenRect? RingBounds => Shown && Focused is { } focused ? ScreenLocator.Bounds(World, focused) : null;

    /// <summary>Everything the focus can land on now, in focus order (see the type's summary). Rebuilt on every call.</summary>
    public IReadOnlyList<FocusTarget> Targets()
    {
        targets.Clear();
        if (World.CurrentScene is not { } scene || World.PointerDispatcher.Captured)
        {
            return targets;
        }

        layers.Clear();
        UiLayers.Collect(scene, layers);
        var found = new List<FocusTarget>();
        foreach (var obj in scene.Walk(activeOnly: true))
        {
            if (!Answers(obj) || TapTargets.ReachPoint(World, obj) is not { } at || ScreenLocator.Bounds(World, obj) is not { } bounds)
            {
                continue;
            }

            found.Add(new FocusTarget(obj, at, bounds, obj.GetComponent<UiRect>()?.Layer?.SortOrder ?? int.MinValue));
        }

        foreach (var group in found.GroupBy(t => t.LayerOrder).OrderByDescending(g => g.Key))
        {
            targets.AddRange(ReadingOrder(group));
        }

        return targets;
    }

    /// <summary>
    /// Moves the focus <paramref name="step"/> places on in <see cref="Targets"/> (negative: back), wrapping round;
    /// from no focus (or one that no longer offers a tap) a step forwards lands on the first, backwards on the last.
    /// Shows the ring. Returns the focused object, null when nothing can be focused now.
    /// </summary>
    public SceneObject? Move(int step)
    {
        keyboardInUse = true;
        var now = Targets();
        if (now.Count == 0)
        {
            Focused = null;
            return null;
        }

        var index = -1;
        for (var i = 0; i < now.Count; i++)
        {
            if (now[i].Target == Focused)
            {
                index = i;
                break;
            }
        }

        index = index < 0 ? (step >= 0 ? 0 : now.Count - 1) : ((index + step) % now.Count + now.Count) % now.Count;
        Focused = now[index].Target;
        return Focused;
    }

    /// <summary>
    /// Taps the focused object through the dispatcher at a point where a press reaches it now; with nothing focused,
    /// focuses the first target instead (so the first press shows where the focus is). Returns what took the tap, or null.
    /// </summary>
    public SceneObject? Activate()
    {
        keyboardInUse = true;
        if (Focused == null)
        {
            Move(1);
            return null;
        }

        if (World.PointerDispatcher.Captured || TapTargets.ReachPoint(World, Focused) is not { } at)
        {
            Focused = null;
            return null;
        }

        return World.PointerDispatcher.TapAt(at);
    }

    /// <summary>Registers this navigator with the world for the host.</summary>
    protected override void OnEnable() => World.Services[typeof(FocusNavigator)] = this;

    /// <summary>Unregisters it.</summary>
    protected override void OnDisable()
    {
        if (World.Services.TryGetValue(typeof(FocusNavigator), out var found) && found == this)
        {
            World.Services.Remove(typeof(FocusNavigator));
        }
    }

    /// <summary>The per-frame step: a pointer press hides the ring; a focus that no longer offers a tap is dropped.</summary>
    protected override void Update()
    {
        if (World.Pointer.WentDown)
        {
            keyboardInUse = false;
        }

        if (Focused != null && !StillOffered(Focused))
        {
            Focused = null;
        }
    }

    private bool StillOffered(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed || World.CurrentScene is not { } scene || World.PointerDispatcher.Captured)
        {
            return false;
        }

        layers.Clear();
        UiLayers.Collect(scene, layers);
        return Answers(obj) && TapTargets.ReachPoint(World, obj) != null;
    }

    // Offers a tap, and a button acts on it now (while the system-button flag is off its tap only changes its look).
    private bool Answers(SceneObject obj) =>
        TapTargets.Offers(World, obj, layers) && (obj.GetComponent<ButtonController>() is not { } button || button.SystemButtonsOn());

    // Rows from the top: an object joins the row of the first object whose vertical span holds its centre; each row left to right.
    private static IEnumerable<FocusTarget> ReadingOrder(IEnumerable<FocusTarget> group)
    {
        var byTop = group.OrderBy(t => t.Bounds.Y + t.Bounds.Height / 2).ThenBy(t => t.Bounds.X).ToList();
        var rows = new List<List<FocusTarget>>();
        foreach (var t in byTop)
        {
            var cy = t.Bounds.Y + t.Bounds.Height / 2;
            var row = rows.Count > 0 ? rows[^1] : null;
            if (row != null && cy >= row[0].Bounds.Y && cy <= row[0].Bounds.Bottom)
            {
                row.Add(t);
            }
            else
            {
                rows.Add([t]);
            }
        }

        return rows.SelectMany(r => r.OrderBy(t => t.Bounds.X + t.Bounds.Width / 2));
    }
}
