using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Host.Assets;

/// <summary>
/// Starts decoding the pictures that the room's loading sequence asks for (the walls, then the view pictures, in
/// its order) once a scene with a game manager is current and its own pictures are in, so that they are decoded,
/// on every core, and uploaded while the title shows. Only the asset catalogue's prefetch is used: the loading sequence itself, its references
/// and its log lines stay as they are. Main thread only.
/// </summary>
public sealed class RoomPrefetch
{
    private Scene? seen;
    private bool done;

    /// <summary>
    /// Prefetches the current scene's room pictures once that scene's own loads (its title's pictures) are done, so
    /// that they do not compete with them; cheap otherwise.
    /// </summary>
    public void Check(World world)
    {
        var scene = world.CurrentScene;
        if (!ReferenceEquals(scene, seen))
        {
            seen = scene;
            done = false;
        }

        if (done || world.Assets.PendingLoads > 0)
        {
            return;
        }

        done = true;
        if (GameManager.FindByTagOrNull(scene) is not { } gm)
        {
            return;
        }

        foreach (var wall in gm.areas)
        {
            Prefetch(world, gm.SpriteAddress(wall.Name, GameManager.SpritePackage.Room));
        }

        foreach (var name in gm.roomSprites_name)
        {
            Prefetch(world, gm.SpriteAddress(name, GameManager.SpritePackage.Room));
        }
    }

    private static void Prefetch(World world, string? address)
    {
        if (address != null)
        {
            world.Assets.Prefetch(address);
        }
    }
}
