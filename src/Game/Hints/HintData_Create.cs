using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Hints;

/// <summary>A marker component of the scene, without fields or behaviour.</summary>
public sealed class HintData_Create : Component
{
}
