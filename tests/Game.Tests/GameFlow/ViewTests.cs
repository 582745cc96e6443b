/*
 * Checks whether a view's sprite renderer is enabled, given the saved progress and the calls made
 * on the view. The theory starts a game with one view per row and reads the renderer straight
 * after the start. The fact puts its view on a wall that is not shown yet and calls ViewON before
 * activating that wall. Both take the view out of the builder callback, which has run by the time
 * TestGame.Start returns.
 */
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.GameFlow;

public class ViewTests
{
    /// <summary>
    /// Columns are name, type, sub, saved progress and expected renderer state. The GetItem rows
    /// need "ColorPanel" in clear and "FishFood" missing from itemGet, and each of the two false
    /// rows breaks one of these conditions.
    /// </summary>
    public static TheoryData<string, View.Type, string, SaveManager.Player, bool> Cases => new()
    {
        // The key is the name after the first "_", or the whole name.
        { "Open_ShelfShutter", View.Type.GameClear, "", new SaveManager.Player { clear = ["ShelfShutter"] }, true },
        { "Door", View.Type.GameClear, "", new SaveManager.Player { clear = ["Door"] }, true },
        { "Open_ShelfShutter", View.Type.GameClear, "", new SaveManager.Player { clear = ["Open_ShelfShutter"] }, false },
        { "Wall_Figure_Cat", View.Type.OutItem, "", new SaveManager.Player { itemUse = ["Figure_Cat"] }, true },
        { "Wall_Figure_Cat", View.Type.OutItem, "", new SaveManager.Player { itemUse = ["Cat"] }, false },
        { "Get_FishFood", View.Type.GetItem, "ColorPanel", new SaveManager.Player { clear = ["ColorPanel"] }, true },
        { "Get_FishFood", View.Type.GetItem, "ColorPanel", new SaveManager.Player { clear = ["ColorPanel"], itemGet = ["FishFood"] }, false },
        { "Get_FishFood", View.Type.GetItem, "ColorPanel", new SaveManager.Player(), false },
        { "Door", View.Type.None, "", new SaveManager.Player { clear = ["Door"] }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_view_shows_its_picture_at_creation_by_the_saved_progress_of_its_key(string name, View.Type type, string sub, SaveManager.Player progress, bool shown)
    {
        View view = null!;
        using var game = TestGame.Start(new TestGameSettings { Progress = progress }, b =>
            view = b.ProgressView(b.Walls[0], name, type, sub));

        Assert.Equal(shown, view.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void A_view_on_a_wall_not_shown_yet_can_be_switched_on_and_keeps_it_when_it_is_created()
    {
        View view = null!;
        using var game = TestGame.Start(null, b => view = b.ProgressView(b.Walls[2], "Wall_Figure_Owl", View.Type.OutItem));

        // The wall is still inactive, so the request must be remembered until SetActive creates
        // the view.
        view.ViewON();
        game.Walls[2].SetActive(true);

        Assert.True(view.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled);
    }
}
