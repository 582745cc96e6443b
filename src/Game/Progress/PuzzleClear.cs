namespace RoomEscape.Game.Progress;

/// <summary>How a puzzle's solve records its key and leaves its view, with a short name of its kind ("ButtonGimmick Rotation").</summary>
public sealed record PuzzleClear(string Key, ClearKind Clear, string Kind)
{
    /// <summary>The facts a solve records, in order: the clear key, then the after key for an after change.</summary>
    public IReadOnlyList<ProgressFact> Records() => Clear switch
    {
        ClearKind.Record or ClearKind.Back => [ProgressFact.Clear(Key)],
        ClearKind.After => [ProgressFact.Clear(Key), ProgressFact.After(Key)],
        _ => [],
    };
}
