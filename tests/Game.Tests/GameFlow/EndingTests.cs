/*
 * Checks how the game ends and how a scene hands over to the next. The ending starts when an
 * object carrying GameClear becomes active, either directly or as the changed part of a view, and
 * is then followed through door sound, fade, interstitial and end screen on the simulated clock.
 * The tests of SceneMove need none of that and run in a bare host whose small scenes come from the
 * Scenes helper. Both halves watch the input block, which has to hold during the transition and be
 * gone when the player can act again.
 */
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Ads;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.GameFlow;

public class EndingTests
{
    /// <summary>Interstitials that record when the ending asks for them.</summary>
    private sealed class RecordingAds(Func<double> now) : IInterstitialAds
    {
        /// <summary>
        /// Times come from a function, so each entry holds the clock at the call and not at
        /// construction.
        /// </summary>
        public List<(string Call, double Ms)> Calls { get; } = new();

        public void RequestInterstitial() => Calls.Add((nameof(RequestInterstitial), now()));

        public void RequestInterstitialShow(GoogleAdMobController.InterstitialType type) => Calls.Add((nameof(RequestInterstitialShow) + " " + type, now()));
    }

    [Fact]
    public void The_ending_records_the_finished_game_at_once_then_door_fade_interstitial_and_end_screen_on_its_timeline()
    {
        SceneObject exit = null!;
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["EndCard"] }, b =>
        {
            exit = b.Scene.Create("Exit", b.Walls[0]);
            exit.AddComponent(new GameClear { gm = b.Gm });
            // Hidden while the scene is built, so that the ending starts with the activation in
            // the test and not with the game.
            exit.SetActive(false);
        });
        var ads = new RecordingAds(() => game.Now);
        // Has to be in place before the exit is activated, because the first request is made in
        // that same call.
        game.Gm.interstitialAds = ads;
        var t0 = game.Now;
        var mark = game.Mark();

        exit.SetActive(true);

        // These checks run before any frame, so the finished game is saved even if the player
        // quits during the ending.
        Assert.True(game.BlockPanel.Enabled);
        Assert.True(game.Gm.escape);
        Assert.Contains("GameClear", game.SavedProgress().clear);
        Assert.Equal([("RequestInterstitial", t0)], ads.Calls);

        var door = game.RunUntilLine("SE : Door", mark);
        game.Host.RunUntil(() => game.Fade.SceneObject.ActiveSelf);
        var fadeOut = game.Now;
        game.Host.RunUntil(() => game.Finish.ActiveSelf);

        // The fade begins 400 + 800 = 1200 ms after the exit appears.
        Assert.Equal(400, door - t0);
        Assert.Equal(800, fadeOut - door);
        Assert.Equal("RequestInterstitialShow End", ads.Calls[^1].Call);
        // The interstitial may not come before the fade has covered the screen, nor later than the
        // end screen.
        Assert.InRange(ads.Calls[^1].Ms, fadeOut + TestGame.FadeMs, game.Now);
        Assert.Equal("EndCard", game.EndCard.Sprite?.Name);
        Assert.True(game.Fade.SceneObject.ActiveSelf);
        Assert.False(game.BlockPanel.Enabled);
        // The whole list is compared, so a second lift or a renewed block during the ending would
        // fail here.
        Assert.Equal(["ブロック：True", "ブロック：False"], game.LinesFrom(mark).Where(l => l.StartsWith("ブロック", StringComparison.Ordinal)));
    }

    [Fact]
    public void Once_the_ending_has_begun_the_end_of_the_image_fade_that_showed_the_exit_does_not_lift_the_block()
    {
        ObjectCall door = null!;
        using var game = TestGame.Start(new TestGameSettings { Pictures = ["DoorView", "DoorView_After"] }, b =>
        {
            door = b.ZoomObject(b.Walls[0], "Door", b.View("DoorView"));
            // The exit is the view's after object, so the change of view itself starts the ending
            // while the clear's fade is still running.
            var after = b.Scene.Create("Exit", door.target!.SceneObject);
            after.AddComponent(new GameClear { gm = b.Gm });
            door.after = after;
        });
        game.TapAndSettle(door.SceneObject);
        var mark = game.Mark();

        game.Gm.AfterChange_Clear(AudioManager.SE.Key_Oven, 0, null);
        game.Host.RunUntil(() => game.Gm.escape);
        // This is the moment at which a clear without an item would normally lift the block.
        game.Host.RunUntil(() => !game.Overlay.ActiveSelf);
        var blockedEveryFrame = true;
        game.Host.RunUntil(() =>
        {
            // Sampled at each check of the condition, because a short gap would not show in the
            // final state. The end screen excuses a lifted block, as the ending lifts it there.
            blockedEveryFrame &= game.BlockPanel.Enabled || game.Finish.ActiveSelf;
            return game.Finish.ActiveSelf;
        });

        Assert.True(blockedEveryFrame);
        Assert.Equal(1, game.LinesFrom(mark).Count(l => l == "ブロック：False"));
        Assert.False(game.BlockPanel.Enabled);
    }

    private static (HeadlessHost Host, UiImage Block) Scenes(string target, bool withBlock)
    {
        // Filled by the factory of "Game1", which has to run while the host is constructed, as the
        // return line reads the variable right after.
        UiImage block = null!;
        var scenes = new SceneRegistry()
            .Add("Game1", _ =>
            {
                var scene = new Scene("Game1");
                var layer = scene.Create("Layer");
                layer.AddComponent(new UiLayer());
                var panel = scene.Create("BlockPanel", layer);
                panel.AddComponent(UiRect.Stretch());
                block = panel.AddComponent(new UiImage { Enabled = false });
                // Without a block the image still exists but is not given to the mover, so a test
                // can see that it stays untouched.
                scene.Create("Mover").AddComponent(new SceneMove { target = target, blockPanel = withBlock ? block : null });
                return scene;
            })
            .Add("Home", _ => new Scene("Home"))
            .Add("Other", _ => new Scene("Other"));
        return (new HeadlessHost(scenes, "Game1"), block);
    }

    [Theory]
    [InlineData("Other", true)]
    [InlineData("Other", false)]
    [InlineData("Home", true)]
    public void A_scene_move_changes_scene_as_it_starts_unless_it_goes_home_which_waits_for_its_button(string target, bool withBlock)
    {
        var (host, block) = Scenes(target, withBlock);
        using (host)
        {
            // Enough frames for a move that begins by itself, so still being in "Game1" afterwards
            // shows that "Home" waits.
            host.RunFrames(3);

            if (target == "Home")
            {
                Assert.Equal("Game1", host.World.CurrentScene!.Name);
                host.Find("Mover").RequireComponent<SceneMove>().Action();
                host.RunFrames(1);
            }

            Assert.Equal(target, host.World.CurrentScene!.Name);
            // The image is read through the reference kept from the scene that was left. It is on
            // when the mover was given it, and off otherwise.
            Assert.Equal(withBlock, block.Enabled);
        }
    }

    [Fact]
    public void A_scene_move_to_a_scene_that_does_not_exist_stays_and_leaves_the_screen_usable()
    {
        var (host, block) = Scenes("Nowhere", withBlock: true);
        using (host)
        {
            host.RunFrames(3);

            Assert.Equal("Game1", host.World.CurrentScene!.Name);
            // A failed move must not leave the block on, or the player would be stuck in a scene
            // that no longer takes taps.
            Assert.False(block.Enabled);
            Assert.Contains("<color=Red>No scene named \"Nowhere\"</color>", host.LogLines);
        }
    }
}
