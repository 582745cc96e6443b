using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using RoomEscape.RoomCheck.Model;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.RoomCheck.Solving;

/// <summary>
/// Everything the player can do in the room, as steps with what each needs and gives, derived from the components'
/// own fields: pick-ups, item-use places and their gimmicks, the dial, order, keypad and piano puzzles, the reader,
/// the balance, the tripod, the coffee maker, mascots that take an item, the combinations and the exit. A puzzle's
/// answer is taken as known (its clue lies in the room); what the search proves is that every step can be reached.
/// </summary>
public static class RoomSteps
{
    public static List<Step> Build(SceneIndex index, IReadOnlyList<Puzzle> puzzles, Reach reach)
    {
        var steps = new List<Step>();
        foreach (var get in index.All<ItemGet>())
        {
            var name = SceneIndex.ItemName(get);
            steps.Add(new Step
            {
                Kind = StepKind.Pickup,
                Text = $"pick up {SceneIndex.InventoryName(get)} at {index.Where(get.SceneObject)}",
                Target = get.SceneObject,
                When = reach.Tappable(get.SceneObject),
                Gives = [SceneIndex.InventoryName(get)],
                Records = [ProgressFact.Got(name)],
            });
        }

        foreach (var gimmick in index.All<ItemUseGimmick>())
        {
            AddItemUseGimmick(steps, index, puzzles.First(p => p.Component == gimmick), gimmick, reach);
        }

        foreach (var puzzle in puzzles.Where(p => p.Component is ButtonGimmick or ButtonSelectGimmick or Piano || p.Component is KeyPad and not PasscodeReader))
        {
            if (puzzle.Clear == ClearKind.None)
            {
                continue;
            }

            steps.Add(new Step
            {
                Kind = StepKind.Solve,
                Text = $"solve {puzzle.Key} ({puzzle.Kind}) at {index.Where(puzzle.Object)}",
                Target = puzzle.Object,
                When = Condition.All(reach.Present(puzzle.Object), Condition.Lacks(ProgressFact.Clear(puzzle.Key))),
                Records = [.. puzzle.Records()],
            });
        }

        foreach (var reader in index.All<PasscodeReader>())
        {
            var at = index.Where(reader.SceneObject);
            var name = reader.SceneObject.Name;
            var here = reach.Present(reader.SceneObject);
            steps.Add(new Step
            {
                Kind = StepKind.Use,
                Text = $"insert {reader.useItem} into the reader at {at}",
                Target = reader.SceneObject,
                When = Condition.All(here, Condition.Lacks(ProgressFact.Used(reader.useItem)), Condition.Lacks(ProgressFact.Clear(name))),
                Takes = [reader.useItem],
                Records = [ProgressFact.Used(reader.useItem)],
            });
            steps.Add(new Step
            {
                Kind = StepKind.Solve,
                Text = $"type the code into the reader {name} at {at}",
                Target = reader.SceneObject,
                When = Condition.All(here, Condition.Has(ProgressFact.Used(reader.useItem)), Condition.Lacks(ProgressFact.Clear(name))),
                Records = [ProgressFact.Clear(name)],
            });
            steps.Add(new Step
            {
                Kind = StepKind.Pickup,
                Text = $"take {reader.getItem} from the reader at {at}",
                Target = reader.SceneObject,
                When = Condition.All(here, Condition.Has(ProgressFact.Clear(name)), Condition.Lacks(ProgressFact.Got(reader.getItem))),
                Gives = [reader.getItem],
                Records = [ProgressFact.Got(reader.getItem)],
            });
        }

        foreach (var balance in index.All<Tenbin>())
        {
            steps.Add(new Step
            {
                Kind = StepKind.Use,
                Text = $"put {balance.useItemName} on the right pan of {balance.Name} at {index.Where(balance.SceneObject)}",
                Target = balance.SceneObject,
                When = Condition.All(reach.Present(balance.SceneObject), Condition.Lacks(ProgressFact.After(balance.Name))),
                Takes = [balance.useItemName],
                Records = [ProgressFact.Clear(balance.Name), ProgressFact.After(balance.Name), ProgressFact.Used(balance.useItemName)],
            });
        }

        foreach (var tripod in index.All<TriPod>())
        {
            steps.Add(new Step
            {
                Kind = StepKind.Pickup,
                Text = $"press the tripod's shutter for {tripod.getItemName} at {index.Where(tripod.SceneObject)}",
                Target = tripod.SceneObject,
                When = Condition.All(reach.Present(tripod.SceneObject), Condition.Has(ProgressFact.Clear(TriPod.BirdBathKey)), Condition.Lacks(ProgressFact.Got(tripod.getItemName))),
                Gives = [tripod.getItemName],
                Records = [ProgressFact.Got(tripod.getItemName)],
            });
        }

        foreach (var maker in index.All<CoffeeMaker>())
        {
            steps.Add(new Step
            {
                Kind = StepKind.Pickup,
                Text = $"make and take {maker.getItemName} at {index.Where(maker.SceneObject)}",
                Target = maker.SceneObject,
                When = Condition.All(reach.Present(maker.SceneObject), Condition.Lacks(ProgressFact.Got(maker.getItemName))),
                Gives = [maker.getItemName],
                Records = [ProgressFact.Clear(maker.getItemName), ProgressFact.Got(maker.getItemName)],
            });
        }

        foreach (var mascot in index.All<MascotCharacter>().Where(m => !string.IsNullOrEmpty(m.useItemName)))
        {
            AddMascot(steps, index, mascot, reach);
        }

        foreach (var recipe in index.Recipes)
        {
            steps.Add(new Step
            {
                Kind = StepKind.Combine,
                Text = $"combine {recipe.item_1} and {recipe.item_2} into {recipe.newItem}",
                When = Condition.Lacks(ProgressFact.Got(recipe.newItem)),
                Takes = [recipe.item_1, recipe.item_2],
                Gives = [recipe.newItem],
                Records = [ProgressFact.Used(recipe.item_1), ProgressFact.Used(recipe.item_2), ProgressFact.Got(recipe.newItem), ProgressFact.Clear(recipe.newItem)],
            });
        }

        foreach (var exit in index.All<GameClear>())
        {
            steps.Add(new Step
            {
                Kind = StepKind.Automatic,
                Text = $"the exit {index.Where(exit.SceneObject)} shows: the ending runs",
                When = reach.Present(exit.SceneObject),
                Records = [ProgressFact.Clear(ProgressLedger.Ending)],
            });
        }

        return steps;
    }

