using Xunit.Abstractions;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game2;

namespace RoomEscape.Room.Tests.Greenhouse;

/// <summary>
/// The whole greenhouse from New Game to the end card through taps on named objects only, in the order of the
/// intended solution: straight through, with strands A (seed cabinet, pot, tin) and B (snail box, carrot bed,
/// rabbit) the other way round, and with a quit and a Continue after every step, after which the progress lists,
/// the bar and everything shown on the walls and in the views must be as they were before quitting.
/// </summary>
public class GreenhouseWalkthroughTests(ITestOutputHelper output)
{
    private const int Bench = 0;
    private const int Water = 1;
    private const int Beds = 2;
    private const int Door = 3;

    /// <summary>A stage: its progress key, the lists that must hold the key once it is played, and the player's actions.</summary>
    private sealed record Stage(string Name, bool After, Action<RoomPlayer> Play);

    /// <summary>Strand A: the seed cabinet's packets, the dig in the lemon tree's pot, the tin's letter lock.</summary>
    private static readonly Stage[] StrandA =
    [
        new("SeedCabinet", true, p =>
        {
            p.TurnTo(Bench);
            p.Tap("Wall_Bench/SeedCabinet", 1500);
            p.TapTimes("SeedCabinet/Button_0", 2);
            p.TapTimes("SeedCabinet/Button_1", 1);
            p.TapTimes("SeedCabinet/Button_2", 3);
            p.Settle(3000);
            p.PickUp("Get_Trowel");
        }),
        new("BigPot", true, p =>
        {
            p.TurnTo(Door);
            p.Tap("Wall_Door/BigPot", 1500);
            p.Use("Trowel", "Use_Trowel", 4000);
            p.PickUp("Get_Walnut");
        }),
        new("Tin", false, p =>
        {
            // The dig left the tin in the pot.
            p.TurnTo(Door);
            p.Tap("Wall_Door/BigPot", 1500);
            p.Tap("BigPot/After/Obj_Tin", 1500);
            p.TapTimes("Tin/Button_0", 9);
            p.TapTimes("Tin/Button_1", 1);
            p.TapTimes("Tin/Button_2", 4);
            p.TapTimes("Tin/Button_3", 3);
            p.Settle(3000);
            p.PickUp("BigPot/After/Obj_Tin");
            Assert.Contains("Pipe_Tee", p.Bar());
        }),
    ];

    /// <summary>Strand B: the snail box's arrows, the carrot bed's knot, the rabbit's carrot.</summary>
    private static readonly Stage[] StrandB =
    [
        new("SnailBox", false, p =>
        {
            p.TurnTo(Bench);
            p.Tap("Wall_Bench/Obj_SnailBox", 1500);
            foreach (var b in new[] { 0, 0, 1, 2, 1, 1, 0, 0 })
            {
                p.Tap("SnailBox/Button_" + b, 100);
            }

            p.Settle(3000);
            p.PickUp("Obj_SnailBox");
            Assert.Contains("Shears", p.Bar());
        }),
        new("CarrotBed", true, p =>
        {
            p.TurnTo(Beds);
            p.Tap("Wall_Beds/Obj_Beds", 1500);
            p.Tap("CarrotBed", 1500);
            p.Use("Shears", "Use_Shears", 4000);
            p.PickUp("Get_Carrot");
        }),
        new("Rabbit", false, p =>
        {
            p.TurnTo(Water);
            p.Use("Carrot", "Wall_Water/Rabbit", 5000);
            p.CloseItemPanel();
            Assert.Contains("Pipe_Elbow", p.Bar());
        }),
    ];

