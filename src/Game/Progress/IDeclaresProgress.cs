namespace RoomEscape.Game.Progress;

/// <summary>
/// A component that records progress, needs items or progress before it can act, gives items, or shows or reads
/// something by progress, and says so itself. <see cref="DeclareProgress"/> is pure: it reads only the values the scene
/// set on the component (fields, object names, references), works before the component is created or started, and
/// changes nothing. What it declares must match what the component does when played: every key it records in the
/// save manager's lists, every item it takes or hands over.
/// <para>
/// Every component type whose own code (or its base type's) calls one of the save manager's recording operations
/// must implement this interface: <see cref="ProgressRecorderScan"/> finds such types, the room check reports an
/// undeclared one in a room as a fault, and a unit test holds the game's own types to the rule.
/// </para>
/// </summary>
public interface IDeclaresProgress
{
    /// <summary>What the component records, needs, takes, gives and waits for, computed from its scene values.</summary>
    ProgressDeclaration DeclareProgress();
}
