using RoomEscape.Game.Hints;

namespace RoomEscape.Rooms.Game2.Hints;

/// <summary>The hints of the greenhouse, one per stage of the solution, in the order the room is solved.</summary>
public static class RoomHints
{
    /// <summary>A fresh list of the room's hints (records are compared by identity, so each scene gets its own).</summary>
    public static List<HintData> Create() => [];
}
