using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Rendering;

/// <summary>
/// Draws every sprite renderer below its object as one unit at <see cref="SortingOrder"/>: among other renderers the
/// group sorts by its own order, and inside the group the renderers keep their own orders. A panel that holds live
/// copies of the room (photos) uses it to stay above the room whatever orders the copies carry.
/// </summary>
public sealed class SortingGroup : Component
{
    public SortingGroup()
    {
    }

    public SortingGroup(int sortingOrder)
    {
        SortingOrder = sortingOrder;
    }

    public int SortingOrder { get; set; }
}
