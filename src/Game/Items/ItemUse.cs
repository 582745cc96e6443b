using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Items;

/// <summary>
/// A place where an item is used. Using it consumes the selected inventory item (the icon named like the
/// inventory name when set, else like the item name), switches off its collider, shows its used sprite and its
/// pictures. A use recorded before shows the used look from creation on. Nothing is recorded here: the caller
/// records the use with <see cref="Item.ItemName"/> as the key.
/// </summary>
public sealed class ItemUse : Item, IDeclaresProgress
{
    /// <summary>Creation: the item name, then <see cref="ItemUse_Check"/>.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        ItemUse_Check();
    }

    /// <summary>Applies the used look when the item-use list holds the item name; true when it does. The pictures show themselves from the saved progress.</summary>
    public override bool ItemUse_Check()
    {
        if (!Gm().SaveMGR().Check_ItemUse(ItemName()))
        {
            return false;
        }

        ApplyUsedLook();
        return true;
    }

    /// <summary>Consumes the selected inventory item when it is the right one, then shows the used look and the pictures; false (and nothing changed) otherwise.</summary>
    public override bool Use()
    {
        if (!Inventory().ItemUse(ItemName(), InventoryNameOrNull()))
        {
            return false;
        }

        ApplyUsedLook();
        foreach (var v in view)
        {
            v.ViewON();
        }

        return true;
    }

    /// <summary>The object's name must start with this, followed by the item name.</summary>
    public const string NamePrefix = "Use_";

    /// <summary>An item-use place wants its icon and records nothing itself: the item-use gimmick that holds it spends the item there and records the use.</summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = $"item-use place {ProgressDeclaration.PlaceToken}",
        Naming = new NameRule(NamePrefix, "item", SceneItemName()),
        Wants = [new ItemClaim(SceneInventoryName())],
        PlaceFor = SceneInventoryName(),
    };
}
