using RoomEscape.Engine.SceneTree;
using RoomEscape.RoomCheck.Model;
using RoomEscape.RoomCheck.Solving;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 5: a search over what each puzzle, zoom object and item needs and gives proves that the ending
/// ("GameClear") can be reached from a new game, and lists the path it found. It also lists every key or item that
/// a step needs and no step gives (faults), and every item given that nothing uses up and every clear key recorded
/// that nothing waits for (notes: a clue item is looked at, not used).
/// </summary>
public static class EndingCheck
{
    public static CheckResult Run(RoomFacts facts) => Run(facts, out _);

    /// <summary>Runs the check; <paramref name="path"/> is the path found to the ending (empty when there is none).</summary>
    public static CheckResult Run(RoomFacts facts, out IReadOnlyList<Step> path)
    {
        var result = new CheckResult(5, "Ending");
        var index = facts.Index;
        var reach = new Reach(index);
        var steps = RoomSteps.Build(facts.Declarations, reach);
        var goal = ProgressFact.Clear(ProgressLedger.Ending);
        var solve = new Solver(steps, index.Slots ?? int.MaxValue, goal).Solve();
        path = solve.Reached ? solve.Path : [];

        if (!steps.Any(s => s.Records.Contains(goal)))
        {
            result.Faults.Add($"nothing records {goal}: the room has no exit carrying GameClear");
        }
        else if (solve.Reached)
        {
            result.Summary = $"{ProgressLedger.Ending} reached from a new game in {solve.Path.Count} steps";
            result.Details.Add("path:");
            for (var i = 0; i < solve.Path.Count; i++)
            {
                result.Details.Add($"{i + 1,3}. {solve.Path[i].Text}");
            }
        }
        else
        {
            result.Faults.Add(solve.GaveUp
                ? $"the search gave up after {solve.StatesSeen} states without reaching {ProgressLedger.Ending}"
                : $"{ProgressLedger.Ending} cannot be reached from a new game ({solve.StatesSeen} states searched)");
            result.Details.Add("steps never taken from the furthest state reached:");
            foreach (var (step, why) in solve.Stuck)
            {
                var covered = step.Target == null ? [] : Covers(index, reach, step.Target).ToList();
                result.Details.Add($"  - {step.Text}: {why}{(covered.Count > 0 ? "; " + string.Join("; ", covered) : string.Empty)}");
            }
        }

        ReportSupply(result, facts, steps);
        return result;
    }

    // The colliders lying whole over the object or over any zoom object on the way into its view, in words.
    private static IEnumerable<string> Covers(SceneIndex index, Reach reach, SceneObject target)
    {
        var seen = new HashSet<SceneObject>();
        var way = new Stack<SceneObject>([target]);
        while (way.Count > 0)
        {
            var obj = way.Pop();
            if (!seen.Add(obj))
            {
                continue;
            }

            var covers = reach.CoveredBy(obj).Select(index.Where).ToList();
            if (covers.Count > 0)
            {
                yield return $"{index.Where(obj)} is covered whole by {string.Join(", ", covers)} while that is there";
            }

            if (index.ViewOf(obj) is { } view)
            {
                foreach (var zoom in index.ZoomsInto(view))
                {
                    way.Push(zoom.SceneObject);
                    foreach (var walker in index.WalkInsTo(zoom))
                    {
                        way.Push(walker.SceneObject);
                    }
                }
            }
        }
    }

    private static void ReportSupply(CheckResult result, RoomFacts facts, IReadOnlyList<Step> steps)
    {
        var recorded = steps.SelectMany(s => s.Records).ToHashSet();
        var needed = FirstStepNaming(steps, s => s.When.NeededFacts());
        foreach (var (fact, step) in needed)
        {
            if (!recorded.Contains(fact))
            {
                result.Faults.Add($"{fact} is needed (to {step.Text}) but nothing records it");
            }
        }

        var givers = FirstStepNaming(steps, s => s.Gives);
        var takers = FirstStepNaming(steps, s => s.Takes);
        foreach (var (item, step) in takers.Where(t => !givers.ContainsKey(t.Key)))
        {
            result.Faults.Add($"item {item} is needed (to {step.Text}) but nothing gives it");
        }

        foreach (var (item, step) in givers.Where(g => !takers.ContainsKey(g.Key)))
        {
            result.Notes.Add($"item {item} is given (by: {step.Text}) but nothing uses it up");
        }

        var waited = facts.Progress.Waits.Concat(facts.Progress.OtherReads).Select(w => w.Fact).ToHashSet();
        foreach (var fact in recorded.Where(f => f.List is ProgressList.Clear or ProgressList.After).OrderBy(f => f.Key, StringComparer.Ordinal).ThenBy(f => f.List))
        {
            if (!needed.ContainsKey(fact) && !waited.Contains(fact) && !(fact.List == ProgressList.Clear && waited.Contains(ProgressFact.After(fact.Key))))
            {
                result.Notes.Add($"{fact} is recorded (by: {steps.First(s => s.Records.Contains(fact)).Text}) but nothing waits for it");
            }
        }
    }

    // Each key that some step names (a fact it needs, an item it gives or takes) with the first such step, keys in the order they are first named.
    private static Dictionary<TKey, Step> FirstStepNaming<TKey>(IEnumerable<Step> steps, Func<Step, IEnumerable<TKey>> keys)
        where TKey : notnull
    {
        var first = new Dictionary<TKey, Step>();
        foreach (var step in steps)
        {
            foreach (var key in keys(step))
            {
                first.TryAdd(key, step);
            }
        }

        return first;
    }
}
