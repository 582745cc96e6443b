using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Input;

/// <summary>
/// Delivers the one pointer's press, release, tap and drag. A press goes to the topmost target under the pointer:
/// interface layers first (highest sort order first, later siblings over earlier ones), then colliders on layers
/// in the pointer layer mask, seen through the main camera (highest sorting order, then later in hierarchy order).
/// The release goes to the object that took the press; the tap follows the release when the pointer is still over
/// that object. Walks allocate nothing, so the hover query can run every frame. While <see cref="Captured"/> is set
/// (a full-screen surface that the host draws over the scene, such as an advertisement, has the pointer), presses
/// reach nothing and no drag or tap is delivered; the release of a press taken before still reaches its object.
/// <see cref="TapAt"/> delivers a whole tap at once (a keyboard shortcut standing in for a tap) by the same rules.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly World world;
    private readonly PointerEventData eventData = new();
    private readonly PointerEventData tapData = new();
    private readonly List<UiLayer> layers = new();
    private SceneObject? pressed;
    private Vector2 lastPosition;

    // Scratch state of one collider walk.
    private Collider2D? bestCollider;
    private int bestOrder;
    private int walkIndex;
    private int bestIndex;

    public PointerDispatcher(World world)
    {
        this.world = world;
    }

    /// <summary>The object holding the current press, or null.</summary>
    public SceneObject? Pressed => pressed;

    /// <summary>Set while something the host draws over the whole scene takes the pointer: presses and taps reach no scene object.</summary>
    public bool Captured { get; set; }

    /// <summary>Forgets the current press (scene change).</summary>
    public void Reset() => pressed = null;

    /// <summary>
    /// Delivers the frame's pointer events in the order they happened (<see cref="PointerFrame"/>): the release of a
    /// press held from before, the frame's whole taps, then the press (and, for a tap inside one frame, its release).
    /// </summary>
    public void Dispatch(PointerFrame frame)
    {
        var releaseFirst = frame.ReleasesFirst;
        if (releaseFirst)
        {
            Release(frame.Position);
        }

        for (var i = 0; i < frame.Taps; i++)
        {
            TapAt(frame.Position);
        }

        if (frame.WentDown && !Captured)
        {
            var hit = HitTest(frame.Position);
            pressed = hit.Handler;
            eventData.PressPosition = frame.Position;
            eventData.ScreenPosition = frame.Position;
            eventData.PressTarget = pressed;
            lastPosition = frame.Position;
            if (pressed != null)
            {
                Deliver<IPointerPressHandler>(pressed, h => h.OnPointerPress(eventData));
            }
        }

        if (pressed != null && !Captured && frame.Held && !frame.WentUp && frame.Position != lastPosition)
        {
            lastPosition = frame.Position;
            eventData.ScreenPosition = frame.Position;
            if (pressed.ActiveInHierarchy)
            {
                Deliver<IPointerDragHandler>(pressed, h => h.OnPointerDrag(eventData));
            }
        }

        if (frame.WentUp && !releaseFirst)
        {
            Release(frame.Position);
        }
    }

    // The press held now ends at `at`: a last drag step when the pointer moved, then its release and tap.
    private void Release(Vector2 at)
    {
        if (pressed == null)
        {
            return;
        }

        var target = pressed;
        pressed = null;
        eventData.ScreenPosition = at;
        if (at != lastPosition && target.ActiveInHierarchy)
        {
            Deliver<IPointerDragHandler>(target, h => h.OnPointerDrag(eventData));
        }

        ReleaseAndTap(target, eventData, at);
    }

    /// <summary>
    /// Taps at <paramref name="screen"/> (pixels, y down) now, inside the current step: press, release and tap reach
    /// what a press there reaches (<see cref="HitTest"/>), in that order and by the same rules as a press in one frame
    /// and a release in the next at the same place; nothing while <see cref="Captured"/>. A press the pointer holds is
    /// left as it is. Returns the object that took the press, or null when the tap reached nothing.
    /// </summary>
    public SceneObject? TapAt(Vector2 screen)
    {
        if (Captured)
        {
            return null;
        }

        var target = HitTest(screen).Handler;
        if (target == null)
        {
            return null;
        }

        tapData.PressPosition = screen;
        tapData.ScreenPosition = screen;
        tapData.PressTarget = target;
        Deliver<IPointerPressHandler>(target, h => h.OnPointerPress(tapData));
        ReleaseAndTap(target, tapData, screen);
        return target;
    }

    // The release reaches the pressed object while it is live; the tap follows while a press there would still reach it.
    private void ReleaseAndTap(SceneObject target, PointerEventData data, Vector2 at)
    {
        if (target.ActiveInHierarchy && !target.IsDestroyed)
        {
            Deliver<IPointerReleaseHandler>(target, h => h.OnPointerRelease(data));
        }

        if (!Captured && target.ActiveInHierarchy && !target.IsDestroyed && HitTest(at).Handler == target)
        {
            Deliver<IPointerTapHandler>(target, h => h.OnPointerTap(data));
        }
    }

    private void Deliver<T>(SceneObject target, Action<T> call) where T : class
    {
        foreach (var c in target.Components)
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                try
                {
                    call(handler);
                }
                catch (Exception ex)
                {
                    world.ReportError(ex, c);
                }
            }
        }
    }

    /// <summary>What a press at <paramref name="screen"/> (pixels, y down) would reach now.</summary>
    public PointerHit HitTest(Vector2 screen)
    {
        var scene = world.CurrentScene;
        if (scene == null)
        {
            return PointerHit.Nothing;
        }

        // Interface layers, topmost first.
        layers.Clear();
        UiLayers.Collect(scene, layers);

        layers.Sort(static (a, b) => b.SortOrder.CompareTo(a.SortOrder));
        foreach (var layer in layers)
        {
            var size = layer.CanvasSize(world);
            var hit = HitUi(layer.SceneObject, layer, new CanvasRect(0, 0, size.X, size.Y), screen);
            if (hit != null)
            {
                return new PointerHit(hit, FindHandler(hit, layer.SceneObject), true);
            }
        }

        // Colliders through the main camera.
        var cam = world.MainCamera;
        if (cam == null)
        {
            return PointerHit.Nothing;
        }

        if (!cam.PixelRect(world.Screen.Size).Contains(screen.X, screen.Y))
        {
            return PointerHit.Nothing;
        }

        var worldPoint = cam.ScreenToWorld(screen, world.Screen.Size);
        var mask = world.PointerMask;
        bestCollider = null;
        bestOrder = int.MinValue;
        walkIndex = 0;
        bestIndex = -1;
        // An index loop: a foreach over the read-only list would box its enumerator on every query.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            WalkColliders(roots[i], worldPoint, mask);
        }

        var best = bestCollider;
        bestCollider = null;
        return best == null ? PointerHit.Nothing : new PointerHit(best.SceneObject, FindHandler(best.SceneObject, null), false);
    }

    private SceneObject? HitUi(SceneObject node, UiLayer layer, CanvasRect parentRect, Vector2 screen)
    {
        var rectComponent = node.GetComponent<UiRect>();
        var rect = node == layer.SceneObject || rectComponent == null ? parentRect : rectComponent.Resolve(parentRect);

        // Later siblings draw over earlier ones, and children over their parent.
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.GetComponent<UiLayer>() != null)
            {
                continue;
            }

            var hit = HitUi(child, layer, rect, screen);
            if (hit != null)
            {
                return hit;
            }
        }

        if (IsUiTarget(node))
        {
            var s = UiRect.ToScreen(rect, layer, world);
            if (s.Contains(screen.X, screen.Y))
            {
                return node;
            }
        }

        return null;
    }

    private static bool IsUiTarget(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { Enabled: true, RaycastTarget: true }:
                case UiText { Enabled: true, RaycastTarget: true }:
                    return true;
            }
        }

        return false;
    }

    private void WalkColliders(SceneObject node, Vector2 worldPoint, int mask)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.GetComponent<UiLayer>() != null)
        {
            return;
        }

        var index = walkIndex++;
        if ((mask & (1 << node.Layer)) != 0)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider2D { Enabled: true } collider && collider.OverlapPoint(worldPoint))
                {
                    var order = collider.EffectiveSortingOrder;
                    if (order > bestOrder || (order == bestOrder && index >= bestIndex))
                    {
                        bestCollider = collider;
                        bestOrder = order;
                        bestIndex = index;
                    }
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            WalkColliders(children[i], worldPoint, mask);
        }
    }

    private static SceneObject? FindHandler(SceneObject hit, SceneObject? stopAt)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerPressHandler or IPointerReleaseHandler or IPointerTapHandler or IPointerDragHandler)
                {
                    return o;
                }
            }

            if (o == stopAt)
            {
                break;
            }
        }

        return null;
    }
}
