/*
 * Plays the door's card slot in the running game, starting from a progress file that already holds
 * the new card. One test follows the ending from the card going in to the end screen and a
 * continued game; the other offers the slot a different item and expects nothing to move.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Door;

public class DoorTests
{
    /// <summary>A game in which the new card has just come out of the reader.</summary>
    private static readonly SavedProgress NewCardHeld = new()
    {
        Clear = ["Cat", "Reader"],
        ItemGet = ["CardKey", "CardKey_Passcode"],
        ItemUse = ["CardKey"],
        Inventory = ["CardKey_Passcode"],
    };

    [Fact]
    public void The_new_card_opens_the_door_the_ending_runs_to_the_end_screen_and_a_continued_game_shows_the_door_open()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall, NewCardHeld);
        Assert.False(room.Renderer("Wall_Door/Open_Door").Enabled);
        room.Tap("Wall_Door/Door", RoomGame.FadeMs);
        Assert.Equal("Door", room.Renderer("Views/Door").Sprite?.Name);
        Assert.True(room.Shown("Door/Before"));
        Assert.False(room.Shown("Door/After"));

        room.Hold("CardKey_Passcode");
        // Only 50 ms pass here, so the checks below see the sequence under way: the clear is
        // recorded and the card gone from the bar while presses are still blocked.
        room.Press("Door/Before/Use_CardKey_Passcode", 50);
        Assert.True(room.Renderer("Door/Before/Door_Card").Enabled);
        Assert.True(room.Save.Check_Clear("Door"));
        Assert.True(room.Save.Check_After("Door"));
        Assert.DoesNotContain("CardKey_Passcode", room.Bar());
        Assert.True(room.Blocked);

        // Waits for the end screen itself, for up to 10,000 ms of game time, instead of a fixed
        // delay.
        room.Host.RunUntil(() => room.Shown("Finish"), 10_000);
        Assert.Equal("Door_After", room.Renderer("Views/Door").Sprite?.Name);
        Assert.False(room.Shown("Door/Before"));
        Assert.True(room.Shown("Door/After"));
        Assert.Equal("EndCard", room.Gm.endCard!.Sprite?.Name);
        Assert.False(room.Blocked);
        Assert.Contains("GameClear", room.Saved().Clear);

        room.Restart();
        Assert.True(room.Renderer("Wall_Door/Open_Door").Enabled);
        Assert.False(room.Gm.hintButton!.buttonActive);
    }

    [Fact]
    public void The_door_takes_only_the_new_card()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall, NewCardHeld with { Inventory = ["Seeds", "CardKey_Passcode"], ItemGet = ["Seeds", "CardKey", "CardKey_Passcode"] });
        room.Tap("Wall_Door/Door", RoomGame.FadeMs);
        room.Hold("Seeds");
        // The full sequence time passes, so a door that wrongly accepted the seeds would have
        // shown it by the checks below.
        room.Tap("Door/Before/Use_CardKey_Passcode", RoomGame.SequenceMs);

        Assert.False(room.Save.Check_Clear("Door"));
        Assert.False(room.Renderer("Door/Before/Door_Card").Enabled);
        Assert.Equal(["Seeds", "CardKey_Passcode"], room.Bar().OfType<string>());
        Assert.False(room.Blocked);
        Assert.False(room.Shown("Finish"));
    }
}
