/*
 * Drives the inventory bar of a running headless game and checks selecting, combining, using,
 * picking up and automatically removing items, as well as refilling the bar from a save. Each test
 * starts a TestGame, with a starting inventory where it needs one, acts on it by taps or by direct
 * calls on Items, and then reads the bar, the selection, the log or the saved progress. Icons load
 * in the background, so a pick-up has to be settled before the bar is read. Tests that check the
 * log for one step take a mark first, so that earlier lines do not count.
 */
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Items;

public class ItemManagerTests
{
    /// <summary>
    /// The item names used by these tests all come from this list, including Photo_Zoom, which is
    /// only reached through the recipe.
    /// </summary>
    private static readonly string[] Icons = ["Photo", "Magnifier", "Photo_Zoom", "Key", "Coin", "Seeds"];

    /// <summary>
    /// The names fill the four slots from the left, so Holding("Key", "Photo") gives the bar Key,
    /// Photo, empty, empty. The two ToList calls make separate lists, so a change to the inventory
    /// does not reach itemGet.
    /// </summary>
    private static TestGame Holding(params string[] inventory) =>
        TestGame.Start(new TestGameSettings
        {
            Slots = 4,
            Icons = Icons,
            Recipes = [new ItemManager.ItemMatchingList("Photo", "Magnifier", "Photo_Zoom")],
            Progress = new SaveManager.Player { inventory = inventory.ToList(), itemGet = inventory.ToList() },
        });

    [Theory]
    [InlineData(1, 2, "Photo", "Magnifier")]
    [InlineData(2, 1, "Magnifier", "Photo")]
    public void Two_items_of_a_recipe_combine_in_either_order_into_the_selected_slot(int selected, int tapped, string first, string second)
    {
        // The recipe's items lie in slots 1 and 2 between two items that take no part, so a change
        // to the wrong slot would show.
        using var game = Holding("Key", "Photo", "Magnifier", "Coin");
        // The first tap selects the slot and the second, on the slot already selected, opens the
        // panel. The next tap on another slot combines only because the panel is open.
        game.TapAndSettle(game.Slots[selected].SceneObject);
        game.TapAndSettle(game.Slots[selected].SceneObject);
        Assert.True(game.ItemPanel.ActiveSelf);
        var mark = game.Mark();

        game.TapAndSettle(game.Slots[tapped].SceneObject);

        // The result goes to the selected slot and the tapped one becomes empty: with selected 2
        // and tapped 1 the bar is Key, empty, Photo_Zoom, Coin.
        var bar = new[] { "Key", "", "", "Coin" };
        bar[selected] = "Photo_Zoom";
        Assert.Equal(bar, game.Bar());
        Assert.False(game.Slots[tapped].Enabled);
        Assert.Same(game.Slots[selected], game.Items.selectItem);
        Assert.Equal("Photo_Zoom", game.ItemPanelImage.Sprite?.Name);
        Assert.Contains("アイテムを合成", game.LinesFrom(mark));
        Assert.Contains("SE : Enter", game.LinesFrom(mark));
        var saved = game.SavedProgress();
        // The selected item is recorded as used before the tapped one, so the second case expects
        // Magnifier, then Photo.
        Assert.Equal([first, second], saved.itemUse);
        // The saved inventory is a list without holes and the new item goes to its end, so its
        // order differs from that of the bar.
        Assert.Equal(["Key", "Coin", "Photo_Zoom"], saved.inventory);
        Assert.Contains("Photo_Zoom", saved.clear);
        // A count of zero means that the icon of the consumed item has been released and is no
        // longer held by its old slot.
        Assert.Equal(0, game.Host.World.Assets.ReferenceCount("Assets/T/Sprites/ItemIcon/Photo.png"));
    }

    [Fact]
    public void With_the_panel_open_a_slot_without_a_recipe_becomes_the_selection_and_the_selected_slot_opens_the_panel_only_once()
    {
        using var game = Holding("Key", "Photo");
        game.TapAndSettle(game.Slots[0].SceneObject);
        Assert.False(game.ItemPanel.ActiveSelf);
        game.TapAndSettle(game.Slots[0].SceneObject);
        Assert.True(game.ItemPanel.ActiveSelf);
        var mark = game.Mark();

        // Tapping the selected slot again with the panel open only logs that nothing changed. Key
        // and Photo form no recipe, so the tap on slot 1 moves the selection and the panel's
        // picture to Photo.
        game.TapAndSettle(game.Slots[0].SceneObject);
        game.TapAndSettle(game.Slots[1].SceneObject);

        Assert.Contains("Item Panel : 変更なし", game.LinesFrom(mark));
        Assert.Equal(["Key", "Photo", "", ""], game.Bar());
        Assert.Same(game.Slots[1], game.Items.selectItem);
        // The selection line is moved by making it a child of the selected slot's object.
        Assert.Same(game.Slots[1].SceneObject, game.SelectLine.SceneObject.Parent);
        Assert.Equal("Photo", game.ItemPanelImage.Sprite?.Name);
        Assert.Contains("アイテムを選択", game.LinesFrom(mark));
    }

