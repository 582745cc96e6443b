using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Animation;

/// <summary>
/// A call at a marked time of a clip (milliseconds from its start). It receives the animator's own scene object,
/// so an event of a copied animator calls the copy's components, never the original's.
/// </summary>
public readonly record struct AnimationEvent(double TimeMs, Action<SceneObject> Invoke);
