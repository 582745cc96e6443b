/*
 * Works the cash register on the counter wall: zooming in, typing on its keys, and opening the
 * drawer with the right code. The tests start from CodeRead, call ZoomIn, then send keys through
 * Type and read the results through Display and Message. Those two return null for a disabled
 * renderer, so a dark display and a hidden message can be compared like any other value. The view
 * counts as open while room_TreeNum is 0 and as closed at -1.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Counter;

public class RegisterTests
{
    // What the register needs: the code has been read inside the clock, whose owl is in the bar.
    private static readonly SavedProgress CodeRead = new() { Clear = ["Clock"], ItemGet = ["Figure_Owl"], Inventory = ["Figure_Owl"] };

    /// <summary>
    /// Checks both the view number and the visible object, so a test never types into a register
    /// that is not on screen. It suits only a register not yet opened, since afterwards the same
    /// tap moves the drawer.
    /// </summary>
    private static void ZoomIn(RoomGame room)
    {
        room.Tap("Wall_Counter/Obj_Register");
        Assert.Equal(0, room.Gm.room_TreeNum);
        Assert.True(room.Find("Register").ActiveInHierarchy);
    }

    /// <summary>
    /// Keys are the endings of the button names, so "Delete" and "Enter" go in the same way as "7".
    /// </summary>
    private static void Type(RoomGame room, params string[] keys)
    {
        foreach (var key in keys)
        {
            room.Press("Register/Button_" + key, 100);
        }
    }

    /// <summary>
    /// Index 0 is the rightmost display, so after typing 2 then 7, index 0 shows 7 and index 1
    /// shows 2.
    /// </summary>
    private static string? Display(RoomGame room, int i)
    {
        var display = room.Renderer("Register/Register_Display_" + i);
        return display.Enabled ? display.Sprite?.Name : null;
    }

    private static string? Message(RoomGame room)
    {
        var message = room.Renderer("Register/Register_Message");
        return message.Enabled ? message.Sprite?.Name : null;
    }

    [Fact]
    public void The_code_2714_opens_the_drawer_with_the_magnifier_in_it_and_continue_finds_it_open_and_taken()
    {
        using var room = RoomGame.Start(RoomGame.CounterWall, CodeRead);
        Assert.False(room.Any("Wall_Counter/Wall_Counter_RegisterOpen").ActiveSelf);
        ZoomIn(room);

        Type(room, "2", "7", "1", "4");
        // Enter is tapped through the host so that the message can be read at once; the clear
        // sequence that follows closes the view.
        room.Host.Tap("Register/Button_Enter");
        Assert.Equal("Register_Message_Entry", Message(room));
        room.Host.Advance(RoomGame.SequenceMs);

        Assert.True(room.Save.Check_Clear("Register"));
        // A solved register leaves the close-up by itself: the test taps no back button, yet the
        // wall is shown again with the drawer open.
        Assert.Equal(-1, room.Gm.room_TreeNum);
        Assert.False(room.Any("Register").ActiveSelf);
        Assert.True(room.Find("Wall_Counter").ActiveInHierarchy);
        Assert.True(room.Find("Wall_Counter/Wall_Counter_RegisterOpen").ActiveInHierarchy);

        room.Tap("Wall_Counter_RegisterOpen/Get_Magnifier");
        Assert.Contains("Magnifier", room.Bar());
        Assert.True(room.Save.Check_ItemGet("Magnifier"));
        Assert.False(room.Any("Get_Magnifier").ActiveSelf);
        Assert.True(room.Find("Wall_Counter_RegisterOpen").ActiveInHierarchy);

        // Checks that the open drawer and the missing magnifier are rebuilt from the save. The
        // inventory must also keep its order, with the owl before the later magnifier.
        room.Restart();
        Assert.True(room.Find("Wall_Counter/Wall_Counter_RegisterOpen").ActiveInHierarchy);
        Assert.False(room.Any("Get_Magnifier").ActiveSelf);
        Assert.Equal(["Figure_Owl", "Magnifier"], room.Held());

        // Once opened, the register never zooms in again: a tap closes the drawer, the next opens it.
        room.Tap("Wall_Counter/Obj_Register");
        Assert.Equal(-1, room.Gm.room_TreeNum);
        Assert.False(room.Any("Wall_Counter_RegisterOpen").ActiveSelf);
        room.Tap("Wall_Counter/Obj_Register");
        Assert.Equal(-1, room.Gm.room_TreeNum);
        Assert.True(room.Find("Wall_Counter_RegisterOpen").ActiveInHierarchy);
    }

    [Fact]
    public void Each_key_shows_its_own_digit_on_the_rightmost_display()
    {
        using var room = RoomGame.Start(RoomGame.CounterWall, CodeRead);
        ZoomIn(room);
        for (var n = 0; n <= 9; n++)
        {
            Assert.Equal("Register_Key_" + n, room.Renderer("Register/Button_" + n).Sprite?.Name);
            Type(room, n.ToString());
            Assert.Equal("Register_Digit_" + n, Display(room, 0));
            // Empties the display for the next round. Four digits fill the register and a further
            // one is ignored, so without this the fifth digit of the loop would not appear.
            Type(room, "Delete");
            Assert.Null(Display(room, 0));
        }
    }

    [Fact]
    public void Digits_run_in_from_the_right_and_a_wrong_or_short_code_shows_the_error_and_keeps_the_view()
    {
        using var room = RoomGame.Start(RoomGame.CounterWall, CodeRead);
        ZoomIn(room);

        // Each row gives a key, the displays from right to left, and the message after it. Delete
        // drops the digit typed last: 2, 7, 1 becomes 2, 7. Enter on those two digits fails and
        // clears them, and the next key hides the error. Then 4, 1, 7, 2 is the right code
        // backwards: its displays read 2, 7, 1, 4 by index, yet it must be refused. The 9 before
        // it is entered is a fifth digit and changes nothing, and the last Delete works on empty
        // displays.
        var steps = new (string Key, string?[] Displays, string? Message)[]
        {
            ("2", ["Register_Digit_2", null, null, null], null),
            ("7", ["Register_Digit_7", "Register_Digit_2", null, null], null),
            ("1", ["Register_Digit_1", "Register_Digit_7", "Register_Digit_2", null], null),
            ("Delete", ["Register_Digit_7", "Register_Digit_2", null, null], null),
            ("Enter", [null, null, null, null], "Register_Message_Error"),
            ("4", ["Register_Digit_4", null, null, null], null),
            ("1", ["Register_Digit_1", "Register_Digit_4", null, null], null),
            ("7", ["Register_Digit_7", "Register_Digit_1", "Register_Digit_4", null], null),
            ("2", ["Register_Digit_2", "Register_Digit_7", "Register_Digit_1", "Register_Digit_4"], null),
            ("9", ["Register_Digit_2", "Register_Digit_7", "Register_Digit_1", "Register_Digit_4"], null),
            ("Enter", [null, null, null, null], "Register_Message_Error"),
            ("Delete", [null, null, null, null], null),
        };
        foreach (var (key, displays, message) in steps)
        {
            Type(room, key);
            Assert.Equal(displays, Enumerable.Range(0, 4).Select(i => Display(room, i)));
            Assert.Equal(message, Message(room));
        }

        // Waits as long as the successful opening is given, so a drawer that opened late after a
        // wrong code would still be caught.
        room.Host.Advance(RoomGame.SequenceMs);
        Assert.False(room.Save.Check_Clear("Register"));
        Assert.Equal(0, room.Gm.room_TreeNum);
        Assert.False(room.Any("Wall_Counter_RegisterOpen").ActiveSelf);
    }
}
