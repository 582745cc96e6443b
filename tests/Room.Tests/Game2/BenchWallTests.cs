/*
 * Plays the puzzles and clue views of the greenhouse's bench wall through taps and checks what
 * they leave in the save, the open view and the item bar. Each test starts its own game with
 * Greenhouse.Start, zooms in from the wall and waits out the fade before it reads the view. The
 * two puzzle tests enter a near miss before the answer, so a lock that opens on just any input
 * fails them early.
 */
using RoomEscape.Game.Puzzles;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Game2;

public class BenchWallTests
{
    /// <summary>The packet each window shows, "blank" while it is hidden.</summary>
    private static string Windows(RoomGame room) =>
        string.Join(" ", Enumerable.Range(0, 3).Select(i => room.Renderer("SeedCabinet/SeedCabinet_Window_" + i)).Select(r => r.Enabled ? r.Sprite?.Name : "blank"));

    [Fact]
    public void The_beds_plants_open_the_seed_cabinet_drawer_and_a_swapped_pair_does_not()
    {
        using var room = Greenhouse.Start(Greenhouse.BenchWall);
        room.Tap("Wall_Bench/SeedCabinet", RoomGame.FadeMs);
        Assert.Equal("SeedCabinet", room.ViewPicture());
        Assert.Equal("blank blank blank", Windows(room));

        // From blank the first press shows packet 0 (carrot): carrot, pumpkin, sunflower is the beds' order with 1 and 2 swapped.
        room.PressAll(["SeedCabinet/Button_0", "SeedCabinet/Button_1", "SeedCabinet/Button_1", "SeedCabinet/Button_2", "SeedCabinet/Button_2", "SeedCabinet/Button_2"]);
        // A window shows packet n - 1 after n presses from blank, so one, two and three presses
        // give packets 0, 1 and 2.
        Assert.Equal("SeedCabinet_Packet_0 SeedCabinet_Packet_1 SeedCabinet_Packet_2", Windows(room));
        Assert.False(room.Save.Check_After("SeedCabinet"));

        // Window 1 on to pumpkin, window 2 round past tomato and pea back to carrot.
        room.PressAll(["SeedCabinet/Button_0", .. Enumerable.Repeat("SeedCabinet/Button_1", 3)]);
        // The first window has moved on to packet 1 and the second has run 1, 2, 3, 4, so the row
        // reads 1 4 2 and only the second window is still off.
        Assert.False(room.Save.Check_After("SeedCabinet"));
        // Packet 4 is the last, so this press wraps the second window to packet 0 without a blank
        // in between, which makes the answer 1 0 2.
        room.Press("SeedCabinet/Button_1");
        Assert.True(room.Save.Check_After("SeedCabinet"));
        room.Settle(2000);
        Assert.Equal("SeedCabinet_After", room.ViewPicture());
        room.Take("Get_Trowel", "Trowel");

        // The open drawer and the taken trowel both have to come back from the saved progress, or
        // the trowel could be picked up twice.
        room.Restart();
        room.Tap("Wall_Bench/SeedCabinet", RoomGame.FadeMs);
        Assert.Equal("SeedCabinet_After", room.ViewPicture());
        Assert.False(room.Shown("Get_Trowel"));
    }

    [Fact]
    public void The_roof_trail_opens_the_snail_box_a_near_miss_and_the_reset_do_not_and_the_shears_lie_inside()
    {
        using var room = Greenhouse.Start(Greenhouse.BenchWall);
        room.Tap("Wall_Bench/Obj_SnailBox", RoomGame.FadeMs);
        Assert.Equal("SnailBox", room.InFront);
        var box = room.Any("Views/SnailBox").RequireComponent<ButtonSelectGimmick>();
        Assert.All(box.points, p => Assert.Equal(Palette.WallShade, p.Color));

        // The last arrow turned right instead of up: the row fills with ink arrows turned as pressed, and stays shut.
        int[] nearMiss = [0, 0, 1, 2, 1, 1, 0, 1];
        room.PressAll(nearMiss.Select(b => "SnailBox/Button_" + b));
        Assert.All(box.points, p => Assert.Equal(("SnailBox_Arrow", Palette.Ink), (p.Sprite?.Name, p.Color)));
        // Button 0 stands for 0 degrees, button 1 for -90 and button 2 for 180, so the eighth
        // press leaves -90 where the answer has 0.
        Assert.Equal([0f, 0, -90, 180, -90, -90, 0, -90], box.points.Select(p => p.SceneObject.LocalRotation));
        Assert.False(room.Save.Check_Clear("SnailBox"));

        // The near miss has filled all eight points. The row must be back at count 0 for the next
        // eight presses to fill it from the first point.
        room.Press("SnailBox/Button_Reset");
        Assert.All(box.points, p => Assert.Equal(Palette.WallShade, p.Color));
        Assert.Equal(0, box.count);

        room.PressAll(new[] { 0, 0, 1, 2, 1, 1, 0, 0 }.Select(b => "SnailBox/Button_" + b));
        Assert.True(room.Save.Check_Clear("SnailBox"));
        room.Settle(2000);
        // Solving closes the box's view by itself: the wall is in front again without a step back.
        Assert.Equal("Wall_Bench", room.InFront);
        Assert.True(room.Shown("Wall_Bench/Wall_Bench_SnailBoxOpen"));
        room.Take("Get_Shears", "Shears");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_glass_behind_the_bench_shows_the_fog_and_its_code_once_the_water_has_run(bool pipesSolved)
    {
        // Saved progress replaces playing the pipes, which hang on another wall; the false case
        // starts a new player's state.
        var progress = pipesSolved ? new SavedProgress { Clear = ["Pipes"], After = ["Pipes"] } : SavedProgress.Empty;
        using var room = Greenhouse.Start(Greenhouse.BenchWall, progress);
        // Comparing with the flag tests both directions: the fog must be absent before the water
        // runs as well as drawn afterwards.
        Assert.Equal(pipesSolved, room.Drawn("Wall_Bench/Fog_Pipes"));
        room.Tap("Wall_Bench/Obj_Glass", RoomGame.FadeMs);
        Assert.Equal("Glass", room.ViewPicture());
        Assert.Equal(pipesSolved, room.Drawn("Glass/GlassFog_Pipes"));
    }

    [Fact]
    public void The_herb_shelf_is_a_clue_view()
    {
        using var room = Greenhouse.Start(Greenhouse.BenchWall);
        room.Tap("Wall_Bench/Obj_Herbs", RoomGame.FadeMs);
        Assert.Equal("Herbs", room.ViewPicture());
    }
}
