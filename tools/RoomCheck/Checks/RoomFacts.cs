using RoomEscape.RoomCheck.Loading;
using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>What the checks share, worked out once from the built room: the index, the puzzles and the two ledgers.</summary>
public sealed class RoomFacts
{
    public RoomFacts(RoomUnderCheck room)
    {
        Room = room;
        Index = new SceneIndex(room);
        Puzzles = PuzzleFinder.Find(Index);
        Progress = ProgressLedger.Build(Index, Puzzles);
        Items = ItemLedger.Build(Index);
    }

    public RoomUnderCheck Room { get; }

    public SceneIndex Index { get; }

    public IReadOnlyList<Puzzle> Puzzles { get; }

    public ProgressLedger Progress { get; }

    public ItemLedger Items { get; }
}
