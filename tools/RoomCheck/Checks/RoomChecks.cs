using RoomEscape.RoomCheck.Loading;
using RoomEscape.RoomCheck.Screens;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>Runs the seven checks on a built room, in order; the reach check plays the room live at <paramref name="shapes"/> (default: every shape it is checked at).</summary>
public static class RoomChecks
{
    public static IReadOnlyList<CheckResult> Run(RoomUnderCheck room, IReadOnlyList<ScreenShape>? shapes = null)
    {
        var facts = new RoomFacts(room);
        var ending = EndingCheck.Run(facts, out var path);
        return
        [
            AssetCheck.Run(facts),
            NamingCheck.Run(facts),
            ProgressKeyCheck.Run(facts),
            ItemSupplyCheck.Run(facts),
            ending,
            ScreenReachCheck.Run(facts, path, shapes),
            PipeBoardCheck.Run(facts),
            ColourSymbolCheck.Run(facts),
        ];
    }
}
