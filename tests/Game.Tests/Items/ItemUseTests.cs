/*
 * Checks a place in a room where an item can be used: when a use succeeds, what it takes from the
 * bar, what it changes in the scene, and how a recorded use looks after a start. Place builds a
 * game with one such place and hands back the game, the use component and its picture; the caller
 * must dispose the game. Tests of a live use select a slot, run a frame and then call Use
 * directly. The test of a recorded use calls no Use and reads the state that the start has set up.
 */
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Items;

public class ItemUseTests
{
    /// <summary>A use place "Use_Door" with a box and a polygon collider, a hidden used sprite and a hidden picture; the bar holds the given icons.</summary>
    private static (TestGame Game, ItemUse Use, View Picture) Place(string inventoryName, Item.ColliderType colliderType, SaveManager.Player progress, bool usedSprite = true)
    {
        // Both variables are filled in by the build callback, which has to run within Start for
        // the return below to hold real objects.
        ItemUse use = null!;
        View picture = null!;
        var game = TestGame.Start(new TestGameSettings { Icons = ["Key", "Door", "Coin"], Progress = progress }, b =>
        {
            var obj = b.Scene.Create("Use_Door", b.Walls[0]);
            obj.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
            obj.AddComponent(new PolygonCollider2D(new Vector2(-1, -1), new Vector2(1, -1), new Vector2(0, 1)));
            var look = b.Picture(b.Walls[0], "Door_Used");
            // The object is active and only its renderer is off, so switching the renderer on is
            // enough to show the used look.
            look.SceneObject.SetActive(true);
            look.Enabled = false;
            picture = b.ProgressView(b.Walls[0], "Wall_Door", View.Type.None);
            use = obj.AddComponent(new ItemUse
            {
                gm = b.Gm,
                inventoryName = inventoryName,
                colliderType = colliderType,
                spriteRenderer = usedSprite ? look : null,
                view = [picture],
            });
        });
        return (game, use, picture);
    }

    private static bool Shown(View v) => v.SceneObject.GetComponent<SpriteRenderer>()!.Enabled;

    /// <summary>
    /// With an empty inventoryName the needed item is Door, as in the object's name Use_Door. A
    /// given inventoryName takes its place, so in the last case Door is refused because Key is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("", "Door", true)]
    [InlineData("", "Coin", false)]
    [InlineData("Key", "Key", true)]
    [InlineData("Key", "Door", false)]
    public void A_use_consumes_the_selected_icon_only_when_it_has_the_needed_name_and_the_failure_line_names_the_item(string inventoryName, string selected, bool used)
    {
        // The item to try is in slot 1. Coin in slot 0 must survive each case, also when the
        // selected item is a second Coin.
        var (game, use, picture) = Place(inventoryName, Item.ColliderType.None, new SaveManager.Player { inventory = ["Coin", selected] });
        using (game)
        {
            game.Items.ItemSelect(1);
            game.Host.RunFrames(1);
            var mark = game.Mark();

            Assert.Equal(used, use.Use());

            Assert.Equal(used ? new[] { "Coin", "", "" } : new[] { "Coin", selected, "" }, game.Bar());
            // A successful use clears the selection with the item, while a refused one leaves the
            // slot selected so that the player can go on with it.
            Assert.Equal(used ? null : game.Slots[1], game.Items.selectItem);
            Assert.Equal(!used, game.SelectLine.Enabled);
            Assert.Equal(!used, game.Slots[1].Enabled);
            Assert.Equal(used, !use.SceneObject.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.Equal(used, use.spriteRenderer!.Enabled);
            Assert.Equal(used, Shown(picture));
            // The refusal names Door, after the object, even where inventoryName asks for Key. The
            // separators are full-width spaces, and a successful use writes no line with this
            // beginning.
            Assert.Equal(used ? Array.Empty<string>() : new[] { "アイテム\u3000Door\u3000が必要" }, game.LinesFrom(mark).Where(l => l.StartsWith("アイテム", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void With_the_developer_switch_every_use_succeeds_and_the_bar_and_selection_stay()
    {
        // The bar has only Coin, not the needed Door, so this use can succeed only through the
        // switch.
        var (game, use, _) = Place("", Item.ColliderType.None, new SaveManager.Player { inventory = ["Coin"] });
        using (game)
        {
            game.Items.ItemSelect(0);
            game.Host.RunFrames(1);
            // One call turns the switch on, as the logged "ItemALL : True" shows. The use then
            // skips both the check and the removal of the item.
            game.Items.Debug_ItemAll();

            Assert.True(use.Use());

            Assert.Equal(["Coin", "", ""], game.Bar());
            Assert.Same(game.Slots[0], game.Items.selectItem);
            Assert.True(game.SelectLine.Enabled);
            Assert.Contains("ItemALL : True", game.LinesFrom(0));
        }
    }

    /// <summary>
    /// None switches off the box collider and leaves the polygon; Polygon does the reverse.
    /// </summary>
    [Theory]
    [InlineData(Item.ColliderType.None, false, true)]
    [InlineData(Item.ColliderType.Polygon, true, false)]
    public void A_recorded_use_shows_the_used_look_at_creation_and_switches_off_only_the_chosen_collider(Item.ColliderType colliderType, bool boxStays, bool polygonStays)
    {
        // The item is in the list of used items and not in the bar, so the used look can only come
        // from the record.
        var (game, use, picture) = Place("", colliderType, new SaveManager.Player { itemUse = ["Door"] });
        using (game)
        {
            Assert.True(use.ItemUse_Check());
            Assert.Equal(boxStays, use.SceneObject.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.Equal(polygonStays, use.SceneObject.GetComponent<PolygonCollider2D>()!.Enabled);
            Assert.True(use.spriteRenderer!.Enabled);
            // The start restores the collider and the used sprite but not the picture, which a
            // live use would show.
            Assert.False(Shown(picture));
        }
    }

    [Fact]
    public void A_use_place_without_a_used_sprite_only_switches_off_its_collider_and_shows_its_pictures()
    {
        var (game, use, picture) = Place("", Item.ColliderType.None, new SaveManager.Player { inventory = ["Door"] }, usedSprite: false);
        using (game)
        {
            game.Items.ItemSelect(0);
            game.Host.RunFrames(1);

            Assert.True(use.Use());
            Assert.False(use.SceneObject.GetComponent<BoxCollider2D>()!.Enabled);
            // The sprite object is still in the scene but not connected to the use place, so it is
            // looked up by name and must remain hidden.
            Assert.False(game.Host.Find("Door_Used").RequireComponent<SpriteRenderer>().Enabled);
            Assert.True(Shown(picture));
        }
    }
}
