using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Solving;

/// <summary>What the search found: the steps to the goal when it got there, otherwise the furthest it got and why each step left over could not be taken.</summary>
public sealed class SolveResult
{
    public required bool Reached { get; init; }

    /// <summary>The steps from a new game to the goal, in order; empty when the goal was not reached.</summary>
    public required IReadOnlyList<Step> Path { get; init; }

    /// <summary>True when the search stopped at its limit of states before it was done.</summary>
    public required bool GaveUp { get; init; }

    /// <summary>How many states the search looked at.</summary>
    public required int StatesSeen { get; init; }

    /// <summary>The progress recorded in the furthest state reached (the goal state when reached).</summary>
    public required IReadOnlySet<ProgressFact> Furthest { get; init; }

    /// <summary>For a failed search: the steps never taken from the furthest state, each with what it lacked there.</summary>
    public required IReadOnlyList<(Step Step, string Why)> Stuck { get; init; }
}
