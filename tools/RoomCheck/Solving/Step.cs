using RoomEscape.Engine.SceneTree;
using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Solving;

/// <summary>
/// One thing the player can do in the room, once: when it is possible (a condition on the recorded progress and the
/// items it takes from the inventory), what it puts into the inventory and what it records.
/// </summary>
public sealed class Step
{
    public required StepKind Kind { get; init; }

    /// <summary>Among steps of one kind, lower ranks are tried first (see <see cref="ProgressStep.Rank"/>).</summary>
    public int Rank { get; init; }

    /// <summary>What the player does, for the report ("pick up Weight at Wall_Piano/...").</summary>
    public required string Text { get; init; }

    public required Condition When { get; init; }

    /// <summary>The object the player taps or works on, when there is one (for the report).</summary>
    public SceneObject? Target { get; init; }

    /// <summary>Items (icon names) taken from the inventory.</summary>
    public IReadOnlyList<string> Takes { get; init; } = [];

    /// <summary>Items (icon names) put into the inventory.</summary>
    public IReadOnlyList<string> Gives { get; init; } = [];

    /// <summary>Progress facts recorded.</summary>
    public IReadOnlyList<ProgressFact> Records { get; init; } = [];

    public override string ToString() => Text;
}
