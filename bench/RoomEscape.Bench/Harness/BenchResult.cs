namespace RoomEscape.Bench.Harness;

/// <summary>
/// One line of the results table: what was measured, the figure and its same-run reference (both as text with
/// units), their ratio, the target and whether it is met, with a note on how it was measured or what stands in
/// the way.
/// </summary>
public sealed record BenchResult(string Item, string Measure, string Figure, string Reference, double Ratio, string Target, bool Met, string Note = "");
