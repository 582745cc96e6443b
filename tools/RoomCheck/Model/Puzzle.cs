using RoomEscape.Engine.SceneTree;

namespace RoomEscape.RoomCheck.Model;

/// <summary>A component whose solve records a progress key, as it declares it: the key, how it clears, and a short name of its kind for the report.</summary>
public sealed record Puzzle(Component Component, PuzzleClear Clear)
{
    public SceneObject Object => Component.SceneObject;

    public string Key => Clear.Key;

    public string Kind => Clear.Kind;
}
