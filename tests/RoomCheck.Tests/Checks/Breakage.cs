using RoomEscape.RoomCheck.Tests.Support;

namespace RoomEscape.RoomCheck.Tests.Checks;

/// <summary>A way to break the fixture room, the check that must catch it, and a piece of the fault it must report.</summary>
public sealed record Breakage(string Name, Action<FixtureRoom> Break, int Check, string Fault)
{
    public override string ToString() => Name;
}
