using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Door;

public class ClockTests
{
    /// <summary>Where a hand stands after <paramref name="presses"/> presses, in degrees within one turn (each press 30° clockwise).</summary>
    private static float AngleAfter(int presses) => ((-30f * presses % 360f) + 360f) % 360f;

    /// <summary>Presses "H&lt;n&gt;" (hour button n times) and "M&lt;n&gt;" (minute button), in order.</summary>
    private static void Press(RoomGame room, string presses)
    {
        foreach (var step in presses.Split(' '))
        {
            room.PressTimes(step[0] == 'H' ? "Clock/Button_0" : "Clock/Button_1", int.Parse(step[1..]));
        }
    }

    [Fact]
    public void Setting_the_clock_to_half_past_ten_swings_its_face_open_and_the_owl_can_be_taken()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall);
        room.Tap("Wall_Door/Obj_Clock", RoomGame.FadeMs);
        Assert.True(room.Shown("Views/Clock"));

        Press(room, "H10 M5");
        Assert.Equal(AngleAfter(10), room.Any("Clock/Clock_Hand_Hour").LocalRotation, 3);
        Assert.Equal(AngleAfter(5), room.Any("Clock/Clock_Hand_Minute").LocalRotation, 3);
        Assert.False(room.Save.Check_Clear("Clock"));

        room.Tap("Clock/Button_1", RoomGame.SequenceMs);
        Assert.Equal(AngleAfter(6), room.Any("Clock/Clock_Hand_Minute").LocalRotation, 3);
        Assert.True(room.Save.Check_Clear("Clock"));
        Assert.False(room.Shown("Views/Clock"));
        Assert.True(room.Shown("Wall_Door/Wall_Door_ClockOpen"));
        Assert.False(room.Blocked);

        room.Take("Get_Figure_Owl", "Figure_Owl");
        Assert.True(room.Save.Check_ItemGet("Figure_Owl"));

        // With the owl gone, a tap on the clock closes its face, the next opens it again: it never zooms in again.
        room.Tap("Wall_Door/Obj_Clock");
        Assert.False(room.Shown("Wall_Door/Wall_Door_ClockOpen"));
        room.Tap("Wall_Door/Obj_Clock");
        Assert.True(room.Shown("Wall_Door/Wall_Door_ClockOpen"));
        Assert.False(room.Shown("Views/Clock"));

        // Kept open: a continued game shows the face open at once; a tap closes it, the next opens it again.
        room.Restart();
        Assert.True(room.Shown("Wall_Door/Wall_Door_ClockOpen"));
        room.Tap("Wall_Door/Obj_Clock", RoomGame.FadeMs);
        Assert.False(room.Shown("Wall_Door/Wall_Door_ClockOpen"));
        room.Tap("Wall_Door/Obj_Clock", RoomGame.FadeMs);
        Assert.True(room.Shown("Wall_Door/Wall_Door_ClockOpen"));
        Assert.False(room.Shown("Views/Clock"));
        Assert.False(room.Shown("Get_Figure_Owl"));
        Assert.Equal(["Figure_Owl"], room.Bar().OfType<string>());
    }

    [Theory]
    [InlineData("M6 H10", true)]
    [InlineData("H22 M6", true)]
    [InlineData("H6 M10", false)]
    [InlineData("M7 H10", false)]
    [InlineData("H9 M6", false)]
    [InlineData("H10 M6 H1", true)]
    public void Only_the_hands_at_half_past_ten_open_the_clock(string presses, bool opens)
    {
        using var room = RoomGame.Start(RoomGame.DoorWall);
        room.Tap("Wall_Door/Obj_Clock", RoomGame.FadeMs);
        Press(room, presses);
        room.Host.Advance(RoomGame.SequenceMs);

        Assert.Equal(opens, room.Save.Check_Clear("Clock"));
        Assert.Equal(!opens, room.Shown("Views/Clock"));
        Assert.Equal(opens, room.Shown("Wall_Door/Wall_Door_ClockOpen"));
    }
}
