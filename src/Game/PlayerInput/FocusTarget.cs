using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.PlayerInput;

/// <summary>
/// One thing the keyboard focus can land on: the object, a screen point where a press reaches it now (pixels, y
/// down), its screen rectangle, and the sort order of its interface layer (<see cref="int.MinValue"/> for a room
/// object, which lies under every layer).
/// </summary>
public readonly record struct FocusTarget(SceneObject Target, Vector2 At, ScreenRect Bounds, int LayerOrder);
