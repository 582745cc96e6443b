using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Animation;

/// <summary>
/// The simple clip player: plays one clip on its object's subtree when told (<see cref="Play"/>), applies its
/// pose each animation step and fires its events in time order; a non-looping clip stops at its end.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated, IPlaybackVersion
{
    private double timeMs;
    private bool fresh;
    private int version;

    public ClipPlayer()
    {
    }

    public ClipPlayer(AnimationClip clip)
    {
        Clip = clip;
    }

    public AnimationClip? Clip { get; set; }

    /// <summary>True from <see cref="Play"/> until a non-looping clip has ended or <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Time into the clip, in milliseconds.</summary>
    public double TimeMs => timeMs;

    /// <summary>Starts the clip from its beginning and applies its first pose.</summary>
    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        timeMs = 0;
        fresh = true;
        version++;
        IsPlaying = true;
        Clip.Apply(SceneObject, 0);
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop()
    {
        IsPlaying = false;
        version++;
    }

    int IPlaybackVersion.PlaybackVersion => version;

    /// <inheritdoc />
    public void Advance(double deltaMs)
    {
        if (!IsPlaying || Clip == null)
        {
            return;
        }

        var clip = Clip;
        var length = clip.LengthMs;
        var from = timeMs;
        var to = timeMs + deltaMs;
        var includeStart = fresh;
        fresh = false;
        var startVersion = version;

        if (clip.Loop && length > 0)
        {
            if (ClipTimeline.FireLooping(clip, length, from, to, includeStart, SceneObject, this, startVersion) is { } reached)
            {
                timeMs = reached;
                clip.Apply(SceneObject, timeMs);
            }

            return;
        }

        var end = Math.Min(to, length);
        timeMs = end;
        clip.Apply(SceneObject, timeMs);
        if (!ClipTimeline.Fire(clip, from, end, includeStart, SceneObject, this, startVersion))
        {
            return;
        }

        if (to >= length)
        {
            IsPlaying = false;
        }
    }
}
