namespace RoomEscape.RoomCheck.Model;

/// <summary>Which inventory items (by icon name) the scene's components want and which they give, as they declare them.</summary>
public sealed class ItemLedger
{
    private ItemLedger(List<ItemEntry> wanted, List<ItemEntry> given)
    {
        Wanted = wanted;
        Given = given;
    }

    public IReadOnlyList<ItemEntry> Wanted { get; }

    public IReadOnlyList<ItemEntry> Given { get; }

    /// <summary>Every item name that is wanted or given, sorted.</summary>
    public IEnumerable<string> Names => Wanted.Concat(Given).Select(e => e.Item).Where(n => n.Length > 0).Distinct().Order(StringComparer.Ordinal);

    public static ItemLedger Build(Declarations declarations)
    {
        var wanted = new List<ItemEntry>();
        var given = new List<ItemEntry>();
        foreach (var d in declarations.All)
        {
            wanted.AddRange(d.Declaration.Wants.Select(w => new ItemEntry(w.Item, declarations.WhoOf(d, w.Who))));
            given.AddRange(d.Declaration.Gives.Select(g => new ItemEntry(g.Item, declarations.WhoOf(d, g.Who))));
        }

        return new ItemLedger(wanted, given);
    }
}
