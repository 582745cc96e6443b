using RoomEscape.RoomCheck.Loading;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>Runs the five checks on a built room, in order.</summary>
public static class RoomChecks
{
    public static IReadOnlyList<CheckResult> Run(RoomUnderCheck room)
    {
        var facts = new RoomFacts(room);
        return
        [
            AssetCheck.Run(facts),
            NamingCheck.Run(facts),
            ProgressKeyCheck.Run(facts),
            ItemSupplyCheck.Run(facts),
            EndingCheck.Run(facts),
        ];
    }
}
