/*
 * Picks up an item, leaves by the settings panel's Title button and continues, comparing the
 * progress file with the bytes read after the pick-up at both ends.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Settings;

public class TitleButtonTests
{
    [Fact]
    public void Mid_game_the_title_button_returns_to_the_title_with_the_progress_file_unchanged_and_continue_rebuilds_the_room()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall);
        game.Take("Wall_Piano/Get_Figure_Cat", "Figure_Cat");
        // Take has already settled the game and found the item in the bar.
        var bytes = File.ReadAllBytes(game.ProgressFile);

        game.Tap("BottomBar/Button_Setting");
        Assert.True(game.Shown("Button_Title"), "the settings panel offers no Title button mid-game");
        game.Host.Tap("Button_Title");
        // A null game or titleImage compares as not equal, so the wait goes on until both exist.
        game.Host.RunUntil(() => game.Gm.game?.ActiveSelf == false && game.Gm.titleImage?.SceneObject.ActiveInHierarchy == true, 20_000);
        game.Host.Advance(2500);

        Assert.Equal(bytes, File.ReadAllBytes(game.ProgressFile));
        Assert.True(game.Gm.continueButton!.buttonActive);
        Assert.False(game.Gm.settingPanel!.ActiveSelf);

        game.Host.Tap("Button_Continue");
        // Waits for the fade panel and the input block to go too, so the bar is read in a room at
        // rest.
        game.Host.RunUntil(() => game.Gm.game!.ActiveSelf && !game.Gm.fadePanel!.SceneObject.ActiveSelf && !game.Blocked, 20_000);
        Assert.Equal(["Figure_Cat"], game.Held());
        Assert.Equal(bytes, File.ReadAllBytes(game.ProgressFile));
    }
}
