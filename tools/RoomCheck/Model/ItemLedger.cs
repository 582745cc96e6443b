using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.RoomCheck.Model;

/// <summary>
/// Which inventory items (by icon name) the scene's components want and which they give. Wanting: item-use places,
/// mascots, the reader's card, the balance's weight and the combination's ingredients. Giving: pick-ups, mascots
/// that hand over a present, the reader's new card, the tripod's photo, the coffee maker, the combination's result
/// and animated item-use gimmicks with a gift.
/// </summary>
public sealed class ItemLedger
{
    private ItemLedger(List<ItemEntry> wanted, List<ItemEntry> given)
    {
        Wanted = wanted;
        Given = given;
    }

    public IReadOnlyList<ItemEntry> Wanted { get; }

    public IReadOnlyList<ItemEntry> Given { get; }

    /// <summary>Every item name that is wanted or given, sorted.</summary>
    public IEnumerable<string> Names => Wanted.Concat(Given).Select(e => e.Item).Where(n => n.Length > 0).Distinct().Order(StringComparer.Ordinal);

    public static ItemLedger Build(SceneIndex index)
    {
        var wanted = new List<ItemEntry>();
        var given = new List<ItemEntry>();
        foreach (var use in index.All<ItemUse>())
        {
            wanted.Add(new ItemEntry(SceneIndex.InventoryName(use), $"item-use place {index.Where(use.SceneObject)}"));
        }

        foreach (var get in index.All<ItemGet>())
        {
            given.Add(new ItemEntry(SceneIndex.InventoryName(get), $"pick-up {index.Where(get.SceneObject)}"));
        }

        foreach (var m in index.All<MascotCharacter>())
        {
            var who = $"mascot {index.Where(m.SceneObject)}";
            if (!string.IsNullOrEmpty(m.useItemName))
            {
                wanted.Add(new ItemEntry(m.useItemName, who));
                if (SceneIndex.KindOf(m) == CharacterType.ItemPresent && !string.IsNullOrEmpty(m.getItemName))
                {
                    given.Add(new ItemEntry(m.getItemName, who));
                }
            }
        }

        foreach (var r in index.All<PasscodeReader>())
        {
            wanted.Add(new ItemEntry(r.useItem, $"reader {index.Where(r.SceneObject)}"));
            given.Add(new ItemEntry(r.getItem, $"reader {index.Where(r.SceneObject)} (new card)"));
        }

        foreach (var t in index.All<Tenbin>())
        {
            wanted.Add(new ItemEntry(t.useItemName, $"balance {index.Where(t.SceneObject)}"));
        }

        foreach (var tripod in index.All<TriPod>())
        {
            given.Add(new ItemEntry(tripod.getItemName, $"tripod {index.Where(tripod.SceneObject)}"));
        }

        foreach (var c in index.All<CoffeeMaker>())
        {
            given.Add(new ItemEntry(c.getItemName, $"coffee maker {index.Where(c.SceneObject)}"));
        }

        foreach (var g in index.All<ItemUseGimmick>().Where(g => g.type == ItemUseGimmick.Type.Animation && g.clearType == ItemUseGimmick.ClearType.AfterChange && !string.IsNullOrEmpty(g.getItemName)))
        {
            given.Add(new ItemEntry(g.getItemName, $"{g.GetType().Name} {index.Where(g.SceneObject)}"));
        }

        foreach (var recipe in index.Recipes)
        {
            var who = $"recipe {recipe.item_1} + {recipe.item_2}";
            wanted.Add(new ItemEntry(recipe.item_1, who));
            wanted.Add(new ItemEntry(recipe.item_2, who));
            given.Add(new ItemEntry(recipe.newItem, who));
        }

        return new ItemLedger(wanted, given);
    }
}
