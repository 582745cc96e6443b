using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Animation;

/// <summary>
/// Plays named states of an <see cref="AnimatorController"/> on its object's subtree. Enters the default state
/// when first created; afterwards it keeps its state and time while disabled. <see cref="Play"/> starts a state
/// and applies its pose at once; triggers are kept until a transition uses them. Each animation step advances the
/// time, applies the pose and fires every event passed since the last step, in time order, carrying the rest of
/// a long step into the state that follows a finished clip.
/// </summary>
public sealed class Animator : Component, IAnimated, IPlaybackVersion
{
    private readonly List<string> pendingTriggers = new();
    private AnimatorState? state;
    private double timeMs;
    private bool fresh;
    private int version;

    public Animator()
    {
    }

    public Animator(AnimatorController controller)
    {
        Controller = controller;
    }

    public AnimatorController? Controller { get; set; }

    /// <summary>The current state's name, or null before the first state.</summary>
    public string? CurrentStateName => state?.Name;

    /// <summary>Time into the current state, in milliseconds.</summary>
    public double StateTimeMs => timeMs;

    /// <summary>Time into the current state divided by its clip's length (1 once a non-looping clip has ended).</summary>
    public double NormalizedTime => state == null || state.Clip.LengthMs <= 0 ? 1 : timeMs / state.Clip.LengthMs;

    /// <summary>True when the state exists in the controller.</summary>
    public bool HasState(string name) => Controller?.States.ContainsKey(name) == true;

    protected internal override void OnCreate()
    {
        if (state == null && Controller != null && Controller.States.TryGetValue(Controller.DefaultState, out var s))
        {
            Enter(s, 0);
            ApplyPose();
        }
    }

    /// <summary>
    /// Plays state <paramref name="stateName"/> on <paramref name="layer"/> (only layer 0 exists) from
    /// <paramref name="normalizedTime"/> (0 = its start). An unknown state writes a log line and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = 0, double normalizedTime = 0)
    {
        if (Controller == null || !Controller.States.TryGetValue(stateName, out var s))
        {
            SceneObject.Scene?.World?.Log.Write($"Animator '{Name}': no state \"{stateName}\"");
            return;
        }

        Enter(s, Math.Clamp(normalizedTime, 0, 1) * s.Clip.LengthMs);
        ApplyPose();
    }

    /// <summary>Sets a trigger; it stays set until a transition of the current state (or of any state) uses it.</summary>
    public void SetTrigger(string trigger)
    {
        if (!pendingTriggers.Contains(trigger))
        {
            pendingTriggers.Add(trigger);
        }
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string trigger) => pendingTriggers.Remove(trigger);

    private void Enter(AnimatorState s, double atMs)
    {
        state = s;
        timeMs = atMs;
        fresh = true;
        version++;
    }

    private void ApplyPose() => state?.Clip.Apply(SceneObject, timeMs);

    int IPlaybackVersion.PlaybackVersion => version;

    /// <inheritdoc />
    public void Advance(double deltaMs)
    {
        if (Controller == null || state == null)
        {
            return;
        }

        ConsumeTriggers();
        var reduceMotion = SceneObject.Scene?.World?.ReduceMotion == true;
        var remaining = deltaMs;
        for (var guard = 0; guard < 64 && state != null; guard++)
        {
            var clip = state.Clip;
            var length = clip.LengthMs;
            var from = timeMs;
            var to = timeMs + remaining;
            var startVersion = version;

            // With less motion, a slide or fade ends in this step; only the step's real time carries on to the next state.
            var instant = reduceMotion && clip.IsMotion && !clip.Loop && to < length;
            if (instant)
            {
                to = length;
            }

            if (clip.Loop && length > 0)
            {
                var includeStart = fresh;
                fresh = false;
                if (ClipTimeline.FireLooping(clip, length, from, to, includeStart, SceneObject, this, startVersion) is { } end)
                {
                    timeMs = end;
                    ApplyPose();
                }

                return;
            }

            var wasFresh = fresh;
            fresh = false;
            if (to < length)
            {
                if (!ClipTimeline.Fire(clip, from, to, wasFresh, SceneObject, this, startVersion))
                {
                    return;
                }

                timeMs = to;
                ApplyPose();
                return;
            }

            // The clip ends within this step.
            if (from < length || wasFresh)
            {
                timeMs = length;
                ApplyPose();
                if (!ClipTimeline.Fire(clip, from, length, wasFresh, SceneObject, this, startVersion))
                {
                    return;
                }
            }

            if (state.Next == null || !Controller.States.TryGetValue(state.Next, out var next))
            {
                timeMs = length;
                return;
            }

            remaining = instant ? 0 : to - length;
            Enter(next, 0);
            ApplyPose();
            if (remaining <= 0)
            {
                return;
            }
        }
    }

    private void ConsumeTriggers()
    {
        for (var i = 0; i < pendingTriggers.Count; i++)
        {
            var target = Controller!.TargetFor(state, pendingTriggers[i]);
            if (target != null && Controller.States.TryGetValue(target, out var s))
            {
                pendingTriggers.RemoveAt(i);
                Enter(s, 0);
                ApplyPose();
                i = -1;
            }
        }
    }

    protected internal override void OnCopied(Component original)
    {
        // The copy shows the same pose and goes on from the same time, as its own animator.
        var o = (Animator)original;
        state = o.state;
        timeMs = o.timeMs;
    }
}
