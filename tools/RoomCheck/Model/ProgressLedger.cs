namespace RoomEscape.RoomCheck.Model;

/// <summary>
/// Which progress keys the scene's components wait for, record and read, each in its list, as they declare them:
/// waits from <see cref="ProgressDeclaration.Waits"/>, records from every declared step, reads from
/// <see cref="ProgressDeclaration.Reads"/>.
/// </summary>
public sealed class ProgressLedger
{
    /// <summary>The key the ending records.</summary>
    public const string Ending = Game.GameFlow.GameManager.GameClearKey;

    private ProgressLedger(List<LedgerEntry> waits, List<LedgerEntry> records, List<LedgerEntry> reads)
    {
        Waits = waits;
        Records = records;
        OtherReads = reads;
    }

    /// <summary>Keys that something waits for to change what the player sees or can do.</summary>
    public IReadOnlyList<LedgerEntry> Waits { get; }

    /// <summary>Keys that something records.</summary>
    public IReadOnlyList<LedgerEntry> Records { get; }

    /// <summary>Keys read only to rebuild state (the mascot groups, the finished game), which count as used but need no check.</summary>
    public IReadOnlyList<LedgerEntry> OtherReads { get; }

    public bool IsRecorded(ProgressFact fact) => Records.Any(r => r.Fact == fact);

    public static ProgressLedger Build(Declarations declarations)
    {
        var waits = new List<LedgerEntry>();
        var records = new List<LedgerEntry>();
        var reads = new List<LedgerEntry>();
        foreach (var d in declarations.All)
        {
            waits.AddRange(d.Declaration.Waits.Select(w => new LedgerEntry(w.Fact, declarations.WhoOf(d, w.Who))));
            records.AddRange(d.Declaration.Records.Select(f => new LedgerEntry(f, d.Who)));
            reads.AddRange(d.Declaration.Reads.Select(r => new LedgerEntry(r.Fact, declarations.WhoOf(d, r.Who))));
        }

        return new ProgressLedger(waits, records, reads);
    }
}
