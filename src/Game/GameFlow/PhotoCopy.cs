using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// The camera memo's photos are live copies of a wall or view, named "...(Clone)". Components that restore
/// themselves from saved progress or move things in world space ask this, so that a copy keeps the pose it was
/// copied with instead of replaying its restore inside the photo.
/// </summary>
public static class PhotoCopy
{
    /// <summary>True when <paramref name="obj"/> or any ancestor is a copy made by the camera memo.</summary>
    public static bool IsInsidePhoto(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.Name.Contains("(Clone)", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
