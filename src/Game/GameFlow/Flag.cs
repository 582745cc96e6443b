using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// Reports the end of an animation to the game manager. It sits on the object of an animator whose states end with
/// an event calling <see cref="Action"/>: the image-fade overlay ("ImageFade") and gimmicks that hand over an item.
/// </summary>
public sealed class Flag : Component
{
    /// <summary>What has ended.</summary>
    public enum Type
    {
        /// <summary>Never reported.</summary>
        None = 0,

        /// <summary>The state "ImageFade" of the image-fade overlay has ended.</summary>
        ImageFade = 1,

        /// <summary>A gimmick's animation has ended.</summary>
        AnimationGimmick = 2,
    }

    private GameManager? gm;

    /// <summary>Creation: finds the game manager by tag.</summary>
    protected override void OnCreate() => gm = GameManager.FindByTag(Scene, this);

    /// <summary>The animation event: passes <paramref name="type"/> to <see cref="GameManager.FlagManager"/>.</summary>
    public void Action(Type type) =>
        (gm ?? GameManager.FindByTag(Scene, this)).FlagManager(type);
}
