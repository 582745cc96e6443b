using RoomEscape.Game.DevTools;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// The full-screen fade. Its animator has the states "In" (opaque to clear) and "Out" (clear to opaque), each ending
/// with an animation event that calls <see cref="Finish"/> with the state's own type. A fade-in hides the panel at
/// its end; a fade-out leaves it shown.
/// </summary>
public sealed class FadePanel : Component
{
    /// <summary>The fade in progress.</summary>
    public enum Type
    {
        None = 0,
        In = 1,
        Out = 2,
    }

    /// <summary>Plays the fade states; set in the scene.</summary>
    public Animator? animator;

    /// <summary>The fade in progress; <see cref="Type.None"/> when none runs.</summary>
    [ReadOnly]
    public Type fadeMode = Type.None;

    /// <summary>Starts a fade and returns at once.</summary>
    public void Fade(Type type)
    {
        if (type == Type.Out)
        {
            SceneObject.SetActive(true);
        }

        fadeMode = type;
        var state = type.ToString();
        if (animator != null && animator.HasState(state))
        {
            animator.Play(state, 0, 0);
        }
    }

    /// <summary>Starts a fade and completes at the first check, every 500 ms, after <see cref="Finish"/> has run (at once for <see cref="Type.None"/>).</summary>
    public async Task FadeWait(Type type)
    {
        Fade(type);
        while (fadeMode != Type.None)
        {
            await Wait(500);
        }
    }

    /// <summary>The end of a fade state, called by its animation event with the state's type.</summary>
    public void Finish(Type type)
    {
        if (type == Type.In)
        {
            SceneObject.SetActive(false);
        }

        fadeMode = Type.None;
    }
}
