using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Animation;

/// <summary>
/// One animated property of one object: the object is found by <see cref="Path"/> relative to the animator's own
/// object ("" for the animator's object itself). Tracks are shared definitions; they hold no per-object state.
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path)
    {
        Path = path;
    }

    /// <summary>Path of the animated object relative to the animator's object, names joined by "/".</summary>
    public string Path { get; }

    /// <summary>Time of the last key, in milliseconds.</summary>
    public abstract double EndMs { get; }

    /// <summary>Applies the track's value at <paramref name="timeMs"/> to <paramref name="target"/>.</summary>
    public abstract void Apply(SceneObject target, double timeMs);

    /// <summary>Evaluates keys at a time: the segment's ease between two keys; before the first or after the last key, that key's value.</summary>
    protected static T Evaluate<T>(IReadOnlyList<Keyframe<T>> keys, double timeMs, Func<T, T, float, T> lerp)
    {
        if (keys.Count == 0)
        {
            throw new InvalidOperationException("A track needs at least one key.");
        }

        if (timeMs <= keys[0].TimeMs)
        {
            return keys[0].Value;
        }

        for (var i = 0; i < keys.Count - 1; i++)
        {
            var a = keys[i];
            var b = keys[i + 1];
            if (timeMs < b.TimeMs)
            {
                var span = b.TimeMs - a.TimeMs;
                var t = span <= 0 ? 1f : (float)((timeMs - a.TimeMs) / span);
                return a.Ease == Ease.Step ? a.Value : lerp(a.Value, b.Value, Shape(a.Ease, t));
            }
        }

        return keys[^1].Value;
    }

    private static float Shape(Ease ease, float t) => ease switch
    {
        Ease.InOut => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
        Ease.Out => 1 - (1 - t) * (1 - t),
        Ease.In => t * t,
        _ => t,
    };

    /// <summary>A track over the local position (for interface objects: the anchored position).</summary>
    public static AnimationTrack Position(string path, params Keyframe<Vector3>[] keys) => new PositionTrack(path, keys);

    /// <summary>A track over the local Z rotation in degrees.</summary>
    public static AnimationTrack Rotation(string path, params Keyframe<float>[] keys) => new FloatTrack(path, keys, (o, v) =>
    {
        var rect = o.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.Rotation = v;
        }
        else
        {
            o.LocalRotation = v;
        }
    });

    /// <summary>A track over the local scale.</summary>
    public static AnimationTrack Scale(string path, params Keyframe<Vector3>[] keys) => new VectorTrack(path, keys, (o, v) => o.LocalScale = v);

    /// <summary>A track over the colour of the object's sprite renderer, image or text.</summary>
    public static AnimationTrack Color(string path, params Keyframe<Color>[] keys) => new ColorTrack(path, keys);

    /// <summary>A track over the alpha of the object's sprite renderer, image or text (other channels stay).</summary>
    public static AnimationTrack Alpha(string path, params Keyframe<float>[] keys) => new FloatTrack(path, keys, (o, a) => ColorTrack.SetAlpha(o, a));

    /// <summary>A track that swaps the sprite of the object's sprite renderer or image (held until the next key).</summary>
    public static AnimationTrack Sprite(string path, params Keyframe<Sprite?>[] keys) => new SpriteTrack(path, keys);

    /// <summary>A track that shows and hides the object (held until the next key).</summary>
    public static AnimationTrack Active(string path, params Keyframe<bool>[] keys) => new ActiveTrack(path, keys);

    /// <summary>A track over any float property, applied through <paramref name="apply"/>.</summary>
    public static AnimationTrack Float(string path, Action<SceneObject, float> apply, params Keyframe<float>[] keys) => new FloatTrack(path, keys, apply);

    private sealed class PositionTrack(string path, Keyframe<Vector3>[] keys) : AnimationTrack(path)
    {
        public override double EndMs => keys[^1].TimeMs;

        public override void Apply(SceneObject target, double timeMs)
        {
            var v = Evaluate(keys, timeMs, Vector3.Lerp);
            var rect = target.GetComponent<UiRect>();
            if (rect != null)
            {
                rect.AnchoredPosition = new Vector2(v.X, v.Y);
            }
            else
            {
                target.LocalPosition = v;
            }
        }
    }

    private sealed class VectorTrack(string path, Keyframe<Vector3>[] keys, Action<SceneObject, Vector3> apply) : AnimationTrack(path)
    {
        public override double EndMs => keys[^1].TimeMs;

        public override void Apply(SceneObject target, double timeMs) => apply(target, Evaluate(keys, timeMs, Vector3.Lerp));
    }

    private sealed class FloatTrack(string path, Keyframe<float>[] keys, Action<SceneObject, float> apply) : AnimationTrack(path)
    {
        public override double EndMs => keys[^1].TimeMs;

        public override void Apply(SceneObject target, double timeMs) => apply(target, Evaluate(keys, timeMs, (a, b, t) => a + (b - a) * t));
    }

    private sealed class ColorTrack(string path, Keyframe<Color>[] keys) : AnimationTrack(path)
    {
        public override double EndMs => keys[^1].TimeMs;

        public override void Apply(SceneObject target, double timeMs)
        {
            var c = Evaluate(keys, timeMs, Rendering.Color.Lerp);
            var sr = target.GetComponent<SpriteRenderer>();
            if (sr != null)
            {
                sr.Color = c;
            }

            var image = target.GetComponent<UiImage>();
            if (image != null)
            {
                image.Color = c;
            }

            var text = target.GetComponent<UiText>();
            if (text != null)
            {
                text.Color = c;
            }
        }

        public static void SetAlpha(SceneObject target, float a)
        {
            var sr = target.GetComponent<SpriteRenderer>();
            if (sr != null)
            {
                sr.Color = sr.Color with { A = a };
            }

            var image = target.GetComponent<UiImage>();
            if (image != null)
            {
                image.Color = image.Color with { A = a };
            }

            var text = target.GetComponent<UiText>();
            if (text != null)
            {
                text.Color = text.Color with { A = a };
            }
        }
    }

    private sealed class SpriteTrack(string path, Keyframe<Sprite?>[] keys) : AnimationTrack(path)
    {
        public override double EndMs => keys[^1].TimeMs;

        public override void Apply(SceneObject target, double timeMs)
        {
            var s = Evaluate(keys, timeMs, (a, _, _) => a);
            var sr = target.GetComponent<SpriteRenderer>();
            if (sr != null)
            {
                sr.Sprite = s;
            }

            var image = target.GetComponent<UiImage>();
            if (image != null)
            {
                image.Sprite = s;
            }
        }
    }

    private sealed class ActiveTrack(string path, Keyframe<bool>[] keys) : AnimationTrack(path)
    {
        public override double EndMs => keys[^1].TimeMs;

        public override void Apply(SceneObject target, double timeMs) => target.SetActive(Evaluate(keys, timeMs, (a, _, _) => a));
    }
}
