/*
 * Checks that the exit door needs both the handle and the key, takes them in either order and then
 * runs the ending. Both tests start from progress that holds the two items, use them on the closed
 * door and read the save, the door's pictures and the bar. One restarts after the ending, the
 * other between the two items, so half-finished progress is covered too.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Game2;

public class DoorTests
{
    /// <summary>Strands C and D done: the handle from the safe and the key from the squirrel are held.</summary>
    private static readonly SavedProgress HandleAndKeyHeld = new()
    {
        Clear = ["CareBoard", "WallSafe", "Basket", "Squirrel"],
        After = ["CareBoard", "Basket"],
        ItemGet = ["Handle", "DoorKey"],
        ItemUse = ["HookPole", "Walnut"],
        Inventory = ["Handle", "DoorKey"],
    };

    /// <summary>
    /// Running both orders shows that neither item depends on the other being in place first.
    /// </summary>
    [Theory]
    [InlineData("Handle", "DoorKey")]
    [InlineData("DoorKey", "Handle")]
    public void The_door_opens_with_the_handle_and_the_key_in_either_order_and_the_ending_runs(string first, string second)
    {
        using var room = Greenhouse.Start(Greenhouse.DoorWall, HandleAndKeyHeld);
        room.Tap("Wall_Door/Door", RoomGame.FadeMs);
        Assert.Equal("Door", room.ViewPicture());

        room.Hold(first);
        room.Tap("Door/Before/Use_" + first, RoomGame.SequenceMs);
        Assert.Contains(first, room.Saved().ItemUse);
        Assert.False(room.Save.Check_Clear("Door"));
        // The picture's name differs from the item's for the key: DoorKey turns on Door_Key, while
        // Handle turns on Door_Handle.
        Assert.True(room.Renderer("Door/Before/Door_" + (first == "Handle" ? "Handle" : "Key")).Enabled);
        Assert.Equal("Door", room.ViewPicture());
        Assert.False(room.Shown("Finish"));

        room.Hold(second);
        // Only 50 ms pass here, so the next check shows that the door is saved as open at once and
        // not when the ending is over.
        room.Press("Door/Before/Use_" + second, 50);
        Assert.True(room.Save.Check_After("Door"));
        // The ending takes its own time, so the game runs until Finish shows; 10,000 ms is the
        // limit, not a fixed wait.
        room.Host.RunUntil(() => room.Shown("Finish"), 10_000);
        Assert.Equal("Door_After", room.ViewPicture());
        Assert.Contains("GameClear", room.Saved().Clear);
        Assert.Empty(room.Held());

        room.Restart();
        Assert.True(room.Renderer("Wall_Door/Open_Door").Enabled);
    }

    [Fact]
    public void The_key_alone_leaves_the_door_shut_after_a_continue_and_remembers_it_is_in()
    {
        using var room = Greenhouse.Start(Greenhouse.DoorWall, HandleAndKeyHeld);
        room.Tap("Wall_Door/Door", RoomGame.FadeMs);
        room.Hold("DoorKey");
        room.Tap("Door/Before/Use_DoorKey", RoomGame.SequenceMs);

        room.Restart();
        Assert.False(room.Renderer("Wall_Door/Open_Door").Enabled);
        room.Tap("Wall_Door/Door", RoomGame.FadeMs);
        Assert.True(room.Renderer("Door/Before/Door_Key").Enabled);
        Assert.False(room.Renderer("Door/Before/Door_Handle").Enabled);
        // The used key must not return to the bar after the restart, while the unused handle must
        // still be there.
        Assert.Equal(["Handle"], room.Held());

        room.Hold("Handle");
        room.Press("Door/Before/Use_Handle", 50);
        Assert.True(room.Save.Check_Clear("Door"));
        room.Host.RunUntil(() => room.Shown("Finish"), 10_000);
    }
}
