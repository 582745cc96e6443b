/*
 * Checks what picking up an item does to the scene, the item bar and the save. Each test places a
 * pick-up on the first wall through the builder, and all but the naming test tap it and let the
 * game settle. The item name, taken from the object name, is recorded as collected, while the bar
 * and the saved inventory use the icon name, which can differ. The continue test runs two games
 * one after the other on the same data folder.
 */
using System.Numerics;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Items;

public class ItemGetTests
{
    /// <summary>
    /// An empty inventory name means that the icon is named like the item. In the second row
    /// "Photo1" is recorded as collected while "Photo" goes into the bar, so several items can
    /// share one icon.
    /// </summary>
    [Theory]
    [InlineData("Get_Key", "", "Key", "Key")]
    [InlineData("Get_Photo1", "Photo", "Photo1", "Photo")]
    public void A_pick_up_records_its_item_name_and_its_icon_name_selects_the_icon_and_hides_the_item(string name, string inventoryName, string itemGet, string icon)
    {
        ItemGet item = null!;
        View picture = null!;
        using var game = TestGame.Start(new TestGameSettings { Icons = ["Key", "Photo"] }, b =>
        {
            picture = b.ProgressView(b.Walls[0], "Wall_" + itemGet, View.Type.None);
            item = b.PickUp(b.Walls[0], name, inventoryName: inventoryName, views: picture);
        });
        // A view of type None is not shown by progress, so it is switched on by hand. Otherwise
        // the later check that the pick-up hides it would pass without proving anything.
        picture.ViewON();

        game.TapAndSettle(item.SceneObject);

        var saved = game.SavedProgress();
        Assert.Equal([itemGet], saved.itemGet);
        Assert.Equal([icon], saved.inventory);
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.False(picture.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled);
        Assert.Equal(icon, game.Bar()[0]);
        Assert.Same(game.Slots[0], game.Items.selectItem);
        Assert.True(game.SelectLine.Enabled);
        Assert.Same(game.Slots[0].SceneObject, game.SelectLine.SceneObject.Parent);
        Assert.True(game.ItemPanel.ActiveSelf);
        Assert.Equal(icon, game.ItemPanelImage.Sprite?.Name);
    }

    [Theory]
    [InlineData("Get_Key", "")]
    [InlineData("Get_Photo1", "Photo")]
    public void A_picked_up_item_is_gone_from_its_creation_on_after_continue(string name, string inventoryName)
    {
        // Both games use this folder, so the second one finds the first one's save. The first is
        // disposed before the second starts.
        var folder = Directory.CreateTempSubdirectory("roomescape-game-").FullName;
        try
        {
            void Build(TestGameBuilder b) => b.PickUp(b.Walls[0], name, inventoryName: inventoryName);
            using (var first = TestGame.Start(new TestGameSettings { DataFolder = folder, Icons = ["Key", "Photo"] }, Build))
            {
                first.TapAndSettle(first.Host.Find(name));
            }

            using var again = TestGame.Start(new TestGameSettings { DataFolder = folder, Continue = true, Icons = ["Key", "Photo"] }, Build);

            // The same build code places the item again, so its absence shows that it removed
            // itself on creation because of the save.
            Assert.Null(again.Host.World.CurrentScene!.Find(name));
            Assert.Equal(inventoryName.Length == 0 ? "Key" : inventoryName, again.Bar()[0]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_pick_up_with_a_full_bar_changes_nothing_and_records_nothing()
    {
        ItemGet item = null!;
        // One slot, already holding "Coin", makes the bar full from the start.
        using var game = TestGame.Start(new TestGameSettings { Slots = 1, Icons = ["Key", "Coin"], Progress = new SaveManager.Player { inventory = ["Coin"] } }, b =>
            item = b.PickUp(b.Walls[0], "Get_Key"));
        // Lines before the mark come from start-up, so only the effect of the tap is examined.
        var mark = game.Mark();

        game.TapAndSettle(item.SceneObject);

        Assert.True(item.SceneObject.ActiveSelf);
        Assert.Equal(["Coin"], game.Bar());
        Assert.Contains("インベントリーに空きが無い", game.LinesFrom(mark));
        Assert.DoesNotContain("SE : Enter", game.LinesFrom(mark));
        Assert.DoesNotContain("Key", game.Save.SaveLoad_Inventory());
        Assert.False(game.Save.Check_ItemGet("Key"));
        Assert.Equal(["Coin"], game.SavedProgress().inventory);
    }

    /// <summary>
    /// The first four characters are dropped: "Get_Key" gives "Key", and "Abcd" has exactly four
    /// and gives an empty name without a message. Only "Ab", which is shorter than the prefix, is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData("Get_Key", "Key", false)]
    [InlineData("Abcd", "", false)]
    [InlineData("Ab", "", true)]
    public void The_item_name_drops_the_four_character_prefix_and_a_shorter_name_leaves_it_empty_with_one_line(string name, string expected, bool logged)
    {
        ItemGet item = null!;
        using var game = TestGame.Start(null, b => item = b.PickUp(b.Walls[0], name, new Vector2(3, 3)));

        Assert.Equal(expected, item.ItemName());
        // Searches the log from the start, so a line written while the item was created counts as
        // well as one from the call above.
        var lines = game.LinesFrom(0).Where(l => l.Contains($"\"{name}\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(logged ? 1 : 0, lines.Count);
    }
}