    private static void AddItemUseGimmick(List<Step> steps, SceneIndex index, Puzzle puzzle, ItemUseGimmick gimmick, Reach reach)
    {
        var slots = gimmick.items.OfType<ItemUse>().ToList();
        if (gimmick.type == ItemUseGimmick.Type.Animation)
        {
            if (slots.Count == 0)
            {
                return;
            }

            var slot = slots[0];
            var gift = gimmick.clearType == ItemUseGimmick.ClearType.AfterChange && !string.IsNullOrEmpty(gimmick.getItemName) ? new[] { gimmick.getItemName } : [];
            steps.Add(new Step
            {
                Kind = StepKind.Use,
                Text = $"use {SceneIndex.InventoryName(slot)} at {index.Where(slot.SceneObject)} ({puzzle.Kind} {gimmick.Name})",
                Target = slot.SceneObject,
                When = Condition.All(reach.Tappable(slot.SceneObject), Condition.Lacks(ProgressFact.Clear(gimmick.Name))),
                Takes = [SceneIndex.InventoryName(slot)],
                Gives = gift,
                Records = [.. puzzle.Records(), ProgressFact.Used(SceneIndex.ItemName(slot))],
            });
            return;
        }

        foreach (var slot in slots)
        {
            var used = ProgressFact.Used(SceneIndex.ItemName(slot));
            steps.Add(new Step
            {
                Kind = StepKind.Use,
                Text = $"use {SceneIndex.InventoryName(slot)} at {index.Where(slot.SceneObject)}",
                Target = slot.SceneObject,
                When = Condition.All(reach.Tappable(slot.SceneObject), Condition.Lacks(used)),
                Takes = [SceneIndex.InventoryName(slot)],
                Records = [used],
            });
        }

        if (slots.Count > 0)
        {
            steps.Add(new Step
            {
                Kind = StepKind.Automatic,
                Text = $"{gimmick.Name} is complete ({puzzle.Kind}, {ClearWords(puzzle.Clear)})",
                When = Condition.All(slots.Select(s => Condition.Has(ProgressFact.Used(SceneIndex.ItemName(s))))),
                Records = [.. puzzle.Records()],
            });
        }
    }

    private static void AddMascot(List<Step> steps, SceneIndex index, MascotCharacter mascot, Reach reach)
    {
        var kind = SceneIndex.KindOf(mascot);
        if (kind == CharacterType.Hint)
        {
            return;
        }

        var records = new List<ProgressFact> { ProgressFact.Clear(mascot.clearName), ProgressFact.Used(mascot.useItemName) };
        if (kind == CharacterType.AfterChange)
        {
            records.Add(ProgressFact.After(mascot.clearName));
        }

        if (!string.IsNullOrEmpty(mascot.getItemName))
        {
            records.Add(ProgressFact.Got(mascot.getItemName));
        }

        var hintsOver = mascot.type == CharacterType.Hint ? Condition.Has(ProgressFact.Clear(mascot.hint_SaveCheckName)) : Condition.True;
        var gift = kind == CharacterType.ItemPresent && !string.IsNullOrEmpty(mascot.getItemName) ? $" for {mascot.getItemName}" : string.Empty;
        steps.Add(new Step
        {
            Kind = StepKind.Use,
            Text = $"give {mascot.useItemName} to mascot {mascot.clearName} at {index.Where(mascot.SceneObject)}{gift}",
            Target = mascot.SceneObject,
            When = Condition.All(reach.Tappable(mascot.SceneObject), hintsOver, Condition.Lacks(ProgressFact.Clear(mascot.clearName))),
            Takes = [mascot.useItemName],
            Gives = gift.Length > 0 ? [mascot.getItemName] : [],
            Records = records,
        });
    }

    private static string ClearWords(ClearKind clear) => clear switch
    {
        ClearKind.Back => "back clear",
        ClearKind.After => "after change",
        _ => "recorded",
    };
}
