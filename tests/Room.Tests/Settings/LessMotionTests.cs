using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Settings;

public class LessMotionTests
{
    // The register's code has been read: the clock is solved and its owl is in the bar.
    private static readonly SavedProgress CodeRead = new() { Clear = ["Clock"], ItemGet = ["Figure_Owl"], Inventory = ["Figure_Owl"] };

    private sealed record Run(int TurnFrames, string[] Sounds, SavedProgress Progress, string Wall);

    // Less motion set in the settings, a turn to the window wall and back, then the register solved: frames the turn took, the sounds started, the progress.
    private static Run Play(bool lessMotion)
    {
        using var room = RoomGame.Start(RoomGame.CounterWall, CodeRead);
        // Chosen in the settings panel, as a player does.
        room.Tap("Button_Setting");
        room.Tap(lessMotion ? "Button_MotionOn" : "Button_MotionOff");
        room.Tap("Button_SettingClose");
        Assert.Equal(lessMotion, room.Host.World.ReduceMotion);
        var audio = room.Host.Audio!;
        audio.Started.Clear();

        room.Host.Tap("Arrow_R");
        var frames = 1;
        while (room.Blocked && frames < 600)
        {
            room.Host.RunFrames(1);
            frames++;
        }

        var wall = room.Gm.areas[room.Gm.areaNum].Name;
        room.Tap("Arrow_L");
        room.Tap("Wall_Counter/Obj_Register");
        foreach (var key in new[] { "2", "7", "1", "4", "Enter" })
        {
            room.Press("Register/Button_" + key, 100);
        }

        room.Settle(RoomGame.SequenceMs);
        return new Run(frames, [.. audio.Started.Select(s => s.Clip)], room.Saved(), wall);
    }

    [Fact]
    public void With_less_motion_a_turn_and_a_clear_end_at_once_with_the_same_records_and_sounds()
    {
        var normal = Play(lessMotion: false);
        var still = Play(lessMotion: true);

        Assert.Equal("Wall_Window", normal.Wall);
        Assert.Equal("Wall_Window", still.Wall);
        Assert.True(normal.TurnFrames > 10, $"a normal turn slides over several frames ({normal.TurnFrames})");
        Assert.True(still.TurnFrames <= 2, $"with less motion the turn ends at once ({still.TurnFrames} frames)");
        Assert.Equal(normal.Sounds, still.Sounds);
        Assert.Equal(normal.Progress.Clear, still.Progress.Clear);
        Assert.Contains("Register", still.Progress.Clear);
    }
}
