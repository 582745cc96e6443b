namespace RoomEscape.RoomCheck.Model;

/// <summary>A progress fact with the component that records it or waits for it, as the report names it.</summary>
public sealed record LedgerEntry(ProgressFact Fact, string Who);
