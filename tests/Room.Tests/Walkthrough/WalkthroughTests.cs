using Xunit.Abstractions;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Walkthrough;

/// <summary>
/// The whole room from New Game to the end card through taps on named objects only, in the order of the intended
/// solution: once straight through, and once with a quit and a Continue after every step, after which the progress
/// lists, the bar and everything shown on the walls and in the views must be as they were before quitting.
/// </summary>
public class WalkthroughTests(ITestOutputHelper output)
{
    private const int Counter = 0;
    private const int Window = 1;
    private const int Piano = 2;
    private const int Door = 3;

    /// <summary>The stages of the solution, each a list of player actions.</summary>
    public static readonly (string Name, Action<RoomPlayer> Play)[] Stages =
    [
        ("Butterflies", p =>
        {
            p.Tap("Wall_Counter/Obj_Butterfly", 1500);
            p.TapTimes("Butterfly/Coffee_Reading", 3);
            p.BackToWall();
        }),
        ("ColorPanel", p =>
        {
            p.TurnTo(Window);
            p.Tap("Wall_Window/ColorPanel", 1500);
            foreach (var b in new[] { 0, 1, 2, 3, 2, 0 })
            {
                p.Tap("ColorPanel/Button_" + b, 100);
            }

            p.Settle(2500);
            p.PickUp("Get_FishFood");
            p.BackToWall();
        }),
        ("Suisou", p =>
        {
            p.TurnTo(Window);
            p.Tap("Wall_Window/Obj_Tank", 1500);
            p.Use("FishFood", "Suisou/Use_FishFood", 3000);
            p.BackToWall();
        }),
        ("Piano", p =>
        {
            p.TurnTo(Piano);
            p.PickUp("Wall_Piano/Get_Figure_Cat");
            p.Tap("Wall_Piano/Obj_Piano", 1500);
            foreach (var key in new[] { 4, 2, 15, 7 })
            {
                p.Tap("Piano/Button_" + key, 100);
            }

            p.Settle(3000);
            p.PickUp("Get_Weight");
        }),
        ("Tenbin", p =>
        {
            p.TurnTo(Piano);
            p.Tap("Wall_Piano/Tenbin", 1500);
            p.Use("Weight", "Tenbin/Tenbin_Tap_R", 3000);
            p.PickUp("Get_Crank");
            p.BackToWall();
        }),
        ("ShelfShutter", p =>
        {
            p.TurnTo(Window);
            p.Tap("Wall_Window/Obj_Window", 1500);
            p.Use("Crank", "ShelfShutter/Use_Crank", 4000);
            p.BackToWall();
        }),
        ("Menu", p =>
        {
            p.Tap("Wall_Counter/Obj_Menu", 1500);
            p.BackToWall();
        }),
        ("SeedBox", p =>
        {
            p.TurnTo(Door);
            p.Tap("Wall_Door/Obj_SeedBox", 1500);
            p.TapTimes("SeedBox/Button_0", 4);
            p.TapTimes("SeedBox/Button_1", 2);
            p.TapTimes("SeedBox/Button_2", 6);
            p.Settle(3000);
            p.PickUp("Get_Seeds");
        }),
        ("BirdBath", p =>
        {
            p.TurnTo(Window);
            p.Tap("Wall_Window/Obj_Window", 1500);
            p.Tap("Window/BirdBath", 1500);
            p.PickUp("Get_Figure_Frog");
            p.Use("Seeds", "Bird", 5000);
            p.BackToWall();
        }),
        ("Photo", p =>
        {
            p.TurnTo(Window);
            p.Tap("Wall_Window/Obj_Tripod", 1500);
            p.Tap("TriPod/Tripod_Shutter", 2000);
            p.CloseItemPanel();

            p.BackToWall();
        }),
        ("Clock", p =>
        {
            p.TurnTo(Door);
            p.Tap("Wall_Door/Obj_Clock", 1500);
            p.TapTimes("Clock/Button_0", 10);
            p.TapTimes("Clock/Button_1", 6);
            p.Settle(3000);
            p.PickUp("Get_Figure_Owl");
        }),
        ("Register", p =>
        {
            p.TurnTo(Counter);
            p.Tap("Wall_Counter/Obj_Register", 1500);
            foreach (var key in new[] { "2", "7", "1", "4", "Enter" })
            {
                p.Tap("Register/Button_" + key, 100);
            }

            p.Settle(3000);
            p.PickUp("Get_Magnifier");
        }),
        ("Photo_Zoom", p => p.Combine("Photo", "Magnifier")),
        ("Shelf", p =>
        {
            p.TurnTo(Piano);
            p.Tap("Wall_Piano/Obj_Shelf", 1500);
            p.Use("Figure_Cat", "Shelf/Use_Figure_Cat", 800);
            p.Use("Figure_Frog", "Shelf/Use_Figure_Frog", 800);
            p.Use("Figure_Owl", "Shelf/Use_Figure_Owl", 6000);
            Assert.Equal("Cupboard", p.Gm.room_Tree[p.Gm.room_TreeNum]!.target!.SceneObject.Name);
        }),
        ("Coffee", p =>
        {
            // The opened cupboard under the shelf leads into the cupboard.
            p.TurnTo(Piano);
            p.Tap("Wall_Piano/Obj_Shelf", 3000);
            Assert.Equal("Cupboard", p.Gm.room_Tree[p.Gm.room_TreeNum]!.target!.SceneObject.Name);
            p.Tap("CoffeeMaker/Cupboard_CupHolder", 800);
            p.Tap("CoffeeMaker/Cupboard_Switch", 1500);
            p.Tap("CoffeeMaker/Cupboard_CapHolder", 800);
            p.PickUp("Cupboard_Cap/Cupboard_TakeCup");
            p.BackToWall();
        }),
        ("Cat", p =>
        {
            p.TurnTo(Counter);
            p.Use("Coffee", "Wall_Counter/Cat", 5000);
            p.CloseItemPanel();
        }),
        ("Reader", p =>
        {
            p.TurnTo(Door);
            p.Tap("Wall_Door/Obj_CardReader", 1500);
            p.Use("CardKey", "Reader/CardReader_Slot", 1000);
            foreach (var key in new[] { "5", "2", "8", "3", "Enter" })
            {
                p.Tap("Reader/Button_" + key, 100);
            }

            p.Settle(1500);
            p.PickUp("Reader/CardReader_Slot");
            p.BackToWall();
        }),
    ];

