using RoomEscape.Engine.Rendering;
using RoomEscape.Host.Platform;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Host.Rendering;

/// <summary>
/// Makes the native targets of a scene's render textures ahead of their first use. A camera that draws into a
/// texture may stay off until the middle of play (the image fade's still picture), and making a screen-sized target
/// then costs about ten milliseconds under a software renderer, which would land on the frame of the player's first
/// zoom. Once a scene's own pictures are in (on the title, before anyone plays), its cameras, shown or not, are
/// looked through once, and one missing target is made per frame until all are made. Main thread only, after a
/// frame's drawing.
/// </summary>
public sealed class RenderTargetWarmup
{
    private readonly Queue<RenderTexture> waiting = new();
    private Scene? seen;
    private bool listed;

    /// <summary>Makes at most one waiting target through <paramref name="renderer"/>; cheap once all are made.</summary>
    public void Step(World world, IHostRenderer renderer)
    {
        var scene = world.CurrentScene;
        if (!ReferenceEquals(scene, seen))
        {
            seen = scene;
            listed = false;
            waiting.Clear();
        }

        if (scene == null || world.Assets.PendingLoads > 0)
        {
            return;
        }

        if (!listed)
        {
            listed = true;
            foreach (var obj in scene.Walk(activeOnly: false))
            {
                if (obj.GetComponent<Camera>() is { TargetTexture: { IsReleased: false } texture })
                {
                    waiting.Enqueue(texture);
                }
            }
        }

        while (waiting.TryDequeue(out var next))
        {
            if (!next.IsReleased && renderer.Prepare(next))
            {
                return;
            }
        }
    }
}
