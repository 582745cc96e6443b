namespace RoomEscape.Engine.Animation;

/// <summary>A component that the animation step advances once per frame (animators and clip players).</summary>
public interface IAnimated
{
    /// <summary>Advances by <paramref name="deltaMs"/> milliseconds, applying the pose and firing every event passed, in time order.</summary>
    void Advance(double deltaMs);
}
