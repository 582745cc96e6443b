namespace RoomEscape.Game.Progress;

/// <summary>
/// The lists of the progress record a key can be in (the save manager's first four lists; the fifth, the inventory,
/// is described by the items a step takes and gives).
/// </summary>
public enum ProgressList
{
    /// <summary>Cleared steps: solved puzzles, opened objects, mascots served, combination results, "GameClear".</summary>
    Clear,

    /// <summary>Views changed to their after picture (each also in the clear list).</summary>
    After,

    /// <summary>Items obtained.</summary>
    ItemGet,

    /// <summary>Items used.</summary>
    ItemUse,
}
