using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Timing;

namespace RoomEscape.Engine.SceneTree;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>.
/// Lifecycle, all on the main thread:
/// <list type="table">
/// <item><term><see cref="OnCreate"/></term><description>once, the first time the object is active in the hierarchy of a live scene, whether or not the component is enabled; objects are created parent first, children in order, components in the order they were added.</description></item>
/// <item><term><see cref="OnEnable"/></term><description>right after <see cref="OnCreate"/> when enabled, and on every later real change to "enabled and active in the hierarchy".</description></item>
/// <item><term><see cref="Start"/></term><description>once, in the start step of the first frame in which the component is enabled and active, before its first <see cref="Update"/>.</description></item>
/// <item><term><see cref="Update"/></term><description>once per frame while enabled and active, after the start step.</description></item>
/// <item><term><see cref="OnDisable"/></term><description>only on a real change from enabled and active to not.</description></item>
/// <item><term><see cref="OnDestroyed"/></term><description>once, when a destroyed object is removed at the end of the frame.</description></item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to; set by <see cref="SceneObject.AddComponent{T}(T)"/>.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>Whether the component takes part: a disabled component gets no start step nor per-frame step.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneObject?.Scene?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && SceneObject != null && SceneObject.ActiveInHierarchy;

    /// <summary>The object's name, for log lines.</summary>
    public string Name => SceneObject?.Name ?? string.Empty;

    internal bool Created;
    internal bool Started;
    internal bool EnabledStateApplied;
    internal bool Destroyed;

    /// <summary>The running world; throws when the object is not in a live scene.</summary>
    public World World => SceneObject?.Scene?.World
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject?.Name}' is not in a running scene.");

    /// <summary>The scene this component's object belongs to.</summary>
    public Scene Scene => SceneObject?.Scene
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject?.Name}' is not in a scene.");

    /// <summary>Writes one line to the game's log.</summary>
    protected void Log(string line) => World.Log.Write(line);

    /// <summary>A wait of <paramref name="milliseconds"/> on the game clock; the continuation runs on the main thread.</summary>
    protected WaitAwaitable Wait(double milliseconds) => World.Wait(milliseconds);

    /// <summary>Starts a sequence that runs on by itself; an exception it throws is logged and reported, never lost.</summary>
    protected void RunSequence(Func<Task> sequence) => World.RunSequence(sequence);

    /// <summary>Runs once when first created. See the class summary.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs when the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once before the first per-frame step.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>The per-frame step. Only components that override it are visited each frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs once when the component's object is removed after <see cref="Scene.Destroy"/>.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Called on the copy after <see cref="Scene.Instantiate"/> has copied the fields and remapped references
    /// into the copied subtree; override to reset state that must not be shared with the original.
    /// </summary>
    protected internal virtual void OnCopied(Component original)
    {
    }

    internal void ResetLifecycleForCopy()
    {
        Created = false;
        Started = false;
        EnabledStateApplied = false;
        Destroyed = false;
        SceneObject = null!;
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
