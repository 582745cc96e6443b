namespace RoomEscape.Game.Progress;

/// <summary>One progress key in one list of the progress record: what a component records or waits for.</summary>
public readonly record struct ProgressFact(ProgressList List, string Key)
{
    public static ProgressFact Clear(string key) => new(ProgressList.Clear, key);

    public static ProgressFact After(string key) => new(ProgressList.After, key);

    public static ProgressFact Got(string key) => new(ProgressList.ItemGet, key);

    public static ProgressFact Used(string key) => new(ProgressList.ItemUse, key);

    /// <summary>The list's name in words ("clear list").</summary>
    public static string ListWord(ProgressList list) => list switch
    {
        ProgressList.Clear => "clear list",
        ProgressList.After => "after list",
        ProgressList.ItemGet => "item-get list",
        _ => "item-use list",
    };

    public override string ToString() => $"\"{Key}\" ({ListWord(List)})";
}