    [Fact]
    public void Continue_refills_the_bar_from_the_first_slot_in_saved_order_so_the_holes_of_used_items_close_up()
    {
        // Both games use this folder, which is how the second one finds the progress written by
        // the first.
        var folder = Directory.CreateTempSubdirectory("roomescape-game-").FullName;
        try
        {
            var settings = new TestGameSettings
            {
                Slots = 4,
                Icons = Icons,
                DataFolder = folder,
                Progress = new SaveManager.Player { inventory = ["Key", "Coin", "Seeds"] },
            };
            // The inner block disposes the first game before the second opens the same folder.
            using (var first = TestGame.Start(settings))
            {
                first.Items.ItemSelect(1);
                // Items changes the bar and Save changes the record. Here the test calls both,
                // since the restart sees only what was recorded.
                Assert.True(first.Items.ItemUse("Coin", null));
                first.Save.Save_ItemUse("Coin", null);
                Assert.Equal(["Key", "", "Seeds", ""], first.Bar());
                // The pick-up takes the first empty slot, the hole left by Coin, so Photo stands
                // between Key and Seeds. The save appends it instead, giving Key, Seeds, Photo.
                Assert.True(first.Items.ItemGet("Photo", null));
                first.Settle();
                Assert.Equal(["Key", "Photo", "Seeds", ""], first.Bar());
                first.Save.Save_ItemGet("Photo", null);
            }

            // Progress is null so that this start relies on the first game's save in the shared
            // folder. This game is disposed at the end of the try block, before the folder is
            // deleted.
            using var again = TestGame.Start(settings with { Progress = null, Continue = true });

            Assert.Equal(["Key", "Seeds", "Photo", ""], again.Bar());
            Assert.Equal([true, true, true, false], again.Slots.Select(s => s.Enabled));
            Assert.Null(again.Items.selectItem);
            Assert.False(again.SelectLine.Enabled);
            Assert.False(again.ItemPanel.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Continue_with_more_saved_items_than_slots_fills_the_bar_names_what_did_not_fit_and_keeps_the_save()
    {
        using var game = TestGame.Start(new TestGameSettings
        {
            Slots = 2,
            Icons = Icons,
            Progress = new SaveManager.Player { inventory = ["Key", "Coin", "Seeds"] },
        });

        Assert.Equal(["Key", "Coin"], game.Bar());
        // The refill happens during the start, before a mark could be taken, so the whole log is
        // searched. Exactly one line may name the item that found no slot.
        var overflow = game.LinesFrom(0).Where(l => l.Contains("\"Seeds\"", StringComparison.Ordinal)).ToList();
        Assert.Single(overflow);
        // The overflowing item is missing from the bar only; dropping it from the save would lose
        // it for good.
        Assert.Equal(["Key", "Coin", "Seeds"], game.Save.SaveLoad_Inventory());
        Assert.Equal(0, game.Host.World.Assets.ReferenceCount("Assets/T/Sprites/ItemIcon/Seeds.png"));
    }

    [Fact]
    public void A_second_pick_up_started_before_the_first_icon_has_arrived_takes_the_next_slot()
    {
        using var game = TestGame.Start(new TestGameSettings { Slots = 2, Icons = Icons });

        // No frame runs between these calls, so the icon of Key is still on its way when Coin is
        // picked up. A slot must therefore count as taken from the call on, or both items would
        // land in slot 0.
        Assert.True(game.Items.ItemGet("Key", null));
        Assert.True(game.Items.InventorySpaceCheck());
        Assert.True(game.Items.ItemGet("Coin", null));
        Assert.False(game.Items.InventorySpaceCheck());
        Assert.False(game.Items.ItemGet("Seeds", null));
        game.Settle();

        Assert.Equal(["Key", "Coin"], game.Bar());
        // The selection follows the latest pick-up.
        Assert.Same(game.Slots[1], game.Items.selectItem);
    }

    [Fact]
    public void Slot_taps_do_nothing_while_the_system_buttons_are_off()
    {
        using var game = Holding("Key", "Photo");
        game.Gm.ButtonManager(false, false, (int)GameManager.LayerName.Null);

        // ItemSelect is called directly, without a tap, so the check for switched-off buttons has
        // to work inside it. The second call tries another slot.
        game.Items.ItemSelect(0);
        game.Items.ItemSelect(1);
        game.Host.RunFrames(2);

        Assert.Null(game.Items.selectItem);
        Assert.False(game.SelectLine.Enabled);
        Assert.False(game.ItemPanel.ActiveSelf);
    }

    /// <summary>
    /// The bar starts as Key, Coin, Key, empty. One "Key" clears slot 0 only, two clear slots 0 and
    /// 2, and "Seeds", which is not in the bar, is skipped without stopping the removal of Coin.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Key" }, new[] { "", "Coin", "Key", "" })]
    [InlineData(new[] { "Key", "Key" }, new[] { "", "Coin", "", "" })]
    [InlineData(new[] { "Seeds", "Coin" }, new[] { "Key", "", "Key", "" })]
    public void Auto_removal_empties_the_first_slot_holding_each_name_once_per_occurrence(string[] names, string[] expected)
    {
        using var game = Holding("Key", "Coin", "Key");
        // Slot 2 is selected to show that the selection is dropped even in the cases where that
        // slot keeps its Key.
        game.Items.ItemSelect(2);
        var mark = game.Mark();

        var result = game.Items.ItemUse_Auto(names);

        Assert.Same(names, result);
        Assert.Equal(expected, game.Bar());
        Assert.Null(game.Items.selectItem);
        Assert.False(game.SelectLine.Enabled);
        // One line is expected per removed item, in the order of the names. Seeds is filtered out
        // because a name that is not found writes no such line.
        Assert.Equal(
            names.Where(n => n != "Seeds").Select(n => "<color=Red>インベントリーから自動削除 : " + n + "</color>"),
            game.LinesFrom(mark).Where(l => l.Contains("自動削除", StringComparison.Ordinal)));
    }
}
