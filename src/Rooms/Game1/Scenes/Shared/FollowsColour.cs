using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Rooms.Game1.Scenes.Shared;

/// <summary>
/// A wall's small picture of something a view tints (the butterflies' wings): each frame, and whenever it shows,
/// it takes <see cref="source"/>'s colour, so the wall shows what the view last showed.
/// </summary>
public sealed class FollowsColour : Component
{
    /// <summary>The view's picture whose colour is copied.</summary>
    public SpriteRenderer? source;

    private SpriteRenderer? own;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Copies the source's colour now.</summary>
    public void Follow()
    {
        own ??= SceneObject.GetComponent<SpriteRenderer>();
        if (own != null && source != null)
        {
            own.Color = source.Color;
        }
    }
}
