using System.Globalization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Walkthrough;

/// <summary>
/// After every stage of the walkthrough, a look round the room: for each object that a wall shows and a view shows
/// close up, the state its wall picture shows (read from the wall's sprites, overlays and looks while that wall is
/// in front) must be the state its view shows (read inside the view where it can still be entered, else from what
/// the solved view leaves recorded). A wall that forgets what its view did, or a view that starts from something
/// else than its wall shows, fails here.
/// </summary>
public class WallsAgreeWithViewsTests
{
    private const int Counter = 0;
    private const int Window = 1;
    private const int Piano = 2;
    private const int Door = 3;

    /// <summary>One object seen twice: where its wall is, how its view is entered (null: read without entering), and the two readings.</summary>
    private sealed record Sight(string Name, int Wall, Func<RoomPlayer, string?> Zoom, Func<RoomPlayer, string> OnWall, Func<RoomPlayer, string> InView);

    private static readonly Sight[] Sights =
    [
        new("butterflies", Counter, _ => "Wall_Counter/Obj_Butterfly",
            p => Wings(p, "Wall_Counter_Wing"),
            p => Wings(p, "Monshiro")),
        new("register drawer", Counter, _ => null,
            p => Open(p.Game.Shown("Wall_Counter/Wall_Counter_RegisterOpen")),
            p => Open(p.Game.Save.Check_Clear("Register"))),
        new("goldfish", Window, _ => "Wall_Window/Obj_Tank",
            p => p.Game.Drawn("Wall_Window/Wall_Suisou") ? "fish at the staff" : "no fish",
            p => FishOut(p) ? "fish at the staff" : "no fish"),
        new("shutter", Window, _ => "Wall_Window/Obj_Window",
            p => p.Game.Drawn("Wall_Window/Open_ShelfShutter") ? "up" : "down",
            p => p.Game.Any("Window/ShelfShutter/Window_ShutterMask/Window_Shutter").ActiveInHierarchy ? "down" : "up"),
        new("birds at the bath (window view)", Window, _ => "Wall_Window/Obj_Window",
            p => p.Game.Drawn("Wall_Window/Wall_BirdBath") ? "birds" : "empty",
            p => p.Game.Drawn("Window/Window_BirdBath") ? "birds" : "empty"),
        new("birds at the bath (garden)", Window, p => p.Game.Save.Check_Clear("ShelfShutter") ? "Wall_Window/Obj_Window" : null,
            p => p.Game.Drawn("Wall_Window/Wall_BirdBath") ? "birds" : "empty",
            p => Garden(p)),
        new("piano lid", Piano, _ => null,
            p => Open(p.Game.Shown("Wall_Piano/Wall_Piano_PianoOpen")),
            p => Open(p.Game.Save.Check_Clear("Piano"))),
        new("clock", Door, p => p.Game.Save.Check_Clear("Clock") ? null : "Wall_Door/Obj_Clock",
            p => p.Game.Shown("Wall_Door/Wall_Door_ClockOpen") ? "open" : Hands(p, "Wall_Door/Wall_Door_ClockHand_Hour", "Wall_Door/Wall_Door_ClockHand_Minute"),
            p => p.Game.Save.Check_Clear("Clock") ? "open" : Hands(p, "Clock/Clock_Hand_Hour", "Clock/Clock_Hand_Minute")),
        new("seed box drums", Door, p => p.Game.Save.Check_Clear("SeedBox") ? null : "Wall_Door/Obj_SeedBox",
            p => Drums(p, i => $"Wall_Door/Wall_Door_SeedBoxDial_{i}"),
            p => Drums(p, i => $"SeedBox/SeedBox_Dial_{i}")),
        new("seed box", Door, _ => null,
            p => Open(p.Game.Shown("Wall_Door/Wall_Door_SeedBoxOpen")),
            p => Open(p.Game.Save.Check_Clear("SeedBox"))),
    ];

