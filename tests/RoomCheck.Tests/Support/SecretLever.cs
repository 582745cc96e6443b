using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.RoomCheck.Tests.Support;

/// <summary>A lever that records "Lever" when pulled but declares nothing: the checks cannot follow it.</summary>
public sealed class SecretLever : Component
{
    public GameManager? gm;

    public void Pull() => gm!.SaveMGR().Save_Clear("Lever");
}
