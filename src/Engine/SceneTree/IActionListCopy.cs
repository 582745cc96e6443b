namespace RoomEscape.Engine.SceneTree;

/// <summary>An action list that can be copied with its component targets remapped (for subtree copies).</summary>
internal interface IActionListCopy
{
    object CopyRemapped(Func<Component, Component> remap);
}
