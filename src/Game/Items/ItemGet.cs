using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Items;

/// <summary>
/// Something the player can pick up. A pick-up records the item name in the item-get list and the icon's name
/// (the inventory name when set, else the item name) in the inventory list, hides the object and the item's
/// pictures. An item picked up before is hidden from its creation on.
/// </summary>
public sealed class ItemGet : Item, IDeclaresProgress
{
    /// <summary>Creation: the item name, then the object hides itself when the item has been picked up before.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Gm().SaveMGR().Check_ItemGet(ItemName()))
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Puts the item's icon into the inventory bar and records the pick-up; with a full bar nothing changes.</summary>
    public override void Get()
    {
        var invName = InventoryNameOrNull();
        if (!Inventory().ItemGet(ItemName(), invName))
        {
            return;
        }

        Gm().SaveMGR().Save_ItemGet(ItemName(), invName);
        SceneObject.SetActive(false);
        foreach (var v in view)
        {
            v.ViewOFF();
        }
    }

    /// <summary>The object's name must start with this, followed by the item name.</summary>
    public const string NamePrefix = "Get_";

    /// <summary>A pick-up gives its icon once, tapped while it is shown, and records its item name in the item-get list.</summary>
    public ProgressDeclaration DeclareProgress()
    {
        var icon = SceneInventoryName();
        return new ProgressDeclaration
        {
            Who = $"pick-up {ProgressDeclaration.PlaceToken}",
            Naming = new NameRule(NamePrefix, "item", SceneItemName()),
            Gives = [new ItemClaim(icon)],
            Steps =
            [
                new ProgressStep
                {
                    Kind = StepKind.Pickup,
                    Text = $"pick up {icon} at {ProgressDeclaration.PlaceToken}",
                    Target = SceneObject,
                    Reach = TargetReach.Tapped,
                    Gives = [icon],
                    Records = [ProgressFact.Got(SceneItemName())],
                },
            ],
        };
    }
}