    /// <summary>The reference screen, 3:4 and a landscape window (the camera fitting's two limits), in pixels.</summary>
    public static TheoryData<int, int> Screens => new() { { 1080, 1920 }, { 600, 800 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_whole_room_plays_from_new_game_to_the_end_card_through_taps(int width, int height)
    {
        using var player = new RoomPlayer { Width = width, Height = height }.Launch();
        PlayToTheEnd(player);
    }

    [Fact]
    public void The_whole_room_plays_in_Japanese_with_every_text_from_the_Japanese_table()
    {
        using var player = new RoomPlayer { Language = "ja" }.Launch();
        Assert.Equal("ja", Localizer.For(player.Host.World).Language);
        PlayToTheEnd(player);
        Assert.DoesNotContain(player.Host.LogLines, l => l.StartsWith("Text: no table has the key", StringComparison.Ordinal));
        var texts = player.Host.World.CurrentScene!.Roots.SelectMany(Descendants).Select(o => o.GetComponent<LocalizedText>()).OfType<LocalizedText>().ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts.Where(t => t.Key.Length > 0 && t.Args.Length == 0), t => Assert.Equal(Localizer.OwnText("ja", t.Key), t.SceneObject.RequireComponent<UiText>().Text));
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject obj) => obj.Children.SelectMany(Descendants).Prepend(obj);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_step_of_the_whole_room_survives_quit_and_continue(int width, int height)
    {
        using var player = new RoomPlayer { ContinueAfterEveryStep = true, Width = width, Height = height }.Launch();
        PlayToTheEnd(player);
        output.WriteLine($"quit and continued {player.Continues} times");
    }

    /// <summary>The hint window offers the first hint not yet cleared: before a stage that has a hint, it must be that stage's.</summary>
    private static void AssertTheHintIsFor(RoomPlayer player, string stage)
    {
        var hints = player.Gm.HintMGR()!.datas.Select(d => d.name).ToArray();
        if (hints.Contains(stage))
        {
            Assert.Equal(stage, hints.FirstOrDefault(h => !player.Gm.SaveMGR().Check_Clear(h)));
        }
    }

    /// <summary>
    /// Plays every stage, checking after each that it was recorded, then opens the door with the pass card;
    /// <paramref name="atStage"/> hears each stage's name as it begins, "Door" before the door and "End" once the end
    /// card shows (before a last quit and continue).
    /// </summary>
    internal static void PlayToTheEnd(RoomPlayer player, Action<string>? atStage = null)
    {
        foreach (var (name, play) in Stages)
        {
            atStage?.Invoke(name);
            AssertTheHintIsFor(player, name);
            play(player);
            Assert.False(player.Gm.blockPanel!.Enabled, $"input still blocked after {name}");
            if (name is not ("Butterflies" or "Menu"))
            {
                // A solved stage is recorded under its name: cleared, or (the photo) obtained.
                var saved = player.Saved();
                Assert.Contains(name, saved.Clear.Concat(saved.ItemGet));
            }

            player.BackToWall();
            player.TurnTo(Counter);
        }

        atStage?.Invoke("Door");
        AssertTheHintIsFor(player, "Door");
        player.TurnTo(Door);
        player.Tap("Wall_Door/Door", 1500);

        player.Select("CardKey_Passcode");

        // The last step starts the ending; a finished game continues in the room, with the hint button off.
        player.ContinueAfterEveryStep = false;
        player.Tap("Door/Before/Use_CardKey_Passcode", 500);
        player.Host.RunUntil(() => player.Gm.finish!.ActiveInHierarchy, 20_000);
        player.Host.Advance(500);
        Assert.Contains("GameClear", player.Saved().Clear);
        Assert.False(player.Gm.blockPanel!.Enabled);
        atStage?.Invoke("End");
        player.QuitAndContinue();
        Assert.False(player.Gm.hintButton!.buttonActive);
    }
}
