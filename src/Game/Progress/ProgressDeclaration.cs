using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Progress;

/// <summary>
/// What one component records, needs, takes, gives and waits for, in terms of its scene values (see
/// <see cref="IDeclaresProgress"/>). Texts may hold <see cref="PlaceToken"/>, which a reader replaces with where the
/// object stands: in <see cref="Who"/>, notes and claims the component's own object, in a step's text the step's
/// <see cref="ProgressStep.NamedObject"/>. Lists are in the order the component acts.
/// </summary>
public sealed record ProgressDeclaration
{
    /// <summary>Stands for where an object stands in the room ("Wall_Piano/Get_Weight").</summary>
    public const string PlaceToken = "{place}";

    /// <summary>Nothing recorded, needed, given or waited for.</summary>
    public static readonly ProgressDeclaration Nothing = new() { Who = string.Empty };

    /// <summary>The component in words, for reports ("pick-up {place}").</summary>
    public required string Who { get; init; }

    /// <summary>For a puzzle: its key and how solving it records and leaves its view; null for anything else.</summary>
    public PuzzleClear? Puzzle { get; init; }

    /// <summary>What the player can do with the component, each once.</summary>
    public IReadOnlyList<ProgressStep> Steps { get; init; } = [];

    /// <summary>Facts the component waits for to change what the player sees or can do.</summary>
    public IReadOnlyList<ProgressNote> Waits { get; init; } = [];

    /// <summary>Facts read only to rebuild state (a finished game, a mascot group's turn), which count as used.</summary>
    public IReadOnlyList<ProgressNote> Reads { get; init; } = [];

    /// <summary>Items the component wants from the inventory (whether it takes them itself or another component does at its place).</summary>
    public IReadOnlyList<ItemClaim> Wants { get; init; } = [];

    /// <summary>Items the component hands over.</summary>
    public IReadOnlyList<ItemClaim> Gives { get; init; } = [];

    /// <summary>
    /// For a place where an item is spent by another component (an item-use place filled by its gimmick): the item
    /// spent there. Some other component's step must target the place's object, or the item is never used there.
    /// </summary>
    public string? PlaceFor { get; init; }

    /// <summary>A rule the name of the component's object must follow; null for none.</summary>
    public NameRule? Naming { get; init; }

    /// <summary>
    /// A puzzle solved on <paramref name="puzzleObject"/> while it is shown, once: until its key is recorded, it
    /// records what <paramref name="puzzle"/> says. A puzzle that records nothing has no step. <paramref name="rank"/>
    /// is the step's <see cref="ProgressStep.Rank"/>.
    /// </summary>
    public static ProgressDeclaration ForPuzzle(SceneObject puzzleObject, PuzzleClear puzzle, int rank) => new()
    {
        Who = $"{puzzle.Kind} {PlaceToken}",
        Puzzle = puzzle,
        Steps = puzzle.Clear == ClearKind.None
            ? []
            :
            [
                new ProgressStep
                {
                    Kind = StepKind.Solve,
                    Rank = rank,
                    Text = $"solve {puzzle.Key} ({puzzle.Kind}) at {PlaceToken}",
                    Target = puzzleObject,
                    Until = [ProgressFact.Clear(puzzle.Key)],
                    Records = puzzle.Records(),
                },
            ],
    };

    /// <summary>Every fact the component's steps record, in step order.</summary>
    public IEnumerable<ProgressFact> Records => Steps.SelectMany(s => s.Records);
}
