using RoomEscape.Engine.Scene;

namespace RoomEscape.RoomCheck.Model;

/// <summary>A component whose solve records a progress key: the key, how it clears, and a short name of its kind for the report.</summary>
public sealed record Puzzle(Component Component, string Key, ClearKind Clear, string Kind)
{
    public SceneObject Object => Component.SceneObject;

    /// <summary>The facts a solve records.</summary>
    public IEnumerable<ProgressFact> Records() => Clear switch
    {
        ClearKind.Record or ClearKind.Back => [ProgressFact.Clear(Key)],
        ClearKind.After => [ProgressFact.Clear(Key), ProgressFact.After(Key)],
        _ => [],
    };
}
