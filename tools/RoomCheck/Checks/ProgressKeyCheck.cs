using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 3: every progress key that something waits for is recorded by some component, in the list it is looked for
/// in (a picture shown by an item put in place waits in the item-use list; a hint, an open look or a picture shown
/// by a clear waits in the clear list; an after set in the after list). A component whose code records progress
/// but that does not declare what (<see cref="IDeclaresProgress"/>) is a fault too: the checks cannot follow it.
/// </summary>
public static class ProgressKeyCheck
{
    public static CheckResult Run(RoomFacts facts)
    {
        var result = new CheckResult(3, "Progress keys");
        var ledger = facts.Progress;
        foreach (var (component, recording) in facts.Declarations.Undeclared)
        {
            result.Faults.Add($"{facts.Index.Describe(component)} records progress ({recording}) but does not declare it ({nameof(IDeclaresProgress)}), so no check follows what it records");
        }

        foreach (var wait in ledger.Waits)
        {
            if (string.IsNullOrEmpty(wait.Fact.Key))
            {
                result.Faults.Add($"{wait.Who} waits for an empty key in the {ProgressFact.ListWord(wait.Fact.List)}");
                continue;
            }

            if (ledger.IsRecorded(wait.Fact))
            {
                continue;
            }

            var elsewhere = ledger.Records.Where(r => r.Fact.Key == wait.Fact.Key).Select(r => ProgressFact.ListWord(r.Fact.List)).Distinct().ToList();
            var hint = elsewhere.Count > 0 ? $" (it is recorded only in the {string.Join(" and the ", elsewhere)})" : string.Empty;
            result.Faults.Add($"{wait.Who} waits for {wait.Fact}, which nothing records{hint}");
        }

        result.Summary = $"{ledger.Waits.Select(w => w.Fact).Distinct().Count()} keys waited for, each recorded";
        return result;
    }
}
