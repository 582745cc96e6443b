using Xunit.Abstractions;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>
/// The whole room in the built game's real window, played with the real mouse: every step is an X11 pointer press
/// and release at the centre of the object, as the game's --rects file places it in a window resized so that the
/// frame is scaled and has bars. Each wall and view on the way is grabbed from the display and must show its picture,
/// each stage must be recorded in the progress file, and the end card must come up with "GameClear" recorded.
/// </summary>
public sealed class RealMouseWalkthroughTests(ITestOutputHelper output)
{
    private const int Counter = 0;
    private const int Window = 1;
    private const int Piano = 2;
    private const int Door = 3;

    /// <summary>The stages of the solution in the order played, each from where the one before left off.</summary>
    private static readonly (string Name, Action<RealMousePlayer> Play)[] Stages =
    [
        ("Butterflies", p =>
        {
            p.Zoom("Wall_Counter/Obj_Butterfly", "Butterfly");
            p.TapTimes("Butterfly/Coffee_Reading", 3);
            p.BackToWall();
        }),
        ("ColorPanel", p =>
        {
            p.TurnTo(Window);
            p.Zoom("Wall_Window/ColorPanel", "ColorPanel");
            foreach (var b in new[] { 0, 1, 2, 3, 2 })
            {
                p.Tap("ColorPanel/Button_" + b, 100);
            }

            p.Tap("ColorPanel/Button_0");
            p.Expect("ColorPanel_After");
            p.PickUp("Get_FishFood", "FishFood");
            p.BackToWall();
        }),
        ("Suisou", p =>
        {
            p.Zoom("Wall_Window/Obj_Tank", "Tank");
            p.Use("FishFood", "Suisou/Use_FishFood", 1000);
            p.Expect("Tank");
            p.BackToWall();
        }),
        ("Piano", p =>
        {
            p.TurnTo(Piano);
            p.PickUp("Wall_Piano/Get_Figure_Cat", "Figure_Cat");
            p.Zoom("Wall_Piano/Obj_Piano", "Piano");
            foreach (var key in new[] { 4, 2, 15 })
            {
                p.Tap("Piano/Button_" + key, 100);
            }

            p.Tap("Piano/Button_7");
            p.Expect("Wall_Piano");
            p.PickUp("Get_Weight", "Weight");
        }),
        ("Tenbin", p =>
        {
            p.Zoom("Wall_Piano/Tenbin", "Tenbin");
            p.Use("Weight", "Tenbin/Tenbin_Tap_R");
            p.Expect("Tenbin_After");
            p.PickUp("Get_Crank", "Crank");
            p.BackToWall();
        }),
        ("ShelfShutter", p =>
        {
            p.TurnTo(Window);
            p.Zoom("Wall_Window/Obj_Window", "Window");
            p.Use("Crank", "ShelfShutter/Use_Crank", 1000);
            p.Expect("Window");
            p.BackToWall();
        }),
        ("Menu", p =>
        {
            p.TurnTo(Counter);
            p.Zoom("Wall_Counter/Obj_Menu", "Menu");
            p.BackToWall();
        }),
        ("SeedBox", p =>
        {
            p.TurnTo(Door);
            p.Zoom("Wall_Door/Obj_SeedBox", "SeedBox");
            p.TapTimes("SeedBox/Button_0", 4);
            p.TapTimes("SeedBox/Button_1", 2);
            p.TapTimes("SeedBox/Button_2", 5);
            p.Tap("SeedBox/Button_2");
            p.Expect("Wall_Door");
            p.PickUp("Get_Seeds", "Seeds");
        }),
        ("BirdBath", p =>
        {
            p.TurnTo(Window);
            p.Zoom("Wall_Window/Obj_Window", "Window");
            p.Zoom("Window/BirdBath", "Garden");
            p.PickUp("Get_Figure_Frog", "Figure_Frog");
            p.Use("Seeds", "Bird");
            p.Expect("Garden_After");
            p.BackToWall();
        }),
        ("Photo", p =>
        {
            p.Zoom("Wall_Window/Obj_Tripod", "Tripod");
            p.PickUp("TriPod/Tripod_Shutter", "Photo");
            p.BackToWall();
        }),
        ("Clock", p =>
        {
            p.TurnTo(Door);
            p.Zoom("Wall_Door/Obj_Clock", "Clock");
            p.TapTimes("Clock/Button_0", 10);
            p.TapTimes("Clock/Button_1", 5);
            p.Tap("Clock/Button_1");
            p.Expect("Wall_Door");
            p.PickUp("Get_Figure_Owl", "Figure_Owl");
        }),
        ("Register", p =>
        {
            p.TurnTo(Counter);
            p.Zoom("Wall_Counter/Obj_Register", "Register");
            foreach (var key in new[] { "2", "7", "1", "4" })
            {
                p.Tap("Register/Button_" + key, 100);
            }

            p.Tap("Register/Button_Enter");
            p.Expect("Wall_Counter");
            p.PickUp("Get_Magnifier", "Magnifier");
        }),
        ("Photo_Zoom", p => p.Combine("Photo", "Magnifier")),
        ("Shelf", p =>
        {
            p.TurnTo(Piano);
            p.Zoom("Wall_Piano/Obj_Shelf", "Shelf");
            p.Use("Figure_Cat", "Shelf/Use_Figure_Cat", 300);
            p.Use("Figure_Frog", "Shelf/Use_Figure_Frog", 300);
            p.Use("Figure_Owl", "Shelf/Use_Figure_Owl");
            // The filled shelf opens the cupboard below it and leads straight into it.
            p.Expect("Cupboard");
        }),
        ("Coffee", p =>
        {
            p.Tap("CoffeeMaker/Cupboard_CupHolder", 800);
            p.Tap("CoffeeMaker/Cupboard_Switch", 1500);
            p.Tap("CoffeeMaker/Cupboard_CapHolder", 800);
            p.PickUp("Cupboard_Cap/Cupboard_TakeCup", "Coffee");
            p.BackToWall();
        }),
        ("Cat", p =>
        {
            p.TurnTo(Counter);
            p.Select("Coffee");
            p.PickUp("Wall_Counter/Cat", "CardKey");
            p.Expect("Wall_Counter");
        }),
        ("Reader", p =>
        {
            p.TurnTo(Door);
            p.Zoom("Wall_Door/Obj_CardReader", "CardReader");
            p.Use("CardKey", "Reader/CardReader_Slot", 1000);
            foreach (var key in new[] { "5", "2", "8", "3" })
            {
                p.Tap("Reader/Button_" + key, 100);
            }

            p.Tap("Reader/Button_Enter", 1500);
            p.PickUp("Reader/CardReader_Slot", "CardKey_Passcode");
            p.BackToWall();
        }),
    ];

