using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Rooms.Game1.Scenes.Shared;

/// <summary>
/// A wall's small picture of something a view turns (the clock's hands): each frame, and whenever it shows, it
/// takes <see cref="source"/>'s local rotation, so the wall shows the dial as the view left it.
/// </summary>
public sealed class FollowsRotation : Component
{
    /// <summary>The view's object whose rotation is copied, in degrees.</summary>
    public SceneObject? source;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Copies the source's rotation now.</summary>
    public void Follow()
    {
        if (source != null)
        {
            SceneObject.LocalRotation = source.LocalRotation;
        }
    }
}
