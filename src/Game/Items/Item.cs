using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.Items;

/// <summary>
/// The common part of a pick-up (<see cref="ItemGet"/>) and an item-use place (<see cref="ItemUse"/>). The item's
/// name is its object's name without the first four characters (the prefix, whatever it is); it is the item's
/// progress key and, unless <see cref="inventoryName"/> is set, the name of its inventory icon.
/// </summary>
public class Item : Component
{
    /// <summary>The length of the prefix that the item name drops.</summary>
    public const int PrefixLength = 4;

    /// <summary>Which pointer collider the used look switches off.</summary>
    public enum ColliderType
    {
        /// <summary>The object's 2D collider, of any shape.</summary>
        None = 0,

        /// <summary>The object's polygon collider.</summary>
        Polygon = 1,
    }

    /// <summary>The game manager; set in the scene (not looked up).</summary>
    public GameManager? gm;

    /// <summary>For a use place: the sprite that shows the used look; optional.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Which collider the used look switches off.</summary>
    public ColliderType colliderType;

    /// <summary>Pictures tied to the item: hidden when it is picked up, shown when it is used; may be empty.</summary>
    public View[] view = [];

    /// <summary>The inventory icon's name when it differs from the item's name; empty otherwise.</summary>
    public string inventoryName = string.Empty;

    private string itemName = string.Empty;

    /// <summary>The item's name (set at creation).</summary>
    public string ItemName() => itemName;

    /// <summary>The inventory icon's name when it differs from the item's name; empty otherwise.</summary>
    public string InvName() => inventoryName;

    /// <summary>The item name as the object's name gives it, before creation too: the name without its prefix, or empty when it is too short.</summary>
    public string SceneItemName() => Name.Length > PrefixLength ? Name[PrefixLength..] : string.Empty;

    /// <summary>The inventory icon's name as the scene gives it: <see cref="inventoryName"/>, or <see cref="SceneItemName"/> when that is empty.</summary>
    public string SceneInventoryName() => string.IsNullOrEmpty(inventoryName) ? SceneItemName() : inventoryName;

    /// <summary>Picks the item up; an <see cref="Item"/> itself does nothing.</summary>
    public virtual void Get()
    {
    }

    /// <summary>Uses the selected inventory item here; true when it was used. An <see cref="Item"/> itself uses nothing.</summary>
    public virtual bool Use() => false;

    /// <summary>Applies the used look when the use is recorded; true when it was. An <see cref="Item"/> itself has none.</summary>
    public virtual bool ItemUse_Check() => false;

    /// <summary>Creation: takes the item name. A name shorter than the prefix gives an empty item name and one log line.</summary>
    protected override void OnCreate()
    {
        var name = Name;
        if (name.Length < PrefixLength)
        {
            itemName = string.Empty;
            Log($"<color=Red>{GetType().Name} on '{SceneObject.Path}': the name \"{name}\" is shorter than its {PrefixLength}-character prefix, so the item has no name</color>");
            return;
        }

        itemName = name[PrefixLength..];
    }

    /// <summary>The game manager; throws naming the object when the scene set none.</summary>
    protected GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}' has no gm: set the game manager in the scene.");

    /// <summary>The item manager; throws naming the object when the game manager has none.</summary>
    protected ItemManager Inventory() =>
        Gm().ItemMGR() ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}': the game manager has no itemManager.");

    /// <summary>The inventory name to pass on: <see cref="inventoryName"/>, or null when it is empty.</summary>
    protected string? InventoryNameOrNull() => string.IsNullOrEmpty(inventoryName) ? null : inventoryName;

    /// <summary>The used look: the collider chosen by <see cref="colliderType"/> switched off, then the used sprite shown when there is one.</summary>
    protected void ApplyUsedLook()
    {
        Collider2D? collider = colliderType == ColliderType.Polygon
            ? SceneObject.GetComponent<PolygonCollider2D>()
            : SceneObject.GetComponent<Collider2D>();
        if (collider != null)
        {
            collider.Enabled = false;
        }

        if (spriteRenderer != null)
        {
            spriteRenderer.Enabled = true;
        }
    }
}
