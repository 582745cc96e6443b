using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game2.Layout;

namespace RoomEscape.Room.Tests.Game2;

public class CareBoardTests
{
    /// <summary>
    /// Presses each window, then each slider (bed 3 first), the given number of times, bed 1's count first in each
    /// list: from a fresh board no setting on the way is the answer (its bed 1 water is not 0), only the last one may be.
    /// </summary>
    private static void Set(RoomGame room, int[] water, int[] blinds)
    {
        for (var bed = 0; bed < 3; bed++)
        {
            room.PressTimes("CareBoard/Button_Blind_" + bed, blinds[bed]);
        }

        for (var bed = 2; bed >= 0; bed--)
        {
            room.PressTimes("CareBoard/Button_" + bed, water[bed]);
        }

        room.Settle(RoomGame.SequenceMs);
    }

    [Fact]
    public void The_care_tags_setting_opens_the_cabinet_on_the_safe_whose_code_gives_the_handle()
    {
        using var room = Greenhouse.Start(Greenhouse.DoorWall);
        room.Tap("Wall_Door/CareBoard", RoomGame.FadeMs);
        Assert.Equal("CareBoard", room.ViewPicture());

        // Knob and blind follow their markers: the knob 80 px up a value, the blind as long as its sun mark.
        room.Press("CareBoard/Button_0");
        room.Press("CareBoard/Button_Blind_1");
        room.PressTimes("CareBoard/Button_Blind_1", 3);
        var knob = room.Any("CareBoard/Slider_0/CareBoard_Knob_0");
        Assert.Equal((CareBoardLayout.KnobStep - CareBoardLayout.KnobLowest) / 100f, knob.LocalPosition.Y, 3);
        var blind = room.Any("CareBoard/Window_1/CareBoard_Blind_1");
        Assert.Equal(CareBoardLayout.BlindLengths[0] / CareBoardLayout.WindowHeight, blind.LocalScale.Y, 3);
        Assert.Equal(-CareBoardLayout.BlindLengths[0] / 200f, blind.LocalPosition.Y, 3);

        // From water 1 0 0 and blinds 0 0 0 (four presses wrap): to water 3 1 1 and blinds 1 2 0.
        Set(room, [2, 1, 1], [1, 2, 0]);
        Assert.True(room.Save.Check_After("CareBoard"));
        Assert.Equal("CareBoard_After", room.ViewPicture());
        Assert.False(room.Shown("CareBoard/Button_0"));

        room.Tap("CareBoard/After/Obj_WallSafe", RoomGame.FadeMs);
        Assert.Equal("WallSafe", room.ViewPicture());
        foreach (var key in new[] { "Button_3", "Button_6", "Button_2", "Button_8", "Button_Enter" })
        {
            room.Press("WallSafe/" + key);
        }

        room.Settle(RoomGame.SequenceMs);
        Assert.True(room.Save.Check_Clear("WallSafe"));
        Assert.Equal("CareBoard_After", room.ViewPicture());
        Assert.True(room.Shown("CareBoard/After/WallSafe_Open"));
        room.Take("WallSafe_Open/Get_Handle", "Handle");

        room.Restart();
        room.Tap("Wall_Door/CareBoard", RoomGame.FadeMs);
        Assert.Equal("CareBoard_After", room.ViewPicture());
        Assert.True(room.Shown("CareBoard/After/WallSafe_Open"));
        Assert.False(room.Shown("Get_Handle"));
    }

    /// <summary>Near misses: one bed off by one, the two rows swapped, the drops counted as values.</summary>
    [Theory]
    [InlineData(new[] { 3, 1, 1 }, new[] { 1, 2, 1 })]
    [InlineData(new[] { 3, 1, 2 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 1, 2, 0 }, new[] { 3, 1, 1 })]
    [InlineData(new[] { 0, 2, 2 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 3, 1, 1 }, new[] { 3, 2, 4 })]
    public void A_setting_off_the_care_tags_leaves_the_cabinet_shut(int[] water, int[] blinds)
    {
        using var room = Greenhouse.Start(Greenhouse.DoorWall);
        room.Tap("Wall_Door/CareBoard", RoomGame.FadeMs);
        Set(room, water, blinds);

        Assert.False(room.Save.Check_Clear("CareBoard"));
        Assert.Equal("CareBoard", room.ViewPicture());
        Assert.False(room.Shown("CareBoard/After"));
    }

    [Fact]
    public void A_wrong_code_shows_the_error_and_keeps_the_safe_shut()
    {
        var boardSet = new SavedProgress { Clear = ["CareBoard"], After = ["CareBoard"] };
        using var room = Greenhouse.Start(Greenhouse.DoorWall, boardSet);
        room.Tap("Wall_Door/CareBoard", RoomGame.FadeMs);
        room.Tap("CareBoard/After/Obj_WallSafe", RoomGame.FadeMs);
        foreach (var key in new[] { "Button_8", "Button_2", "Button_6", "Button_3", "Button_Enter" })
        {
            room.Press("WallSafe/" + key);
        }

        room.Settle(RoomGame.SequenceMs);
        Assert.False(room.Save.Check_Clear("WallSafe"));
        Assert.Equal("WallSafe", room.ViewPicture());
        Assert.Equal("WallSafe_Message_Error", room.Renderer("WallSafe/WallSafe_Message").Sprite?.Name);
    }
}
