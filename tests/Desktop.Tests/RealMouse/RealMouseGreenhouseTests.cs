using Xunit.Abstractions;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>
/// The whole greenhouse in the built game's real window, played with the real mouse from the café's title through
/// the lobby: every step an X11 pointer press and release at the centre of the object, as the --rects file places it.
/// Each wall and view on the way must show its picture, each stage must be recorded, and the end card must come up
/// with "GameClear" recorded. Where an item lies over the zoom object of an opened box, the item takes the press.
/// </summary>
public sealed class RealMouseGreenhouseTests(ITestOutputHelper output)
{
    private const int Bench = 0;
    private const int Water = 1;
    private const int Beds = 2;
    private const int Door = 3;

    /// <summary>The stages of the solution in the order played, each from the wall the one before left.</summary>
    private static readonly (string Name, Action<RealMousePlayer> Play)[] Stages =
    [
        ("SeedCabinet", p =>
        {
            p.Zoom("Wall_Bench/SeedCabinet", "SeedCabinet");
            p.TapTimes("SeedCabinet/Button_0", 2);
            p.TapTimes("SeedCabinet/Button_1", 1);
            p.TapTimes("SeedCabinet/Button_2", 2);
            p.Tap("SeedCabinet/Button_2");
            p.Expect("SeedCabinet_After");
            p.PickUp("Get_Trowel", "Trowel");
            p.BackToWall();
        }),
        ("BigPot", p =>
        {
            p.TurnTo(Door);
            p.Zoom("Wall_Door/BigPot", "BigPot");
            p.Use("Trowel", "Use_Trowel", 1000);
            p.Expect("BigPot_After");
            p.PickUp("Get_Walnut", "Walnut");
        }),
        ("Tin", p =>
        {
            p.Zoom("BigPot/After/Obj_Tin", "Tin");
            p.TapTimes("Tin/Button_0", 9);
            p.TapTimes("Tin/Button_1", 1);
            p.TapTimes("Tin/Button_2", 4);
            p.TapTimes("Tin/Button_3", 2);
            p.Tap("Tin/Button_3");
            p.Expect("BigPot_After");
            p.PickUp("Get_Pipe_Tee", "Pipe_Tee");
            p.BackToWall();
        }),
        ("SnailBox", p =>
        {
            p.TurnTo(Bench);
            p.Zoom("Wall_Bench/Obj_SnailBox", "SnailBox");
            foreach (var b in new[] { 0, 0, 1, 2, 1, 1, 0 })
            {
                p.Tap("SnailBox/Button_" + b, 100);
            }

            p.Tap("SnailBox/Button_0");
            p.Expect("Wall_Bench");
            p.PickUp("Get_Shears", "Shears");
        }),
        ("CarrotBed", p =>
        {
            p.TurnTo(Beds);
            p.Zoom("Wall_Beds/Obj_Beds", "Beds");
            p.Zoom("Beds/CarrotBed", "CarrotBed");
            p.Use("Shears", "Use_Shears", 1000);
            p.Expect("CarrotBed_After");
            p.PickUp("Get_Carrot", "Carrot");
            p.BackToWall();
        }),
        ("Rabbit", p =>
        {
            p.TurnTo(Water);
            p.Select("Carrot");
            p.PickUp("Wall_Water/Rabbit", "Pipe_Elbow");
            p.Expect("Wall_Water");
        }),
        ("PipeParts", p =>
        {
            p.Zoom("Wall_Water/Pipes", "Pipes");
            p.Use("Pipe_Tee", "Use_Pipe_Tee", 300);
            p.Use("Pipe_Elbow", "Use_Pipe_Elbow", 300);
        }),
        ("Pipes", p =>
        {
            foreach (var (tile, turns) in new[] { (0, 2), (1, 2), (2, 1), (3, 2), (4, 2), (7, 3), (8, 2), (11, 1) })
            {
                for (var i = 0; i < turns; i++)
                {
                    p.Tap("Pipes/Button_" + tile, 100);
                }
            }

            // The turned tiles lie over the board where its two pictures differ, so the grab cannot tell them
            // apart: the view's picture is read from the --rects file, and the solved board hands over the hook.
            p.WaitUntil("the pipes' after picture", () => p.Rects().Pictures.Any(x => x.Sprite == "Pipes_After"));
            p.PickUp("Get_Hook", "Hook");
            p.BackToWall();
            p.PickUp("Wall_Water/Get_Cane", "Cane");
        }),
        ("CareBoard", p =>
        {
            p.TurnTo(Door);
            p.Zoom("Wall_Door/CareBoard", "CareBoard");
            p.TapTimes("CareBoard/Button_0", 3);
            p.TapTimes("CareBoard/Button_1", 1);
            p.TapTimes("CareBoard/Button_2", 1);
            p.TapTimes("CareBoard/Button_Blind_0", 1);
            p.TapTimes("CareBoard/Button_Blind_1", 1);
            p.Tap("CareBoard/Button_Blind_1");
            p.Expect("CareBoard_After");
        }),
        ("WallSafe", p =>
        {
            p.Zoom("CareBoard/After/Obj_WallSafe", "WallSafe");
            foreach (var key in new[] { "3", "6", "2", "8" })
            {
                p.Tap("WallSafe/Button_" + key, 100);
            }

            p.Tap("WallSafe/Button_Enter");
            p.Expect("CareBoard_After");
            p.PickUp("Get_Handle", "Handle");
            p.BackToWall();
        }),
        ("HookPole", p => p.Combine("Hook", "Cane")),
        ("Basket", p =>
        {
            p.TurnTo(Water);
            p.Zoom("Wall_Water/Basket", "Basket");
            p.Use("HookPole", "Use_HookPole", 1000);
            p.Expect("Basket_After");
        }),
        ("Squirrel", p =>
        {
            p.Select("Walnut");
            p.PickUp("Basket/After/Squirrel", "DoorKey");
            p.BackToWall();
        }),
    ];

    [RealMouseFact]
    public void The_whole_greenhouse_plays_from_the_lobby_to_the_end_card_with_real_mouse_clicks_and_every_wall_and_view_shows_its_picture()
    {
        using var player = new RealMousePlayer { Room = "Game2", Walls = RealMousePlayer.GreenhouseWalls }.Launch(600, 800, "600x800");
        player.Tap("Button_TitleHome");
        player.Tap("Button_Play2");
        player.Tap("Button_NewGame");
        player.Expect("Wall_Bench");

        foreach (var (name, play) in Stages)
        {
            play(player);
            var saved = player.Saved();
            Assert.True(
                saved.GetValueOrDefault("clear", []).Contains(name),
                $"after {name} the progress file does not record it\n{player.Report()}");
        }

        player.TurnTo(Door);
        player.Zoom("Wall_Door/Door", "Door");
        player.Use("Handle", "Use_Handle", 1000);
        player.Use("DoorKey", "Use_DoorKey");
        player.WaitForTarget("Button_Home", TimeSpan.FromSeconds(30));
        player.Expect("EndCard", alone: false);
        Assert.Contains("GameClear", player.Saved()["clear"]);
        output.WriteLine(string.Join("\n", player.PicturesChecked));
    }
}
