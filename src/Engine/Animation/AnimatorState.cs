namespace RoomEscape.Engine.Animation;

/// <summary>
/// A named state of an animator: its clip, the state that follows when a non-looping clip ends (none: the state
/// holds its last pose), and the transitions that triggers start from this state.
/// </summary>
public sealed class AnimatorState
{
    private readonly Dictionary<string, string> onTrigger = new(StringComparer.Ordinal);

    public AnimatorState(string name, AnimationClip clip, string? next = null)
    {
        Name = name;
        Clip = clip;
        Next = next;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>The state entered when the clip ends; null to hold the end pose.</summary>
    public string? Next { get; }

    /// <summary>The state entered from this one by a trigger, or null.</summary>
    public string? TargetFor(string trigger) => onTrigger.TryGetValue(trigger, out var s) ? s : null;

    /// <summary>Adds a transition: <paramref name="trigger"/> in this state enters <paramref name="state"/>.</summary>
    public AnimatorState On(string trigger, string state)
    {
        onTrigger[trigger] = state;
        return this;
    }
}
