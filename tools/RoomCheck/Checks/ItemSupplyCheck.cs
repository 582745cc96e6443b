using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 4: every item that something wants is given by something, and every place where an item is spent by
/// another component (an item-use place) is the target of some declared step (only its gimmick uses the selected
/// item there).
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

        var targets = facts.Declarations.All.SelectMany(d => d.Declaration.Steps).Select(s => s.Target).OfType<Engine.SceneTree.SceneObject>().ToHashSet();
        foreach (var place in facts.Declarations.All.Where(d => d.Declaration.PlaceFor != null && !targets.Contains(d.Object)))
        {
            result.Faults.Add($"{place.Who} is in no item-use gimmick's items, so nothing ever uses {place.Declaration.PlaceFor} there");
        }

        result.Summary = $"{facts.Items.Wanted.Select(w => w.Item).Distinct().Count()} items wanted, each given";
        return result;
    }
}
