namespace RoomEscape.Engine.Animation;

/// <summary>A value at a time (milliseconds from the clip's start); <see cref="Ease"/> shapes the segment that starts here.</summary>
public readonly record struct Keyframe<T>(double TimeMs, T Value, Ease Ease = Ease.Linear);
