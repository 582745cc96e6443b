using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.RoomCheck.Loading;

namespace RoomEscape.RoomCheck.Model;

/// <summary>
/// The scene looked up the way the checks need it: every object in hierarchy order, the components by type, the
/// walls and the views (a view is the picture object that some zoom object's <c>target</c> names), where each object
/// stands, and the item and mascot names the components derive at run time.
/// </summary>
public sealed class SceneIndex
{
    private readonly Dictionary<SceneObject, int> order = new();
    private readonly HashSet<SceneObject> walls = new();
    private readonly Dictionary<SceneObject, List<ObjectCall>> zoomsByView = new();
    private readonly Dictionary<Type, object> byType = new();

    public SceneIndex(RoomUnderCheck room)
    {
        Room = room;
        Objects = room.Scene.Walk(activeOnly: false).ToList();
        for (var i = 0; i < Objects.Count; i++)
        {
            order[Objects[i]] = i;
        }

        foreach (var wall in Gm.areas)
        {
            if (wall != null)
            {
                walls.Add(wall);
            }
        }

        foreach (var zoom in All<ObjectCall>())
        {
            if (zoom.target == null)
            {
                continue;
            }

            var view = zoom.target.SceneObject;
            if (!zoomsByView.TryGetValue(view, out var list))
            {
                zoomsByView[view] = list = new List<ObjectCall>();
            }

            list.Add(zoom);
        }
    }

    public RoomUnderCheck Room { get; }

    public GameManager Gm => Room.Gm;

    /// <summary>Every object, parents before children.</summary>
    public IReadOnlyList<SceneObject> Objects { get; }

    /// <summary>The views, in hierarchy order.</summary>
    public IEnumerable<SceneObject> Views => zoomsByView.Keys.OrderBy(Order);

    /// <summary>The hints, in their order.</summary>
    public IReadOnlyList<HintData> Hints => Gm.hintManager?.datas ?? [];

    /// <summary>The combination recipes.</summary>
    public IReadOnlyList<ItemManager.ItemMatchingList> Recipes => Gm.itemManager?.itemMatching ?? [];

    /// <summary>The mascot groups, in their order.</summary>
    public IReadOnlyList<MascotCharacterManager.MascotCharacterGroup> Groups => Gm.mascotCharacterManager?.mascotCharacterGroups ?? [];

    /// <summary>The number of inventory slots; null without an item manager.</summary>
    public int? Slots => Gm.itemManager?.inventory.Count;

    /// <summary>Every component of type <typeparamref name="T"/> (subclasses included), in hierarchy order.</summary>
    public IReadOnlyList<T> All<T>() where T : class
    {
        if (!byType.TryGetValue(typeof(T), out var list))
        {
            byType[typeof(T)] = list = Objects.SelectMany(o => o.GetComponents<T>()).ToList();
        }

        return (IReadOnlyList<T>)list;
    }

    public bool IsWall(SceneObject obj) => walls.Contains(obj);

    public bool IsView(SceneObject obj) => zoomsByView.ContainsKey(obj);

    /// <summary>The zoom objects whose view is <paramref name="view"/>.</summary>
    public IReadOnlyList<ObjectCall> ZoomsInto(SceneObject view) => zoomsByView.TryGetValue(view, out var list) ? list : [];

    /// <summary>The zoom objects whose opened look walks into <paramref name="zoom"/>'s view.</summary>
    public IEnumerable<ObjectCall> WalkInsTo(ObjectCall zoom) => All<ObjectCall>().Where(w => w.enterTheRoom == zoom);

    /// <summary>Position in hierarchy order (the later of two overlapping colliders is on top at equal sorting order).</summary>
    public int Order(SceneObject obj) => order.TryGetValue(obj, out var i) ? i : -1;

    /// <summary>The wall or view the object stands on (itself when it is one), or null outside the room.</summary>
    public SceneObject? LocationOf(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (IsWall(o) || IsView(o))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The view that holds the object (itself when it is one), or null when it stands on a wall or outside the room.</summary>
    public SceneObject? ViewOf(SceneObject obj)
    {
        var location = LocationOf(obj);
        return location != null && IsView(location) ? location : null;
    }

    /// <summary>The object's path from its wall or view ("Wall_Piano/Get_Weight"), or its whole path outside the room.</summary>
    public string Where(SceneObject obj)
    {
        var location = LocationOf(obj);
        if (location == null)
        {
            return obj.Path;
        }

        var parts = new List<string>();
        for (var o = obj; o != location.Parent; o = o.Parent!)
        {
            parts.Add(o.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>The item's name: its object's name without the four-character prefix.</summary>
    public static string ItemName(Item item) => item.SceneItemName();

    /// <summary>The group that holds the mascot, or null.</summary>
    public MascotCharacterManager.MascotCharacterGroup? GroupOf(MascotCharacter mascot) =>
        Groups.FirstOrDefault(g => g.mascotCharacters.Contains(mascot));

    /// <summary>A component as the report names it: its type and where it stands.</summary>
    public string Describe(Component component) => $"{component.GetType().Name} {Where(component.SceneObject)}";
}
