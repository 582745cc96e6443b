using RoomEscape.RoomCheck.Loading;
using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>What the checks share, worked out once from the built room: the index, the components' declarations, the puzzles and the two ledgers.</summary>
public sealed class RoomFacts
{
    public RoomFacts(RoomUnderCheck room)
    {
        Room = room;
        Index = new SceneIndex(room);
        Declarations = new Declarations(Index);
        Puzzles = Declarations.Puzzles.ToList();
        Progress = ProgressLedger.Build(Declarations);
        Items = ItemLedger.Build(Declarations);
    }

    public RoomUnderCheck Room { get; }

    public SceneIndex Index { get; }

    public Declarations Declarations { get; }

    public IReadOnlyList<Puzzle> Puzzles { get; }

    public ProgressLedger Progress { get; }

    public ItemLedger Items { get; }
}
