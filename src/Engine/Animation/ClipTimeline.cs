using RoomEscape.Engine.Scene;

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
}
