using RoomEscape.Room.Tests.Support;
using RoomEscape.Room.Tests.Walkthrough;

namespace RoomEscape.Room.Tests.Focus;

/// <summary>
/// The whole room without a mouse: the tap walkthrough's stages, every tap (the title's New Game too) made by moving
/// the focus until the object is focused and then pressing the tap key, by keyboard and by gamepad.
/// </summary>
public class FocusWalkthroughTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1024, 768)]
    public void The_whole_room_plays_from_new_game_to_the_end_card_by_tab_and_enter(int width, int height)
    {
        using var player = new RoomPlayer { Width = width, Height = height, TapBy = FocusTapping.ByKeyboard }.Launch();
        WalkthroughTests.PlayToTheEnd(player);
    }

    [Fact]
    public void The_whole_room_plays_from_new_game_to_the_end_card_by_gamepad()
    {
        using var player = new RoomPlayer { TapBy = FocusTapping.ByGamepad() }.Launch();
        WalkthroughTests.PlayToTheEnd(player);
    }
}
