namespace RoomEscape.Game.Progress;

/// <summary>What solving a puzzle records and how it leaves its view.</summary>
public enum ClearKind
{
    /// <summary>Records nothing.</summary>
    None,

    /// <summary>Records its key in the clear list and stays in its view.</summary>
    Record,

    /// <summary>Records its key in the clear list and leaves its view with a back clear (the zoom object's open look shows).</summary>
    Back,

    /// <summary>Records its key in the clear and after lists and changes its view to the "_After" picture.</summary>
    After,
}
