using RoomEscape.Engine.Scene;
using RoomEscape.Rooms.Game1.Layout;

namespace RoomEscape.Rooms.Game1.Scenes.Piano;

/// <summary>
/// Moves an object placed by its picture rectangle under a parent that is not at the picture's centre (a pan, a
/// cap, an open look), so that it keeps the place its rectangle gives in the whole picture's pixels.
/// </summary>
public static class NestedPlacement
{
    /// <summary>Shifts <paramref name="obj"/>, placed at its own rectangle, by the local centre of <paramref name="parentRect"/> (its parent's rectangle on the same picture).</summary>
    public static SceneObject Under(SceneObject obj, PixelRect parentRect)
    {
        obj.LocalPosition -= RoomPlacement.LocalCentre(parentRect);
        return obj;
    }
}
