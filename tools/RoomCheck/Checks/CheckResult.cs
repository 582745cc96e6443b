namespace RoomEscape.RoomCheck.Checks;

/// <summary>The outcome of one check: its faults (any fault fails the run), notes worth knowing that are no fault, a one-line summary, and detail lines (the path of the search).</summary>
public sealed class CheckResult
{
    public CheckResult(int number, string title)
    {
        Number = number;
        Title = title;
    }

    public int Number { get; }

    public string Title { get; }

    public List<string> Faults { get; } = new();

    public List<string> Notes { get; } = new();

    public List<string> Details { get; } = new();

    /// <summary>What was checked, shown after "OK".</summary>
    public string Summary { get; set; } = string.Empty;

    public bool Ok => Faults.Count == 0;
}
