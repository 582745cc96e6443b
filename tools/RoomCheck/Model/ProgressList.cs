namespace RoomEscape.RoomCheck.Model;

/// <summary>The lists of the progress record that a key can be in.</summary>
public enum ProgressList
{
    /// <summary>Cleared steps: solved puzzles, opened objects, mascots served, "GameClear".</summary>
    Clear,

    /// <summary>Views changed to their after picture (each also in the clear list).</summary>
    After,

    /// <summary>Items obtained.</summary>
    ItemGet,

    /// <summary>Items used.</summary>
    ItemUse,
}
