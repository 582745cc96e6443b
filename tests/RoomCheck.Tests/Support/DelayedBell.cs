using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.RoomCheck.Tests.Support;

/// <summary>A bell that records the item it hands over from inside a callback (compiled into a nested closure type), and declares nothing.</summary>
public sealed class DelayedBell : Component
{
    public GameManager? gm;

    public string gift = "Ring";

    public Action Ring() => () => gm!.SaveMGR().Save_ItemGet(gift, null);
}
