namespace RoomEscape.Game.Progress;

/// <summary>
/// What a step the player can take is. A search over the steps tries them in this order (automatic steps first,
/// puzzles last), so the numeric order is part of the contract.
/// </summary>
public enum StepKind
{
    /// <summary>Happens by itself once its condition holds (a gimmick with all slots filled, the exit shown).</summary>
    Automatic,

    /// <summary>Spends an item from the inventory (an item-use place, a mascot, the reader, the balance).</summary>
    Use,

    /// <summary>Combines two items into a third.</summary>
    Combine,

    /// <summary>Puts an item into the inventory.</summary>
    Pickup,

    /// <summary>Solves a puzzle (its answer is known from the room's clues).</summary>
    Solve,
}
