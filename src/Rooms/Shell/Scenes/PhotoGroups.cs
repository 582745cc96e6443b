using RoomEscape.Engine.Rendering;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// Gives every wall and view a sprite group listing the pictures drawn on it, so that a photo of it in the camera
/// memo clips all of them to the frame, not only the wall or view picture itself.
/// </summary>
public static class PhotoGroups
{
    public static void Build(RoomKit kit)
    {
        var pictures = new List<Engine.SceneTree.SceneObject>(kit.Gm.areas);
        var views = kit.Scene.Find("Views", activeOnly: false);
        if (views != null)
        {
            pictures.AddRange(views.Children);
        }

        foreach (var picture in pictures)
        {
            var own = picture.GetComponent<SpriteRenderer>();
            var inside = picture.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r != own).ToArray();
            if (inside.Length > 0 && picture.GetComponent<SpriteGroup>() == null)
            {
                picture.AddComponent(new SpriteGroup { spriteRenderers = inside });
            }
        }
    }
}
