using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Animation;

/// <summary>Fires the events of a clip over a stretch of its time, in time order.</summary>
internal static class ClipTimeline
{
    /// <summary>
    /// Fires every event with time in (<paramref name="fromMs"/>, <paramref name="toMs"/>] — or [from, to] when
    /// <paramref name="includeStart"/> — stopping early when an event changed <paramref name="player"/>'s playback version from <paramref name="startVersion"/>.
    /// Returns false when interrupted.
    /// </summary>
    public static bool Fire(AnimationClip clip, double fromMs, double toMs, bool includeStart, SceneObject root, IPlaybackVersion player, int startVersion)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var after = includeStart ? e.TimeMs >= fromMs : e.TimeMs > fromMs;
            if (after && e.TimeMs <= toMs)
            {
                e.Invoke(root);
                if (player.PlaybackVersion != startVersion)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Fires the events of a looping clip of <paramref name="lengthMs"/> over a step from <paramref name="fromMs"/>
    /// to <paramref name="toMs"/> (which may lie past the end), across every wrap of the loop; a pathological step is
    /// cut after a few hundred wraps. Returns the time within the clip where the step ends, or null when an event
    /// interrupted it (see <see cref="Fire"/>).
    /// </summary>
    public static double? FireLooping(AnimationClip clip, double lengthMs, double fromMs, double toMs, bool includeStart, SceneObject root, IPlaybackVersion player, int startVersion)
    {
        for (var wraps = 0; toMs >= lengthMs && wraps < 256; wraps++)
        {
            if (!Fire(clip, fromMs, lengthMs, includeStart, root, player, startVersion))
            {
                return null;
            }

            toMs -= lengthMs;
            fromMs = 0;
            includeStart = true;
        }

        toMs = Math.Min(toMs, lengthMs);
        return Fire(clip, fromMs, toMs, includeStart, root, player, startVersion) ? toMs : null;
    }
}
