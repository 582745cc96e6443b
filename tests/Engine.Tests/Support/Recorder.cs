/*
 * Gives lifecycle tests a component that reports what happens to it. Tests hand the same list to
 * several recorders, so entries from different objects interleave in the order in which the
 * callbacks ran, and the label tells them apart.
 */
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Tests.Support;

/// <summary>A component that writes each lifecycle step it receives into a shared list, as "name:step".</summary>
public sealed class Recorder : Component
{
    private readonly List<string> calls;
    private readonly string label;

    public Recorder(List<string> calls, string label)
    {
        this.calls = calls;
        this.label = label;
    }

    public Action? OnUpdateAction { get; set; }

    protected override void OnCreate() => calls.Add(label + ":create");

    protected override void OnEnable() => calls.Add(label + ":enable");

    protected override void OnDisable() => calls.Add(label + ":disable");

    protected override void Start() => calls.Add(label + ":start");

    protected override void Update()
    {
        calls.Add(label + ":update");
        // The action runs after the update entry is written, so anything it causes, such as
        // creating an object, is listed behind it.
        OnUpdateAction?.Invoke();
    }

    protected override void OnDestroyed() => calls.Add(label + ":destroyed");
}
