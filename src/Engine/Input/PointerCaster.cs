using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Input;

/// <summary>Holds the pointer layer mask: the bit set of layers whose colliders presses can reach.</summary>
public sealed class PointerCaster : Component
{
    /// <summary>The mask as a bit set over layers 0–31 (-1: every layer).</summary>
    public int EventMask { get; set; } = -1;

    protected internal override void OnEnable() => World.RegisterPointerCaster(this);

    protected internal override void OnDisable() => World.UnregisterPointerCaster(this);
}
