/*
 * Presses pad buttons and memo keys in a running game and checks the state they lead to: the wall
 * number, the view depth, the memo's status, or whether a panel's close button is shown. Each test
 * starts its own game at the counter wall. A press is normally followed by a settle, because a
 * turn blocks input until its fade is over; the last test leaves that wait out on purpose.
 */
using RoomEscape.Engine.Input;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Focus;

/// <summary>The gamepad's buttons and the camera memo's keys on the real café, each against what its tap or gesture does.</summary>
public class PadAndMemoKeyTests
{
    /// <summary>
    /// The steps share one game, so each has to end back on a wall with nothing open before the
    /// next begins. Pad B is pressed in three situations and must undo what is open each time: the
    /// view, the hint window, then the settings.
    /// </summary>
    [Fact]
    public void The_shoulder_buttons_turn_b_backs_out_y_opens_the_hints_and_start_the_settings()
    {
        using var game = RoomGame.Start(RoomGame.CounterWall);
        game.Host.PressKey(Key.PadRightShoulder);
        game.Settle(700);
        Assert.Equal(RoomGame.WindowWall, game.Gm.areaNum);
        game.Host.PressKey(Key.PadLeftShoulder);
        game.Settle(700);
        Assert.Equal(RoomGame.CounterWall, game.Gm.areaNum);

        game.Tap("Wall_Counter/Obj_Register", 1500);
        Assert.Equal(0, game.Gm.room_TreeNum);
        game.Host.PressKey(Key.PadB);
        game.Settle(700);
        // The depth is 0 in the first view entered from a wall and -1 when no view is open.
        Assert.Equal(-1, game.Gm.room_TreeNum);

        game.Host.PressKey(Key.PadY);
        game.Settle(800);
        Assert.True(game.Shown("Button_HintClose"), "pad Y did not open the hint window");
        game.Host.PressKey(Key.PadB);
        game.Settle(800);
        Assert.False(game.Shown("Button_HintClose"), "pad B did not close the hint window");

        game.Host.PressKey(Key.PadStart);
        game.Settle(800);
        Assert.True(game.Shown("Button_SettingClose"), "pad Start did not open the settings");
        game.Host.PressKey(Key.PadB);
        game.Settle(800);
        Assert.False(game.Shown("Button_SettingClose"), "pad B did not close the settings");
    }

    /// <summary>
    /// Each opening key is paired once with itself, as a toggle, and once with the key that backs
    /// out: Escape on the keyboard, B on the pad.
    /// </summary>
    [Theory]
    [InlineData(Key.M, Key.M)]
    [InlineData(Key.M, Key.Escape)]
    [InlineData(Key.PadX, Key.PadX)]
    [InlineData(Key.PadX, Key.PadB)]
    public void A_key_slides_the_camera_memo_in_and_another_slides_it_out(Key open, Key close)
    {
        using var game = RoomGame.Start(RoomGame.CounterWall);
        var flick = game.Gm.flick!;
        game.Host.PressKey(open);
        game.Settle(1500);
        Assert.Equal(Flick.Status.Center, flick.status);
        Assert.True(flick.target!.ActiveSelf);

        // While it rests open, only the memo's frames and shutter take the focus.
        Assert.All(FocusTapping.Order(game.Host), name => Assert.True(name.StartsWith("Memo_") || name == "Button_Shutter", string.Join(", ", FocusTapping.Order(game.Host))));
        // The shutter is used before closing, so the close key must also work after a press inside
        // the memo.
        FocusTapping.ByKeyboard(game.Host, "Button_Shutter");
        game.Settle(1000);

        game.Host.PressKey(close);
        game.Settle(1500);
        Assert.Equal(Flick.Status.None, flick.status);
        Assert.False(flick.target.ActiveSelf);
        Assert.True(game.Gm.SyetemButtoGetActive());

        // The room answers again.
        game.Host.PressKey(Key.Right);
        game.Settle(700);
        Assert.Equal(RoomGame.WindowWall, game.Gm.areaNum);
    }

    [Fact]
    public void The_memo_key_does_nothing_while_a_panel_is_open_or_input_is_blocked()
    {
        using var game = RoomGame.Start(RoomGame.CounterWall);
        game.Tap("BottomBar/Button_Setting", 800);
        game.Host.PressKey(Key.M);
        // This is as long as the memo gets to reach Center in the test above, so None here means
        // it never started, not that it is still on its way.
        game.Settle(1500);
        Assert.Equal(Flick.Status.None, game.Gm.flick!.status);
        game.Tap("Button_SettingClose", 800);

        game.Host.PressKey(Key.Right);
        Assert.True(game.Blocked);
        // There must be no settle between the turn and this press: once the fade ended, input
        // would be open again and the blocked case would go untested.
        game.Host.PressKey(Key.M);
        game.Settle(1500);
        Assert.Equal(Flick.Status.None, game.Gm.flick.status);
    }
}