    /// <summary>The reference frame scaled into a larger window, and a 3:4 frame in a window of its own size.</summary>
    public static TheoryData<int, int, string> Windows => new() { { 720, 1100, "540x960" }, { 600, 800, "600x800" } };

    [RealMouseTheory]
    [MemberData(nameof(Windows))]
    public void The_whole_room_plays_to_the_end_card_with_real_mouse_clicks_and_every_wall_and_view_shows_its_picture(int width, int height, string frame)
    {
        using var player = new RealMousePlayer().Launch(width, height, frame);
        player.Tap("Button_NewGame");
        player.Expect("Wall_Counter");

        foreach (var (name, play) in Stages)
        {
            play(player);
            if (name is not ("Butterflies" or "Menu"))
            {
                // A solved stage is recorded under its name: cleared, or (the photo) obtained.
                var saved = player.Saved();
                Assert.True(
                    saved.GetValueOrDefault("clear", []).Concat(saved.GetValueOrDefault("itemGet", [])).Contains(name),
                    $"after {name} the progress file does not record it\n{player.Report()}");
            }
        }

        player.Zoom("Wall_Door/Door", "Door");
        player.Use("CardKey_Passcode", "Door/Before/Use_CardKey_Passcode");
        player.WaitForTarget("Button_Home", TimeSpan.FromSeconds(30));
        player.Expect("EndCard", alone: false);
        Assert.Contains("GameClear", player.Saved()["clear"]);
        output.WriteLine(string.Join("\n", player.PicturesChecked));
    }
}
