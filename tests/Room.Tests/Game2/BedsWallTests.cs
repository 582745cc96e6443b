/*
 * Plays the beds wall of the greenhouse through its views, checking both what is drawn and what
 * the progress records. The cut is made in the innermost view but has to change the pictures of
 * the beds view and the wall as well, and all three must still be right after a restart.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Game2;

public class BedsWallTests
{
    /// <summary>
    /// Starts past the snail box, with the shears already in the inventory but not yet in hand.
    /// </summary>
    private static readonly SavedProgress ShearsHeld = new() { Clear = ["SnailBox"], ItemGet = ["Shears"], Inventory = ["Shears"] };

    [Fact]
    public void The_shears_cut_the_knot_the_net_comes_off_on_the_wall_and_in_the_beds_and_the_carrot_can_be_taken()
    {
        using var room = Greenhouse.Start(Greenhouse.BedsWall, ShearsHeld);
        // Net_CarrotBed is the picture switched on by the cut, so it must not be drawn beforehand.
        Assert.False(room.Drawn("Wall_Beds/Net_CarrotBed"));
        room.Tap("Wall_Beds/Obj_Beds", RoomGame.FadeMs);
        Assert.Equal("Beds", room.ViewPicture());
        Assert.False(room.Drawn("Beds/BedsNet_CarrotBed"));
        room.Tap("Beds/CarrotBed", RoomGame.FadeMs);
        Assert.Equal("CarrotBed", room.ViewPicture());

        // Without the shears in hand the knot holds.
        room.Tap("Use_Shears");
        Assert.False(room.Save.Check_Clear("CarrotBed"));

        room.Hold("Shears");
        // The short wait catches the cut midway: progress is already recorded while
        // CarrotBed_Shears is still drawn. After the 3000 ms below, the view's picture is
        // CarrotBed_After.
        room.Press("Use_Shears", 100);
        Assert.True(room.Save.Check_After("CarrotBed"));
        Assert.True(room.Save.Check_ItemUse("Shears"));
        Assert.True(room.Drawn("CarrotBed_Shears"));

        // The wall and the beds view lie hidden behind this view: their pictures are switched on all the same.
        Assert.True(room.Renderer("Wall_Beds/Net_CarrotBed").Enabled);
        Assert.True(room.Renderer("Beds/BedsNet_CarrotBed").Enabled);
        room.Settle(3000);
        Assert.Equal("CarrotBed_After", room.ViewPicture());
        room.Take("Get_Carrot", "Carrot");

        room.Restart();
        Assert.True(room.Drawn("Wall_Beds/Net_CarrotBed"));
        room.Tap("Wall_Beds/Obj_Beds", RoomGame.FadeMs);
        Assert.True(room.Drawn("Beds/BedsNet_CarrotBed"));
        room.Tap("Beds/CarrotBed", RoomGame.FadeMs);
        Assert.Equal("CarrotBed_After", room.ViewPicture());
        // A carrot already taken must not be offered a second time.
        Assert.False(room.Shown("Get_Carrot"));
    }

    [Fact]
    public void The_roof_is_a_clue_view()
    {
        using var room = Greenhouse.Start(Greenhouse.BedsWall);
        room.Tap("Wall_Beds/Obj_Roof", RoomGame.FadeMs);
        Assert.Equal("Roof", room.ViewPicture());
    }
}
