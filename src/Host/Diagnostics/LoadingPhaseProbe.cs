using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Host.Diagnostics;

/// <summary>
/// Reads, after a frame, where the room's title and loading stand, from the scene's game manager (found by its tag
/// once per scene): whether the title screen, the loading bar and the room are shown, whether the bar is full, and
/// whether a full-screen fade runs. Reads only; a scene without a game manager reads as <see cref="LoadingPhase.None"/>.
/// </summary>
public sealed class LoadingPhaseProbe
{
    private Scene? scene;
    private GameManager? gm;

    /// <summary>The phase flags after the frame just run.</summary>
    public LoadingPhase Read(World world)
    {
        if (!ReferenceEquals(world.CurrentScene, scene))
        {
            scene = world.CurrentScene;
            gm = GameManager.FindByTagOrNull(scene);
        }

        if (gm == null)
        {
            return LoadingPhase.None;
        }

        var phase = LoadingPhase.None;
        if (gm.titleImage?.SceneObject.Parent is { ActiveInHierarchy: true })
        {
            phase |= LoadingPhase.Title;
        }

        if (gm.slider is { } bar)
        {
            if (bar.SceneObject.ActiveInHierarchy)
            {
                phase |= LoadingPhase.Bar;
            }

            if (bar.Value >= bar.MaxValue)
            {
                phase |= LoadingPhase.BarFull;
            }
        }

        if (gm.game is { ActiveInHierarchy: true })
        {
            phase |= LoadingPhase.Room;
        }

        if (gm.fadePanel is { } fade && fade.SceneObject.ActiveInHierarchy && fade.fadeMode != FadePanel.Type.None)
        {
            phase |= LoadingPhase.Fading;
        }

        return phase;
    }
}
