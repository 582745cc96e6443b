using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.RoomCheck.Model;

/// <summary>
/// Which progress keys the scene's components wait for and which they record, each in its list. Waiting: pictures
/// shown by progress (<c>View</c> of type GetItem, GameClear, OutItem), open looks and after sets of zoom objects,
/// hint characters, the tripod ("BirdBath") and the hints. Recording: puzzles (their own key), pick-ups, item-use
/// places held by a gimmick, the balance, the reader, the tripod, the coffee maker, mascots that take an item,
/// combinations and the exit ("GameClear").
/// </summary>
public sealed class ProgressLedger
{
    private ProgressLedger(List<LedgerEntry> waits, List<LedgerEntry> records, List<LedgerEntry> reads)
    {
        Waits = waits;
        Records = records;
        OtherReads = reads;
    }

    /// <summary>Keys that something waits for to change what the player sees or can do.</summary>
    public IReadOnlyList<LedgerEntry> Waits { get; }

    /// <summary>Keys that something records.</summary>
    public IReadOnlyList<LedgerEntry> Records { get; }

    /// <summary>Keys read only to rebuild state (the mascot groups, the finished game), which count as used but need no check.</summary>
    public IReadOnlyList<LedgerEntry> OtherReads { get; }

    public bool IsRecorded(ProgressFact fact) => Records.Any(r => r.Fact == fact);

    public static ProgressLedger Build(SceneIndex index, IReadOnlyList<Puzzle> puzzles)
    {
        var waits = new List<LedgerEntry>();
        foreach (var view in index.All<View>())
        {
            var who = $"picture {index.Where(view.SceneObject)} (View {view.type})";
            switch (view.type)
            {
                case View.Type.GetItem:
                    waits.Add(new LedgerEntry(ProgressFact.Clear(view.sub_SearchSaveName), who));
                    break;
                case View.Type.GameClear:
                    waits.Add(new LedgerEntry(ProgressFact.Clear(view.Key), who));
                    break;
                case View.Type.OutItem:
                    waits.Add(new LedgerEntry(ProgressFact.Used(view.Key), who));
                    break;
            }
        }

        foreach (var zoom in index.All<ObjectCall>())
        {
            if (zoom.open != null)
            {
                waits.Add(new LedgerEntry(ProgressFact.Clear(zoom.ClearKey), $"open look of zoom object {index.Where(zoom.SceneObject)}"));
            }

            if (zoom.before != null || zoom.after != null)
            {
                waits.Add(new LedgerEntry(ProgressFact.After(zoom.Name), $"after set of zoom object {index.Where(zoom.SceneObject)}"));
            }
        }

        foreach (var m in index.All<MascotCharacter>().Where(m => m.type == CharacterType.Hint))
        {
            waits.Add(new LedgerEntry(ProgressFact.Clear(m.hint_SaveCheckName), $"hint pages of mascot {index.Where(m.SceneObject)} (hint_SaveCheckName)"));
        }

        foreach (var tripod in index.All<TriPod>())
        {
            waits.Add(new LedgerEntry(ProgressFact.Clear(TriPod.BirdBathKey), $"tripod {index.Where(tripod.SceneObject)}"));
        }

        foreach (var hint in index.Hints)
        {
            waits.Add(new LedgerEntry(ProgressFact.Clear(hint.name), "hint list entry"));
        }

        var records = new List<LedgerEntry>();
        foreach (var puzzle in puzzles)
        {
            records.AddRange(puzzle.Records().Select(f => new LedgerEntry(f, $"{puzzle.Kind} {index.Where(puzzle.Object)}")));
        }

        foreach (var get in index.All<ItemGet>())
        {
            records.Add(new LedgerEntry(ProgressFact.Got(SceneIndex.ItemName(get)), $"pick-up {index.Where(get.SceneObject)}"));
        }

        foreach (var use in index.All<ItemUse>().Where(u => index.GimmickHolding(u) != null))
        {
            records.Add(new LedgerEntry(ProgressFact.Used(SceneIndex.ItemName(use)), $"item-use place {index.Where(use.SceneObject)}"));
        }

        foreach (var t in index.All<Tenbin>())
        {
            records.Add(new LedgerEntry(ProgressFact.Used(t.useItemName), $"balance {index.Where(t.SceneObject)}"));
        }

        foreach (var r in index.All<PasscodeReader>())
        {
            records.Add(new LedgerEntry(ProgressFact.Used(r.useItem), $"reader {index.Where(r.SceneObject)}"));
            records.Add(new LedgerEntry(ProgressFact.Got(r.getItem), $"reader {index.Where(r.SceneObject)}"));
        }

        foreach (var tripod in index.All<TriPod>())
        {
            records.Add(new LedgerEntry(ProgressFact.Got(tripod.getItemName), $"tripod {index.Where(tripod.SceneObject)}"));
        }

        foreach (var c in index.All<CoffeeMaker>())
        {
            records.Add(new LedgerEntry(ProgressFact.Got(c.getItemName), $"coffee maker {index.Where(c.SceneObject)}"));
        }

        foreach (var m in index.All<MascotCharacter>().Where(m => !string.IsNullOrEmpty(m.useItemName)))
        {
            var who = $"mascot {index.Where(m.SceneObject)}";
            records.Add(new LedgerEntry(ProgressFact.Used(m.useItemName), who));
            if (!string.IsNullOrEmpty(m.getItemName))
            {
                records.Add(new LedgerEntry(ProgressFact.Got(m.getItemName), who));
            }
        }

        foreach (var recipe in index.Recipes)
        {
            var who = $"recipe {recipe.item_1} + {recipe.item_2}";
            records.Add(new LedgerEntry(ProgressFact.Used(recipe.item_1), who));
            records.Add(new LedgerEntry(ProgressFact.Used(recipe.item_2), who));
            records.Add(new LedgerEntry(ProgressFact.Got(recipe.newItem), who));
            records.Add(new LedgerEntry(ProgressFact.Clear(recipe.newItem), who));
        }

        foreach (var exit in index.All<GameClear>())
        {
            records.Add(new LedgerEntry(ProgressFact.Clear(Ending), $"exit {index.Where(exit.SceneObject)}"));
        }

        var reads = new List<LedgerEntry> { new(ProgressFact.Clear(Ending), "GameManager (Continue of a finished game)") };
        foreach (var group in index.Groups)
        {
            reads.AddRange(group.mascotCharacters.Select(m => new LedgerEntry(ProgressFact.Clear(m.clearName), $"mascot group \"{group.groupName}\"")));
        }

        return new ProgressLedger(waits, records, reads);
    }

    /// <summary>The key the ending records.</summary>
    public const string Ending = "GameClear";
}
