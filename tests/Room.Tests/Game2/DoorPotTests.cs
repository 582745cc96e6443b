/*
 * Follows the big pot on the door wall from digging with the trowel to opening the tin that comes
 * out of it. The first test starts with the trowel in hand and checks the dig and its state after
 * a restart. The second starts from progress in which the pot is already dug, so the tin's letter
 * lock is tested without depending on the dig.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Game2;

public class DoorPotTests
{
    private static readonly SavedProgress TrowelHeld = new() { After = ["SeedCabinet"], Clear = ["SeedCabinet"], ItemGet = ["Trowel"], Inventory = ["Trowel"] };

    /// <summary>
    /// The trowel has moved from Inventory to ItemUse, while the walnut is in neither item list
    /// because nobody has picked it up yet.
    /// </summary>
    private static readonly SavedProgress PotDug = new() { After = ["SeedCabinet", "BigPot"], Clear = ["SeedCabinet", "BigPot"], ItemGet = ["Trowel"], ItemUse = ["Trowel"] };

    /// <summary>The letter each wheel shows, "blank" while it is hidden.</summary>
    private static string Wheels(RoomGame room) =>
        string.Join(" ", Enumerable.Range(0, 4).Select(i => room.Renderer("Tin/Tin_Wheel_" + i)).Select(r => r.Enabled ? r.Sprite?.Name?.Replace("Tin_Letter_", "") : "blank"));

    [Fact]
    public void The_trowel_digs_up_the_walnut_and_the_tin_and_a_continue_shows_the_hole()
    {
        using var room = Greenhouse.Start(Greenhouse.DoorWall, TrowelHeld);
        room.Tap("Wall_Door/BigPot", RoomGame.FadeMs);
        Assert.Equal("BigPot", room.ViewPicture());
        Assert.False(room.Drawn("BigPot_Trowel"));

        room.Hold("Trowel");
        // The short wait catches the dig under way: the save already holds the result while the
        // trowel is still drawn. The longer settle below lets the picture change to the dug pot.
        room.Press("Use_Trowel", 100);
        Assert.True(room.Save.Check_After("BigPot"));
        Assert.True(room.Save.Check_ItemUse("Trowel"));
        Assert.True(room.Drawn("BigPot_Trowel"));
        room.Settle(3000);
        Assert.Equal("BigPot_After", room.ViewPicture());
        Assert.True(room.Shown("Obj_Tin"));
        room.Take("Get_Walnut", "Walnut");

        room.Restart();
        room.Tap("Wall_Door/BigPot", RoomGame.FadeMs);
        Assert.Equal("BigPot_After", room.ViewPicture());
        Assert.False(room.Shown("Get_Walnut"));
        Assert.True(room.Shown("Obj_Tin"));
    }

    [Fact]
    public void Sage_opens_the_tin_in_the_pot_a_near_miss_does_not_and_the_pipe_tee_lies_inside()
    {
        using var room = Greenhouse.Start(Greenhouse.DoorWall, PotDug);
        room.Tap("Wall_Door/BigPot", RoomGame.FadeMs);
        room.Tap("Obj_Tin", RoomGame.FadeMs);
        Assert.Equal("Tin", room.ViewPicture());
        Assert.Equal("blank blank blank blank", Wheels(room));

        // From blank the first press shows A; the wheels run A D E G I L M N S T.
        room.PressAll([.. Enumerable.Repeat("Tin/Button_0", 9), "Tin/Button_1", .. Enumerable.Repeat("Tin/Button_2", 4), "Tin/Button_3", "Tin/Button_3"]);
        // Nine presses reach S, one A, four G and two D, so only the last wheel is wrong, one
        // letter short of E.
        Assert.Equal("S A G D", Wheels(room));
        Assert.False(room.Save.Check_Clear("Tin"));

        room.Press("Tin/Button_3");
        Assert.True(room.Save.Check_Clear("Tin"));
        room.Settle(2000);
        // The solved tin closes its own view and leaves the pot's view in front, where the opened
        // tin now shows.
        Assert.Equal("BigPot", room.InFront);
        Assert.True(room.Shown("Tin_Open"));
        room.Take("Get_Pipe_Tee", "Pipe_Tee");
    }
}
