/*
 * Finds one order in which the room's steps lead to the goal fact, or explains why none was found.
 * Solve starts the recursive Search with empty progress; each level tries the steps that Possible
 * allows and recurses on copies of the state. The path is the first one met in trying order, not
 * necessarily the shortest. The seen states, the furthest state and the give-up flag sit in fields
 * filled during the run and are not reset, so each search needs its own Solver. On failure, WhyNot
 * reads the furthest state to explain each step not done there.
 */
using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Solving;

/// <summary>
/// A depth-first search from a new game (nothing recorded, an empty inventory) over the steps, each taken at most
/// once, until the goal fact is recorded. A step is possible when its condition holds, the inventory holds the
/// items it takes, and the items it gives still fit into the inventory's slots. Moves are tried by kind (automatic,
/// uses, combinations, pick-ups, puzzles), then by rank, then in scene order; states already seen are not searched again.
/// </summary>
public sealed class Solver
{
    private readonly IReadOnlyList<Step> steps;
    private readonly int slots;
    private readonly ProgressFact goal;
    private readonly int stateLimit;
    /// <summary>
    /// Keys of the steps done, without order: facts and items both follow from which steps were
    /// taken, so two orders of the same steps are one state.
    /// </summary>
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private readonly int[] tryOrder;
    private bool[] furthestDone = [];
    private HashSet<ProgressFact> furthest = new();
    private Dictionary<string, int> furthestHeld = new();
    private bool gaveUp;

    public Solver(IReadOnlyList<Step> steps, int slots, ProgressFact goal, int stateLimit = 200_000)
    {
        this.steps = steps;
        this.slots = slots;
        this.goal = goal;
        this.stateLimit = stateLimit;
        tryOrder = Enumerable.Range(0, steps.Count).OrderBy(i => steps[i].Kind).ThenBy(i => steps[i].Rank).ThenBy(i => i).ToArray();
    }

    public SolveResult Solve()
    {
        // The starting state has no facts, so Search remembers it at once (0 >= 0), which gives
        // furthestDone one entry per step before the loop below indexes it.
        var done = new bool[steps.Count];
        var path = new List<Step>();
        var reached = Search(done, new HashSet<ProgressFact>(), new Dictionary<string, int>(StringComparer.Ordinal), path);
        var stuck = new List<(Step, string)>();
        if (!reached)
        {
            for (var i = 0; i < steps.Count; i++)
            {
                if (!furthestDone[i])
                {
                    stuck.Add((steps[i], WhyNot(steps[i], furthest, furthestHeld)));
                }
            }
        }

        return new SolveResult
        {
            Reached = reached,
            Path = reached ? path : [],
            GaveUp = gaveUp,
            StatesSeen = seen.Count,
            Furthest = furthest,
            Stuck = stuck,
        };
    }

    private bool Search(bool[] done, HashSet<ProgressFact> facts, Dictionary<string, int> held, List<Step> path)
    {
        if (facts.Contains(goal))
        {
            Remember(done, facts, held);
            return true;
        }

        // The goal is tested before this, so a goal state is not counted in StatesSeen.
        if (!seen.Add(Key(done)))
        {
            return false;
        }

        // Furthest means most facts, not most steps; on a tie the later state wins, so moves that
        // only shift items still count.
        if (facts.Count >= furthest.Count)
        {
            Remember(done, facts, held);
        }

        if (seen.Count >= stateLimit)
        {
            gaveUp = true;
            return false;
        }

        foreach (var i in tryOrder)
        {
            var step = steps[i];
            // Skipping a step that changes nothing keeps it from doubling the states through its
            // done flag alone.
            if (done[i] || !Possible(step, facts, held) || ChangesNothing(step, facts))
            {
                continue;
            }

            // Each branch gets its own copies, so backtracking only has to undo the shared path.
            var nextDone = (bool[])done.Clone();
            nextDone[i] = true;
            var nextFacts = new HashSet<ProgressFact>(facts);
            nextFacts.UnionWith(step.Records);
            var nextHeld = new Dictionary<string, int>(held, StringComparer.Ordinal);
            foreach (var item in step.Takes)
            {
                // HasItems has already checked the counts, so the key exists; an item that drops
                // to zero is removed.
                if (--nextHeld[item] == 0)
                {
                    nextHeld.Remove(item);
                }
            }

            foreach (var item in step.Gives)
            {
                nextHeld[item] = nextHeld.GetValueOrDefault(item) + 1;
            }

            path.Add(step);
            if (Search(nextDone, nextFacts, nextHeld, path))
            {
                return true;
            }

            path.RemoveAt(path.Count - 1);
            // Once the limit is hit, every level returns without trying its remaining steps.
            if (gaveUp)
            {
                return false;
            }
        }

        return false;
    }

    private bool Possible(Step step, IReadOnlySet<ProgressFact> facts, Dictionary<string, int> held) =>
        step.When.Holds(facts) && HasItems(step, held) && Fits(step, held);

    /// <summary>
    /// Grouping counts duplicates: a step that takes the same item twice needs two held.
    /// </summary>
    private static bool HasItems(Step step, Dictionary<string, int> held) =>
        step.Takes.GroupBy(t => t).All(g => held.GetValueOrDefault(g.Key) >= g.Count());

    /// <summary>
    /// Every copy fills a slot, and taken items free theirs first: with 6 slots and 6 held, taking
    /// 2 and giving 1 leaves 5 and fits.
    /// </summary>
    private bool Fits(Step step, Dictionary<string, int> held) =>
        held.Values.Sum() - step.Takes.Count + step.Gives.Count <= slots;

    // A step that records only what is already recorded and moves no item is no move at all.
    private static bool ChangesNothing(Step step, IReadOnlySet<ProgressFact> facts) =>
        step.Takes.Count == 0 && step.Gives.Count == 0 && step.Records.All(facts.Contains);

    private string WhyNot(Step step, IReadOnlySet<ProgressFact> facts, Dictionary<string, int> held)
    {
        var reasons = new List<string>();
        var why = step.When.Explain(facts);
        if (why.Length > 0)
        {
            reasons.Add(why);
        }

        var missing = step.Takes.Where(t => held.GetValueOrDefault(t) == 0).Distinct().ToList();
        if (missing.Count > 0)
        {
            reasons.Add("needs " + string.Join(", ", missing.Select(m => $"item {m}")) + " in the inventory");
        }

        // Full slots are reported only when nothing else stands in the way.
        if (reasons.Count == 0 && !Fits(step, held))
        {
            reasons.Add($"the inventory's {slots} slots are full");
        }

        return reasons.Count == 0 ? "possible, but the search found no way on from there" : string.Join("; ", reasons);
    }

    /// <summary>
    /// Stores all three from the same state, so WhyNot's reasons match the steps listed as not
    /// done.
    /// </summary>
    private void Remember(bool[] done, HashSet<ProgressFact> facts, Dictionary<string, int> held)
    {
        furthestDone = (bool[])done.Clone();
        furthest = new HashSet<ProgressFact>(facts);
        furthestHeld = new Dictionary<string, int>(held, StringComparer.Ordinal);
    }

    /// <summary>
    /// One character per step by index: steps 0 and 2 done out of four give "1010".
    /// </summary>
    private static string Key(bool[] done) => string.Create(done.Length, done, (span, d) =>
    {
        for (var i = 0; i < d.Length; i++)
        {
            span[i] = d[i] ? '1' : '0';
        }
    });
}
