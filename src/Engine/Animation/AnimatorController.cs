namespace RoomEscape.Engine.Animation;

/// <summary>
/// The shared definition of an animator: its named states, the default state entered when the animator is first
/// created, and transitions that a trigger starts from any state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> anyState = new(StringComparer.Ordinal);

    /// <summary>Makes a controller whose default state is an empty, endless "Idle" that changes nothing.</summary>
    public AnimatorController(string defaultState = "Idle")
    {
        DefaultState = defaultState;
        if (defaultState == "Idle")
        {
            Add(new AnimatorState("Idle", new AnimationClip("Idle")));
        }
    }

    public string DefaultState { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    /// <summary>Adds (or replaces) a state.</summary>
    public AnimatorState Add(AnimatorState state)
    {
        states[state.Name] = state;
        return state;
    }

    /// <summary>Adds a state made of <paramref name="clip"/> with the clip's name.</summary>
    public AnimatorState Add(AnimationClip clip, string? next = null) => Add(new AnimatorState(clip.Name, clip, next));

    /// <summary>A trigger that enters <paramref name="state"/> from whatever state is current.</summary>
    public AnimatorController AnyStateOn(string trigger, string state)
    {
        anyState[trigger] = state;
        return this;
    }

    /// <summary>The state that <paramref name="trigger"/> enters from <paramref name="current"/>, or null.</summary>
    public string? TargetFor(AnimatorState? current, string trigger) =>
        current?.TargetFor(trigger) ?? (anyState.TryGetValue(trigger, out var s) ? s : null);
}
