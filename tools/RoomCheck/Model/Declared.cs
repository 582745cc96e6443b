using RoomEscape.Engine.SceneTree;

namespace RoomEscape.RoomCheck.Model;

/// <summary>A component of the scene with what it declares about progress, and its name in the report.</summary>
public sealed record Declared(Component Component, ProgressDeclaration Declaration, string Who)
{
    public SceneObject Object => Component.SceneObject;
}
