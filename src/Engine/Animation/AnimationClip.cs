using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Animation;

/// <summary>
/// A keyframe clip: tracks over properties of objects below the animator, and events at marked times.
/// Its length (milliseconds) is the given length or, when none is given, the time of its last key or event.
/// An animation is a pure function of time: applying the clip at time t always gives the same pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private double? lengthMs;

    // Tracks already reported missing below a root: a clip is applied every frame, and the log line (with its key
    // and paths) is built only the first time, so a missing object costs no allocation per frame.
    private HashSet<(AnimationTrack Track, SceneObject Root)>? reportedMissing;

    public AnimationClip(string name, double? lengthMs = null, bool loop = false)
    {
        Name = name;
        this.lengthMs = lengthMs;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Whether the clip starts again from 0 when it reaches its end.</summary>
    public bool Loop { get; }

    /// <summary>
    /// Whether the clip only moves or fades what is already there (a slide, a cross-fade, a pop-up): with the world's
    /// <see cref="SceneTree.World.ReduceMotion"/> on, such a clip (unless it loops) jumps to its end at once.
    /// </summary>
    public bool IsMotion { get; init; }

    /// <summary>Length in milliseconds.</summary>
    public double LengthMs
    {
        get
        {
            if (lengthMs is { } l)
            {
                return l;
            }

            var end = 0.0;
            foreach (var t in tracks)
            {
                end = Math.Max(end, t.EndMs);
            }

            foreach (var e in events)
            {
                end = Math.Max(end, e.TimeMs);
            }

            return end;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events, sorted by time (ties keep the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a track.</summary>
    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event at <paramref name="timeMs"/> milliseconds.</summary>
    public AnimationClip Event(double timeMs, Action<SceneObject> invoke)
    {
        var index = events.Count;
        while (index > 0 && events[index - 1].TimeMs > timeMs)
        {
            index--;
        }

        events.Insert(index, new AnimationEvent(timeMs, invoke));
        return this;
    }

    /// <summary>
    /// Applies every track at <paramref name="timeMs"/> to the objects below <paramref name="root"/>. A track whose
    /// object is missing is skipped; the first time it is, one log line names the clip, the track's path and
    /// <paramref name="root"/>.
    /// </summary>
    public void Apply(SceneObject root, double timeMs)
    {
        foreach (var track in tracks)
        {
            var target = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (target != null)
            {
                track.Apply(target, timeMs);
            }
            else if (root.Scene?.World?.Log is { } log && (reportedMissing ??= new()).Add((track, root)))
            {
                log.WriteOnce(
                    $"animation-track-missing\n{Name}\n{track.Path}\n{root.Path}",
                    $"Animation clip \"{Name}\": no object \"{track.Path}\" below '{root.Path}'; the track is skipped");
            }
        }
    }
}