    [Fact]
    public void After_every_stage_each_object_on_its_wall_shows_what_its_view_shows()
    {
        using var player = new RoomPlayer().Launch();
        LookRound(player, "the start");

        // Left half-done, a view's state must still show on its wall: the butterflies on their second pattern,
        // the clock at 3:10; then the clock is turned on to twelve again, so the walkthrough sets it from there.
        player.Tap("Wall_Counter/Obj_Butterfly", 1500);
        player.Tap("Butterfly/Coffee_Reading", 100);
        player.BackToWall();
        player.TurnTo(Door);
        player.Tap("Wall_Door/Obj_Clock", 1500);
        player.TapTimes("Clock/Button_0", 3);
        player.TapTimes("Clock/Button_1", 2);
        player.BackToWall();
        LookRound(player, "the butterflies on their second pattern and the clock at 3:10");
        player.TurnTo(Door);
        player.Tap("Wall_Door/Obj_Clock", 1500);
        player.TapTimes("Clock/Button_0", 9);
        player.TapTimes("Clock/Button_1", 10);
        player.BackToWall();
        player.TurnTo(Counter);

        foreach (var (name, play) in WalkthroughTests.Stages)
        {
            play(player);
            player.BackToWall();
            player.TurnTo(Counter);
            LookRound(player, "stage " + name);
        }

        player.QuitAndContinue();
        LookRound(player, "a Continue of the finished room");
    }

    /// <summary>Each sight: its wall in front, then its view (entered where it can be), the two readings compared.</summary>
    private static void LookRound(RoomPlayer player, string when)
    {
        foreach (var sight in Sights)
        {
            player.TurnTo(sight.Wall);
            var onWall = sight.OnWall(player);
            string inView;
            if (sight.Zoom(player) is { } zoom)
            {
                player.Tap(zoom, 1500);
                Assert.NotEqual(-1, player.Gm.room_TreeNum);
                if (sight.Name == "birds at the bath (garden)")
                {
                    player.Tap("Window/BirdBath", 1500);
                }

                inView = sight.InView(player);
                player.BackToWall();
            }
            else
            {
                inView = sight.InView(player);
            }

            Assert.True(onWall == inView, $"After {when}, {sight.Name}: the wall shows \"{onWall}\", the view \"{inView}\".");
        }

        player.TurnTo(Counter);
    }

    private static string Open(bool open) => open ? "open" : "shut";

    // The colours of the four wings (left butterfly's left and right, right butterfly's), each with the symbol drawn on it.
    private static string Wings(RoomPlayer p, string prefix) => string.Join(", ", new[] { "L_Hane_L", "L_Hane_R", "R_Hane_L", "R_Hane_R" }.Select(w =>
    {
        var wing = p.Game.Renderer($"{prefix}_{w}");
        var symbol = p.Game.Renderer(wing.SceneObject.Name + "_Symbol");
        return $"{Name(wing.Color)} {(symbol.Enabled ? symbol.Sprite?.Name : "no symbol")}";
    }));

    private static string Name(Color c) =>
        c == Palette.Red ? "red" : c == Palette.Blue ? "blue" : c == Palette.Yellow ? "yellow" : c == Palette.Green ? "green" : c == Color.White ? "white" : c.ToString();

    // The digits the three drums show ("-" for a blank drum).
    private static string Drums(RoomPlayer p, Func<int, string> drum) => string.Concat(Enumerable.Range(0, 3).Select(i =>
    {
        var r = p.Game.Renderer(drum(i));
        return r.Enabled && r.Sprite?.Name is { } name ? name[^1..] : "-";
    }));

    // The hands as the hour and minute they point at (each step 30°, clockwise negative).
    private static string Hands(RoomPlayer p, string hour, string minute)
    {
        static int Step(float degrees) => (int)MathF.Round(((-degrees % 360) + 360) % 360 / 30) % 12;
        var h = Step(p.Game.Any(hour).LocalRotation);
        var m = Step(p.Game.Any(minute).LocalRotation);
        return string.Create(CultureInfo.InvariantCulture, $"{(h == 0 ? 12 : h)}:{m * 5:00}");
    }

    // Whether any goldfish has left its start place behind the rocks.
    private static bool FishOut(RoomPlayer p) => Enumerable.Range(0, TankLayout.FishStarts.Count).Any(i =>
        Vector3Distance(p.Game.Any("Suisou/Tank_Fish_" + i).LocalPosition, RoomPlacement.LocalCentre(TankLayout.FishStarts[i])) > 0.05f);

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);

    // The garden's own state, entered through the window: its after picture is the birds at the bath.
    private static string Garden(RoomPlayer p)
    {
        if (p.Gm.room_TreeNum < 0 || p.Gm.room_Tree[p.Gm.room_TreeNum]?.target?.SceneObject.Name != "Garden")
        {
            return p.Game.Save.Check_Clear("ShelfShutter") ? "garden not reached" : "empty";
        }

        return p.Game.Renderer("Views/Garden").Sprite?.Name == "Garden_After" ? "birds" : "empty";
    }
}
