/*
 * Exercises a tripod camera with a live headless game: what its viewfinder shows, how its shutter
 * times the flash, and when a shot yields the "Photo" item. Zoomed builds the scene and taps into
 * the view, so a test starts with the tripod already showing. The tests then call Shutter
 * directly, move the host's clock, and compare log lines after a mark, the saved progress and the
 * item bar. The game must be disposed by the test that asked for it.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Puzzles;

public class TriPodTests
{
    private static readonly Sprite Empty = new("Tripod_View_Empty", 16, 16);
    private static readonly Sprite Birds = new("Tripod_View_Birds", 16, 16);

    /// <summary>A tripod camera in the view "Tripod" behind "Obj_Tripod", zoomed into; one inventory slot.</summary>
    private static (TestGame Game, TriPod Tripod, ObjectCall Zoom) Zoomed(SaveManager.Player progress)
    {
        // Both locals are filled inside the scene callback, which has to run before Start returns
        // because the tap below already uses zoom.
        TriPod tripod = null!;
        ObjectCall zoom = null!;
        var game = TestGame.Start(new TestGameSettings { Pictures = ["Tripod"], Icons = ["Photo", "Seeds"], Slots = 1, Progress = progress }, b =>
        {
            var view = b.View("Tripod");
            zoom = b.ZoomObject(b.Walls[0], "Obj_Tripod", view);
            var obj = b.Scene.Create("TriPod", view.SceneObject);
            tripod = obj.AddComponent(new TriPod { sprites = [Empty, Birds], cameraScreen = b.Picture(obj, "CameraScreen") });
        });
        game.TapAndSettle(zoom.SceneObject);
        return (game, tripod, zoom);
    }

    /// <summary>
    /// A photo is due only when BirdBath is recorded, "Photo" has not been got before and the bar
    /// has room. In the last case "Seeds" takes the single slot, so nothing is given although the
    /// birds are there.
    /// </summary>
    public static TheoryData<string, SaveManager.Player, bool> Shots => new()
    {
        { "before BirdBath", new SaveManager.Player(), false },
        { "after BirdBath", new SaveManager.Player { clear = ["BirdBath"], after = ["BirdBath"] }, true },
        { "photo taken", new SaveManager.Player { clear = ["BirdBath"], after = ["BirdBath"], itemGet = ["Photo"] }, false },
        { "bar full", new SaveManager.Player { clear = ["BirdBath"], after = ["BirdBath"], itemGet = ["Seeds"], inventory = ["Seeds"] }, false },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_shutter_flashes_for_a_second_under_the_block_and_gives_the_photo_once_the_birds_are_there(string when, SaveManager.Player progress, bool photo)
    {
        var (game, tripod, _) = Zoomed(progress);
        using var _game = game;
        var before = game.SavedProgress();
        var screen = tripod.cameraScreen!;

        var pressedAt = game.Now;
        var mark = game.Mark();
        tripod.Shutter();
        Assert.True(game.BlockPanel.Enabled, when);
        Assert.Equal(Color.Black, screen.Color);
        // Stopping one frame short of 500 ms and then adding that frame pins the change from black
        // to white to a single frame.
        game.Host.Advance(500 - TestGame.FrameMs);
        Assert.Equal(Color.Black, screen.Color);
        game.Host.Advance(TestGame.FrameMs);
        Assert.Equal(Color.White, screen.Color);
        Assert.True(game.BlockPanel.Enabled, when);

        game.Settle();
        game.Host.RunFrames(2);
        // The log line for the lifted block gives the moment it ended: 1000 ms after the press,
        // 500 black and 500 white.
        Assert.Equal(pressedAt + 1000, game.TimeOf("ブロック：False", mark)!.Value, 0);
        Assert.Contains("SE : Shutter", game.LinesFrom(mark));

        var saved = game.SavedProgress();
        if (photo)
        {
            Assert.Equal(["Photo"], saved.itemGet);
            Assert.Equal(["Photo"], saved.inventory);
            Assert.Equal(["Photo"], game.Bar());
            Assert.Contains("SE : Enter", game.LinesFrom(mark));
        }
        else
        {
            Assert.Equal(before.itemGet, saved.itemGet);
            Assert.Equal(before.inventory, saved.inventory);
            Assert.DoesNotContain("Photo", game.Bar());
            Assert.DoesNotContain("SE : Enter", game.LinesFrom(mark));
        }
    }

    [Fact]
    public void A_second_shutter_after_the_photo_only_flashes()
    {
        var (game, tripod, _) = Zoomed(new SaveManager.Player { clear = ["BirdBath"], after = ["BirdBath"] });
        using var _game = game;
        tripod.Shutter();
        game.Host.RunUntil(() => game.Bar()[0] == "Photo");
        // Using the photo empties the only slot, so a full bar cannot be what stops the second
        // shot; only the record of having got it can.
        game.Items.ItemUse("Photo", null);

        var from = game.Mark();
        tripod.Shutter();
        game.Settle();

        Assert.Equal([""], game.Bar());
        // With no line starting with "Save", the second shot recorded nothing.
        Assert.DoesNotContain(game.LinesFrom(from), l => l.StartsWith("Save", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_showing_of_the_tripod_picks_its_viewfinder_picture_by_BirdBath()
    {
        var (game, tripod, zoom) = Zoomed(new SaveManager.Player());
        using var _game = game;
        Assert.Same(Empty, tripod.cameraScreen!.Sprite);

        game.TapAndSettle(game.ArrowBack.SceneObject);
        // BirdBath is recorded while the view is closed, so the new picture has to be chosen when
        // the tripod is shown again.
        game.Save.Save_After("BirdBath");
        game.TapAndSettle(zoom.SceneObject);

        Assert.Same(Birds, tripod.cameraScreen.Sprite);
    }
}
