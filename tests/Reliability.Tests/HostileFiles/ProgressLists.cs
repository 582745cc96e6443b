namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>The five lists of a progress file, in file order; compared by their contents.</summary>
public sealed record ProgressLists(string[] Clear, string[] After, string[] ItemGet, string[] ItemUse, string[] Inventory)
{
    /// <summary>Five empty lists.</summary>
    public static readonly ProgressLists Empty = new([], [], [], [], []);

    /// <summary>The member names, in file order.</summary>
    public static readonly string[] Members = ["clear", "after", "itemGet", "itemUse", "inventory"];

    /// <summary>The lists in file order.</summary>
    public string[][] All => [Clear, After, ItemGet, ItemUse, Inventory];

    public bool Equals(ProgressLists? other) =>
        other != null && All.Zip(other.All).All(p => p.First.SequenceEqual(p.Second, StringComparer.Ordinal));

    public override int GetHashCode() => All.Sum(l => l.Length);

    public override string ToString() =>
        string.Join(" ", Members.Zip(All).Select(p => p.First + "=[" + string.Join(",", p.Second.Select(k => "\"" + k + "\"")) + "]"));
}
