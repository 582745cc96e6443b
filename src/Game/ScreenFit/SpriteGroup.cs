using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.ScreenFit;

/// <summary>A plain holder of the sprite renderers that belong to one picture (the camera memo clips them together).</summary>
public sealed class SpriteGroup : Component
{
    /// <summary>The sprite renderers of the group; set in the scene.</summary>
    public SpriteRenderer[] spriteRenderers = [];
}
