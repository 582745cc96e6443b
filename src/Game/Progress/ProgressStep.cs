using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Progress;

/// <summary>
/// One thing the player can do once, as its component declares it: when it is possible (its target reached, every
/// fact of <see cref="Needs"/> recorded, none of <see cref="Until"/> recorded, the items of <see cref="Takes"/> held),
/// what it takes from and puts into the inventory, and what it records. Items are inventory icon names.
/// </summary>
public sealed record ProgressStep
{
    public required StepKind Kind { get; init; }

    /// <summary>
    /// Among steps of one kind, lower ranks are tried first (equal ranks in scene order). The search takes the first
    /// path it finds, so the rank decides which walkthrough is reported, never whether the room can be finished.
    /// </summary>
    public int Rank { get; init; }

    /// <summary>What the player does, in words; <see cref="ProgressDeclaration.PlaceToken"/> stands for where <see cref="Place"/> stands.</summary>
    public required string Text { get; init; }

    /// <summary>The object the player taps or works on; null for a step that needs no object (a combination, an automatic step).</summary>
    public SceneObject? Target { get; init; }

    /// <summary>How the player gets at <see cref="Target"/>.</summary>
    public TargetReach Reach { get; init; } = TargetReach.Shown;

    /// <summary>The object the text names and whose presence the step needs when it has no target; defaults to <see cref="Target"/>.</summary>
    public SceneObject? Place { get; init; }

    /// <summary>Facts that must all be recorded.</summary>
    public IReadOnlyList<ProgressFact> Needs { get; init; } = [];

    /// <summary>Facts of which none may be recorded yet (the step is possible only until one is).</summary>
    public IReadOnlyList<ProgressFact> Until { get; init; } = [];

    /// <summary>Items taken from the inventory, in order.</summary>
    public IReadOnlyList<string> Takes { get; init; } = [];

    /// <summary>Items put into the inventory, in order.</summary>
    public IReadOnlyList<string> Gives { get; init; } = [];

    /// <summary>Facts recorded, in the order the component records them.</summary>
    public IReadOnlyList<ProgressFact> Records { get; init; } = [];

    /// <summary>The object the text names: <see cref="Place"/>, else <see cref="Target"/>.</summary>
    public SceneObject? NamedObject => Place ?? Target;
}
