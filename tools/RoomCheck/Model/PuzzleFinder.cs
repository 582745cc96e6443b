using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.RoomCheck.Model;

/// <summary>
/// Finds every component whose solve records a progress key, with its clear type as the component's own rules
/// derive it: dials and order puzzles by their clear type, item-use gimmicks by kind and clear type, keypads and
/// the piano by a back clear, the balance by an after change, the reader and the coffee maker by a plain record,
/// and mascots that take an item by their kind (an after-change mascot changes its view).
/// </summary>
public static class PuzzleFinder
{
    public static List<Puzzle> Find(SceneIndex index)
    {
        var found = new List<Puzzle>();
        foreach (var g in index.All<ButtonGimmick>())
        {
            found.Add(new Puzzle(g, g.Name, g.clearType switch
            {
                ButtonGimmick.ClearType.BackClear => ClearKind.Back,
                ButtonGimmick.ClearType.AfterChange => ClearKind.After,
                _ => ClearKind.None,
            }, $"ButtonGimmick {g.type}"));
        }

        foreach (var g in index.All<ButtonSelectGimmick>())
        {
            var clear = g.type == ButtonSelectGimmick.Type.OneColor ? ClearKind.Back : g.clearType switch
            {
                ButtonSelectGimmick.ClearType.BackClear => ClearKind.Back,
                ButtonSelectGimmick.ClearType.AfterChange_Clear => ClearKind.After,
                _ => ClearKind.None,
            };
            found.Add(new Puzzle(g, g.Name, clear, $"ButtonSelectGimmick {g.type}"));
        }

        foreach (var g in index.All<ItemUseGimmick>())
        {
            // Every finished gimmick records its name; only the clear type says whether it also leaves or changes its view.
            var clear = g.clearType switch
            {
                ItemUseGimmick.ClearType.BackClear => ClearKind.Back,
                ItemUseGimmick.ClearType.AfterChange => ClearKind.After,
                _ => ClearKind.Record,
            };
            found.Add(new Puzzle(g, g.Name, clear, $"{g.GetType().Name} {g.type}"));
        }

        foreach (var pad in index.All<KeyPad>())
        {
            found.Add(pad is PasscodeReader
                ? new Puzzle(pad, pad.Name, ClearKind.Record, nameof(PasscodeReader))
                : new Puzzle(pad, pad.Name, ClearKind.Back, nameof(KeyPad)));
        }

        found.AddRange(index.All<Piano>().Select(p => new Puzzle(p, p.Name, ClearKind.Back, nameof(Piano))));
        found.AddRange(index.All<Tenbin>().Select(t => new Puzzle(t, t.Name, ClearKind.After, nameof(Tenbin))));
        found.AddRange(index.All<CoffeeMaker>().Select(c => new Puzzle(c, c.getItemName, ClearKind.Record, nameof(CoffeeMaker))));

        foreach (var m in index.All<MascotCharacter>().Where(m => !string.IsNullOrEmpty(m.useItemName)))
        {
            var kind = SceneIndex.KindOf(m);
            found.Add(new Puzzle(m, m.clearName, kind == CharacterType.AfterChange ? ClearKind.After : ClearKind.Record, $"mascot {kind}"));
        }

        return found;
    }
}
