using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.ScreenFit;

/// <summary>A plain holder referenced by the camera fitting; it has no behaviour.</summary>
public sealed class UpDateManager : Component
{
}