    /// <summary>From the pipes to the door's two locks.</summary>
    private static readonly Stage[] Joined =
    [
        new("PipeParts", false, p =>
        {
            p.TurnTo(Water);
            p.Tap("Wall_Water/Pipes", 1500);
            p.Use("Pipe_Tee", "Use_Pipe_Tee", 800);
            p.Use("Pipe_Elbow", "Use_Pipe_Elbow", 800);
        }),
        new("Pipes", true, p =>
        {
            // Both pieces are in.
            p.TurnTo(Water);
            p.Tap("Wall_Water/Pipes", 1500);
            foreach (var (tile, turns) in new[] { (0, 2), (1, 2), (2, 1), (3, 2), (4, 2), (7, 3), (8, 2), (11, 1) })
            {
                for (var i = 0; i < turns; i++)
                {
                    p.Tap("Pipes/Button_" + tile, 100);
                }
            }

            p.Settle(4000);
            p.PickUp("Get_Hook");
            p.BackToWall();
            p.PickUp("Wall_Water/Get_Cane");
        }),
        new("CareBoard", true, p =>
        {
            p.TurnTo(Door);
            p.Tap("Wall_Door/CareBoard", 1500);
            p.TapTimes("CareBoard/Button_0", 3);
            p.TapTimes("CareBoard/Button_1", 1);
            p.TapTimes("CareBoard/Button_2", 1);
            p.TapTimes("CareBoard/Button_Blind_0", 1);
            p.TapTimes("CareBoard/Button_Blind_1", 2);
            p.Settle(3000);
        }),
        new("WallSafe", false, p =>
        {
            // The care board's cabinet opened on the safe.
            p.TurnTo(Door);
            p.Tap("Wall_Door/CareBoard", 1500);
            p.Tap("CareBoard/After/Obj_WallSafe", 1500);
            foreach (var key in new[] { "3", "6", "2", "8", "Enter" })
            {
                p.Tap("WallSafe/Button_" + key, 100);
            }

            p.Settle(3000);
            p.PickUp("CareBoard/After/Obj_WallSafe");
            Assert.Contains("Handle", p.Bar());
        }),
        new("HookPole", false, p => p.Combine("Hook", "Cane")),
        new("Basket", true, p =>
        {
            p.TurnTo(Water);
            p.Tap("Wall_Water/Basket", 1500);
            p.Use("HookPole", "Use_HookPole", 5000);
        }),
        new("Squirrel", false, p =>
        {
            // The basket is down, the squirrel in it.
            p.TurnTo(Water);
            p.Tap("Wall_Water/Basket", 1500);
            p.Use("Walnut", "Basket/After/Squirrel", 5000);
            p.CloseItemPanel();
            Assert.Contains("DoorKey", p.Bar());
        }),
    ];

    /// <summary>The reference screen, 3:4 and a landscape window (the camera fitting's two limits), in pixels.</summary>
    public static TheoryData<int, int> Screens => new() { { 1080, 1920 }, { 600, 800 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_whole_greenhouse_plays_from_new_game_to_the_end_card_through_taps(int width, int height)
    {
        using var player = new RoomPlayer { Room = Game2Room.Definition, Width = width, Height = height }.Launch();
        PlayToTheEnd(player, [.. StrandA, .. StrandB, .. Joined], checkHints: true);
    }

    [Fact]
    public void Strand_b_before_strand_a_plays_to_the_end_as_well()
    {
        using var player = new RoomPlayer { Room = Game2Room.Definition }.Launch();
        PlayToTheEnd(player, [.. StrandB, .. StrandA, .. Joined], checkHints: false);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_step_of_the_whole_greenhouse_survives_quit_and_continue(int width, int height)
    {
        using var player = new RoomPlayer { Room = Game2Room.Definition, ContinueAfterEveryStep = true, Width = width, Height = height }.Launch();
        PlayToTheEnd(player, [.. StrandA, .. StrandB, .. Joined], checkHints: true);
        output.WriteLine($"quit and continued {player.Continues} times");
    }

    /// <summary>The hint window offers the first hint not yet cleared: before each stage, in the intended order, that stage's.</summary>
    private static void AssertTheHintIsFor(RoomPlayer player, string stage)
    {
        var hints = player.Gm.HintMGR()!.datas.Select(d => d.name).ToArray();
        Assert.Contains(stage, hints);
        Assert.Equal(stage, hints.FirstOrDefault(h => !player.Gm.SaveMGR().Check_Clear(h)));
    }

    /// <summary>Plays the stages in order, checking after each that it was recorded under its name, then opens the door with the handle and the key.</summary>
    private static void PlayToTheEnd(RoomPlayer player, IEnumerable<Stage> stages, bool checkHints)
    {
        foreach (var stage in stages)
        {
            if (checkHints)
            {
                AssertTheHintIsFor(player, stage.Name);
            }

            stage.Play(player);
            Assert.False(player.Gm.blockPanel!.Enabled, $"input still blocked after {stage.Name}");
            var saved = player.Saved();
            Assert.Contains(stage.Name, saved.Clear.Concat(saved.ItemGet));
            if (stage.After)
            {
                Assert.Contains(stage.Name, saved.After);
            }

            // Continue always stands at the first wall; every stage starts from a wall, so the player goes there too.
            player.BackToWall();
            player.TurnTo(Bench);
        }

        if (checkHints)
        {
            AssertTheHintIsFor(player, "Door");
        }

        player.TurnTo(Door);
        player.Tap("Wall_Door/Door", 1500);
        player.Use("Handle", "Use_Handle", 1500);

        // The last step starts the ending; a finished game continues in the room, with the hint button off.
        player.ContinueAfterEveryStep = false;
        player.Select("DoorKey");
        player.Host.Tap("Use_DoorKey");
        player.Host.RunUntil(() => player.Gm.finish!.ActiveInHierarchy, 20_000);
        player.Host.Advance(500);
        var end = player.Saved();
        Assert.Contains("GameClear", end.Clear);
        Assert.Contains("Door", end.After);
        Assert.False(player.Gm.blockPanel!.Enabled);
        player.QuitAndContinue();
        Assert.False(player.Gm.hintButton!.buttonActive);
    }
}
