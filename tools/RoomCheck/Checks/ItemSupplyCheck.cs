using RoomEscape.Game.Items;
using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 4: every item that something wants is given by something, and every item-use place belongs to an item-use
/// gimmick (only a gimmick uses the selected item there).
/// </summary>
public static class ItemSupplyCheck
{
    public static CheckResult Run(RoomFacts facts)
    {
        var result = new CheckResult(4, "Items");
        var given = facts.Items.Given.Select(g => g.Item).ToHashSet(StringComparer.Ordinal);
        foreach (var want in facts.Items.Wanted)
        {
            if (string.IsNullOrEmpty(want.Item))
            {
                result.Faults.Add($"{want.Who} wants an item with an empty name");
            }
            else if (!given.Contains(want.Item))
            {
                result.Faults.Add($"{want.Who} wants {want.Item}, which nothing gives");
            }
        }

        foreach (var use in facts.Index.All<ItemUse>().Where(u => facts.Index.GimmickHolding(u) == null))
        {
            result.Faults.Add($"item-use place {facts.Index.Where(use.SceneObject)} is in no item-use gimmick's items, so nothing ever uses {SceneIndex.InventoryName(use)} there");
        }

        result.Summary = $"{facts.Items.Wanted.Select(w => w.Item).Distinct().Count()} items wanted, each given";
        return result;
    }
}
