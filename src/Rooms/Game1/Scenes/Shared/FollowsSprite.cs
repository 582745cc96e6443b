using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Rooms.Game1.Scenes.Shared;

/// <summary>
/// A wall's small picture of something a view switches between pictures (the seed box's digit drums): each frame,
/// and whenever it shows, it takes <see cref="source"/>'s picture, drawn only while the source has one and is on.
/// </summary>
public sealed class FollowsSprite : Component
{
    /// <summary>The view's picture whose sprite is copied.</summary>
    public SpriteRenderer? source;

    private SpriteRenderer? own;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Copies the source's sprite now.</summary>
    public void Follow()
    {
        own ??= SceneObject.GetComponent<SpriteRenderer>();
        if (own != null && source != null)
        {
            own.Sprite = source.Sprite;
            own.Enabled = source.Enabled && source.Sprite != null;
        }
    }
}
