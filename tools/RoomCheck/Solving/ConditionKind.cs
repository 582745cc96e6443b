namespace RoomEscape.RoomCheck.Solving;

/// <summary>The shapes of a <see cref="Condition"/>.</summary>
public enum ConditionKind
{
    True,
    False,
    Fact,
    Not,
    All,
    Any,
}
