/*
 * Drives the advertisement controller inside a HintRoom with a simulated ad network. The setup
 * chooses how the network answers, how long the room settles before the test takes over and
 * whether music is muted. Tests then tap through the hint window or call the controller, advance
 * the game clock and look at panels, music and the network. Log lines serve as evidence too:
 * counting them tells how often something was requested, so their wording matters here.
 */
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Game.Ads;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Tests.Hints;

namespace RoomEscape.Game.Tests.Ads;

public class GoogleAdMobControllerTests
{
    private const string RewardedLoad = "AdMob : CreateAndLoadRewardedAd";
    private const string BannerRequest = "AdMob : RequestBanner";

    private static readonly HintData TextHint = new("K", "", "first", "", "second", "", HandPos.At("", 0, 0), "", "answer");

    /// <summary>
    /// Builds a room whose single hint is TextHint. With no setup, the banner and the rewarded
    /// advertisement have loaded by the time it returns, and several tests below rely on that.
    /// </summary>
    private static HintRoom Room(HintRoomSetup? setup = null) => new([TextHint], setup);

    [Fact]
    public void The_scene_starts_with_the_controller_off_and_IDFA_switches_it_and_the_banner_check_on()
    {
        // No settling time, so the state before the first frame can be observed.
        using var room = Room(new HintRoomSetup { SettleMs = 0 });
        Assert.False(room.Ads.Enabled);
        Assert.Equal(0, room.Count(BannerRequest));

        room.Host.RunFrames(2);
        Assert.True(room.Ads.Enabled);
        Assert.True(room.BannerCheck.Enabled);
        Assert.True(room.Network.IsInitialized);
        // One request each: switching the controller and the banner check on together must not ask
        // twice.
        Assert.Equal(1, room.Count(BannerRequest));
        Assert.Equal(1, room.Count(RewardedLoad));
    }

    [Fact]
    public void Empty_production_identifiers_become_the_test_identifiers_and_requests_use_the_Android_ones()
    {
        using var room = Room();
        var ads = room.Ads;
        Assert.Equal(ads.bannerID_Android_TEST, ads.bannerID_Android);
        Assert.Equal(ads.bannerID_iOS_TEST, ads.bannerID_iOS);
        Assert.Equal(ads.rewardID_Android_TEST, ads.rewardID_Android);
        Assert.Equal(ads.rewardID_iOS_TEST, ads.rewardID_iOS);
        Assert.Equal(ads.interstitialID_Android_TEST, ads.interstitialID_Android);
        Assert.Equal(ads.interstitialID_iOS_TEST, ads.interstitialID_iOS);
        // The literals pin the identifier that reached the banner and the rewarded advertisement;
        // comparing fields with each other would not show which platform's value was used.
        Assert.Equal("ca-app-pub-3940256099942544/6300978111", ads.bannerView!.AdUnitId);
        Assert.Equal("ca-app-pub-3940256099942544/5224354917", ads.rewardedAd!.AdUnitId);
        Assert.Equal(ads.rewardID_Android, ads.AdUnitId());

        // The test identifiers load like any other.
        Assert.True(ads.RewardIsLoaded());
        Assert.Equal([ads.bannerView!], room.Network.Banners);
        Assert.Contains("Ad Height: 169, width: 1080", room.Log);
    }

    /// <summary>
    /// The situation the player is in before tapping Yes, in each case without a rewarded
    /// advertisement ready.
    /// </summary>
    public enum Before
    {
        StillLoading,
        LoadFailed,
        /// <summary>
        /// Starts like StillLoading, but the network drops while the load is pending.
        /// </summary>
        NetworkLostWhileLoading,
        /// <summary>
        /// Unreachable from the beginning, so no load is pending.
        /// </summary>
        Offline,
    }

    [Theory]
    [InlineData(Before.StillLoading, GoogleAdMobController.StillLoadingText, false)]
    [InlineData(Before.LoadFailed, GoogleAdMobController.LoadFailedText, true)]
    [InlineData(Before.NetworkLostWhileLoading, GoogleAdMobController.NoNetworkText, false)]
    [InlineData(Before.Offline, GoogleAdMobController.NoNetworkText, false)]
    public void Yes_without_a_loaded_advertisement_tells_why_and_only_a_failed_load_starts_a_new_one(Before state, string text, bool newLoad)
    {
        // Slow mode with 1000 ms of settling leaves the load unfinished, whereas Fail has already
        // reported its failure when the room is ready.
        var setup = state switch
        {
            Before.StillLoading => new HintRoomSetup { Mode = AdNetworkMode.Slow, SettleMs = 1000 },
            Before.LoadFailed => new HintRoomSetup { Mode = AdNetworkMode.Fail },
            Before.NetworkLostWhileLoading => new HintRoomSetup { Mode = AdNetworkMode.Slow, SettleMs = 1000 },
            _ => new HintRoomSetup { Mode = AdNetworkMode.Offline, Reachable = false },
        };
        using var room = Room(setup);
        if (state == Before.NetworkLostWhileLoading)
        {
            // Changed after the room is built, so the load flag stays set. The player still gets
            // the network text, which shows that reachability outweighs a pending load.
            room.Host.World.Platform.NetworkReachability = NetworkReachability.NotReachable;
        }

        Assert.Equal(state is Before.StillLoading or Before.NetworkLostWhileLoading, room.Ads.load);
        // Counted before the taps, so the comparison below leaves out the load made at the start.
        var loads = room.Count(RewardedLoad);
        room.OpenWindow();
        room.Tap("Button_Hint1");
        room.Tap("Button_Yes");

        Assert.False(room.Shown(room.Hints.check));
        Assert.True(room.Shown(room.Hints.errorMessage));
        Assert.Equal(Localizer.For(room.Host.World).Get(text), room.Hints.errorText!.Text);
        // A failed load is retried on Yes; with a load still pending or no network, the count
        // stays as it was.
        Assert.Equal(loads + (newLoad ? 1 : 0), room.Count(RewardedLoad));
        // The input block must be lifted even though no advertisement opened, or the player could
        // not close the message.
        Assert.False(room.BlockPanel.Enabled);
        Assert.False(room.Network.FullScreenShowing);

        room.Tap("Button_ErrorClose");
        Assert.True(room.Shown(room.Hints.select));
        // Closing the message leads back to the selection with Hint1 still chosen.
        Assert.Equal("Hint1", room.Hints.selectMode);
    }

    [Fact]
    public void The_three_load_failure_texts_differ_only_in_their_last_character_in_Japanese()
    {
        // Still loading adds "." to this stem and a failed load adds ",", while the text for no
        // network adds "。" and a second sentence. Trimming the punctuation would make the first
        // two the same.
        const string stem = "広告の読み込みに失敗しました";
        var ja = new Localizer(new Engine.Platform.Log());
        ja.SetLanguage("ja");
        Assert.Equal(stem + "。\nネットワークに接続されていません。", ja.Get(GoogleAdMobController.NoNetworkText));
        Assert.Equal(stem + ".", ja.Get(GoogleAdMobController.StillLoadingText));
        Assert.Equal(stem + ",", ja.Get(GoogleAdMobController.LoadFailedText));
        Assert.Equal("広告の表示に失敗しました。", ja.Get(GoogleAdMobController.ShowFailedText));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_advertisement_unlocks_the_mode_and_the_music_pauses_only_when_not_muted(bool muted)
    {
        using var room = Room(new HintRoomSetup { MusicMuted = muted });
        room.OpenWindow();
        room.StartAd("Hint1");
        Assert.False(room.BlockPanel.Enabled);
        // Music that is muted is not paused, so there is nothing to resume later.
        Assert.Equal(!muted, room.MusicPaused);

        // The extra 100 ms carries the clock past the countdown. The reward arrives while the
        // advertisement is still open, so the hint is unlocked before CloseAd.
        room.Host.Advance(AdNetwork.RewardCountdownMs + 100);
        Assert.Contains("HandleRewardedAdRewarded event received for 1 Hint", room.Log);
        Assert.Same(room.Toumei, room.Hints.hint1_Sprite);
        Assert.True(room.ImagePanelShown);

        // Taken before closing, because closing is what loads the next advertisement.
        var loads = room.Count(RewardedLoad);
        room.CloseAd();
        Assert.False(room.MusicPaused);
        Assert.True(room.Music.IsPlaying);
        Assert.False(room.BlockPanel.Enabled);
        Assert.Equal(loads + 1, room.Count(RewardedLoad));
        // Compares the filtered log as a whole, so each event must appear exactly once, with
        // opening before closed.
        Assert.Equal(
            ["HandleRewardedAdOpening event received", "HandleRewardedAdClosed event received"],
            room.Log.Where(l => l is "HandleRewardedAdOpening event received" or "HandleRewardedAdClosed event received"));
    }

    [Fact]
    public void Muted_music_is_left_alone_by_pause_and_resume()
    {
        using var room = Room(new HintRoomSetup { MusicMuted = true });
        // Each half sets the state on the music itself first; the PauseBGM call that follows must
        // leave that state as it is.
        room.Music.Pause();
        room.Ads.PauseBGM(true);
        Assert.True(room.MusicPaused);

        room.Music.UnPause();
        room.Ads.PauseBGM(false);
        Assert.False(room.MusicPaused);
    }

    [Fact]
    public void A_failure_to_show_tells_the_player_lifts_the_block_resumes_the_music_and_loads_a_new_advertisement()
    {
        using var room = Room();
        // Uses the same network as the controller, because one full-screen advertisement at a time
        // is what makes the later show fail.
        var other = new InterstitialAd(room.Network, "another-unit");
        other.Load(new AdRequest());
        // Gives the other advertisement time to load before it is shown.
        room.Host.Advance(1000);
        room.OpenWindow();
        room.Tap("Button_Hint1");
        var loads = room.Count(RewardedLoad);

        // Another full-screen advertisement holds the screen when Yes asks for the rewarded one.
        other.Show();
        // Called directly in place of a tap on Yes. The rewarded advertisement is loaded, so this
        // gets past the loading checks and fails at showing.
        room.Ads.UserChoseToWatchAd();
        room.Host.Advance(500);

        Assert.Equal(Localizer.For(room.Host.World).Get(GoogleAdMobController.ShowFailedText), room.Hints.errorText!.Text);
        Assert.True(room.Shown(room.Hints.errorMessage));
        Assert.Contains(room.Log, l => l.StartsWith("HandleRewardedAdFailedToShow event received with message: Code 5", StringComparison.Ordinal));
        Assert.False(room.BlockPanel.Enabled);
        Assert.False(room.MusicPaused);
        // The advertisement that failed to show is replaced by a new load, as after a normal
        // close.
        Assert.Equal(loads + 1, room.Count(RewardedLoad));
        // Without a reward the hint stays locked.
        Assert.Null(room.Hints.hint1_Sprite);
    }

    /// <summary>
    /// The last column counts the request made at the start plus one for each check that retries:
    /// Fail with a network gives 1 + 2 = 3, while the other rows stay at 1.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Ok, true, 1)]
    [InlineData(AdNetworkMode.Fail, true, 3)]
    [InlineData(AdNetworkMode.Fail, false, 1)]
    [InlineData(AdNetworkMode.Offline, false, 1)]
    public void The_banner_is_requested_again_only_after_a_failure_and_only_with_the_network(AdNetworkMode mode, bool reachable, int requests)
    {
        // Checks every 2 s: after 5.5 s two checks have run.
        using var room = Room(new HintRoomSetup { Mode = mode, SettleMs = 500 });
        // Set after the room has settled, so the first request goes out in every row and this
        // affects just the later checks.
        room.Host.World.Platform.NetworkReachability = reachable ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
        room.Host.Advance(5000);

        Assert.Equal(2, room.Count("Ads Update Check"));
        Assert.Equal(requests, room.Count(BannerRequest));
        // The first request does not come from a check, hence one less.
        Assert.Equal(requests - 1, room.Count("Ads Update Check : RequestBanner"));
        // Repeated requests must not pile up banners on the network.
        Assert.True(room.Network.Banners.Count <= 1);
    }

    [Fact]
    public void A_new_banner_request_destroys_the_old_view()
    {
        using var room = Room();
        // Kept in a local because RequestBanner puts a new view into the field.
        var first = room.Ads.bannerView!;
        room.Ads.RequestBanner();
        room.Host.Advance(1000);

        Assert.True(first.IsDestroyed);
        // After the second banner has loaded, the network holds that one alone.
        Assert.Equal([room.Ads.bannerView!], room.Network.Banners);
    }

    [Fact]
    public void An_interstitial_loaded_one_and_a_half_seconds_after_the_request_to_show_is_shown_at_the_second_check()
    {
        using var room = Room(new HintRoomSetup { Mode = AdNetworkMode.Slow, InterstitialTimeOut = 3 });
        room.Ads.RequestInterstitial();
        // Leaves 1500 ms of loading time, so the load ends between the first check and the second,
        // which comes 2000 ms after the request to show.
        room.Host.Advance(AdNetwork.SlowLoadMs - 1500);
        var requestedAt = room.Host.World.Clock.NowMs;
        // Remembers the log length, so lines from before the request are skipped below.
        var from = room.Log.Count;
        room.Ads.RequestInterstitialShow(GoogleAdMobController.InterstitialType.End);
        Assert.True(room.Shown(room.AdCheckPanel));
        Assert.True(room.Shown(room.AdCheckText));

        room.Host.RunUntil(() => room.Network.FullScreenShowing, 5000);
        var shownAfter = room.Host.World.Clock.NowMs - requestedAt;
        // The allowance of two frames is for the clock, which moves in whole frames.
        Assert.InRange(shownAfter, 2000, 2000 + 2 * room.Host.FrameMs);

        var waitLines = room.Log.Skip(from).Where(l => l.StartsWith("インタースティシャル", StringComparison.Ordinal)).ToArray();
        // One waiting line, numbered 0, means that the first check found nothing and the second
        // one showed the advertisement.
        Assert.Equal(["インタースティシャル読み込み待機： 0 回目", "インタースティシャル：表示"], waitLines);
        Assert.True(room.MusicPaused);

        room.Host.RunFrames(1);
        Assert.False(room.Shown(room.AdCheckText));
        // Once the advertisement is up the text goes, but the panel stays behind it until the
        // close.
        Assert.True(room.Shown(room.AdCheckPanel));

        // The simulated network accepts a close after this delay, and the controller's reaction is
        // checked one frame later.
        room.Host.Advance(AdNetwork.InterstitialCloseDelayMs);
        Assert.True(room.Network.Close());
        room.Host.RunFrames(1);
        Assert.False(room.Shown(room.AdCheckPanel));
        Assert.False(room.MusicPaused);
        // A closed interstitial is destroyed, so another showing needs a new request.
        Assert.True(room.Ads.interstitial!.IsDestroyed);
    }

    /// <summary>
    /// With a limit of 2, the first check logs wait 0 and the second logs the timeout and wait 1,
    /// then hides the panel. With a limit of 0 no check runs, so nothing is logged and the panel
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "インタースティシャル読み込み待機： 0 回目", "インタースティシャル：タイムアウト", "インタースティシャル読み込み待機： 1 回目" }, false)]
    [InlineData(0, new string[0], true)]
    public void An_interstitial_that_never_loads_hides_the_panel_at_the_last_check(int timeOut, string[] lines, bool panelStays)
    {
        using var room = Room(new HintRoomSetup { Mode = AdNetworkMode.Fail, InterstitialTimeOut = timeOut });
        room.Ads.RequestInterstitial();
        var from = room.Log.Count;
        room.Ads.RequestInterstitialShow(GoogleAdMobController.InterstitialType.End);
        // Far longer than either limit needs, so the log and the panel have reached their final
        // state.
        room.Host.Advance(10_000);

        Assert.Equal(lines, room.Log.Skip(from).Where(l => l.StartsWith("インタースティシャル", StringComparison.Ordinal)));
        Assert.Equal(panelStays, room.Shown(room.AdCheckPanel));
        Assert.False(room.Network.FullScreenShowing);
        Assert.False(room.MusicPaused);
    }

    [Fact]
    public void Asking_to_show_with_none_shows_the_waiting_panel_and_nothing_more()
    {
        using var room = Room();
        room.Ads.RequestInterstitial();
        room.Ads.RequestInterstitialShow(GoogleAdMobController.InterstitialType.none);
        // Five seconds is ample for the requested interstitial to load, so the type none is what
        // keeps it from showing.
        room.Host.Advance(5000);

        Assert.True(room.Shown(room.AdCheckPanel));
        Assert.True(room.Shown(room.AdCheckText));
        Assert.False(room.Network.FullScreenShowing);
    }

    [Fact]
    public void The_ending_loads_the_interstitial_through_the_controller_and_shows_it_once_loaded()
    {
        using var room = Room();
        room.Gm.Escape();
        // The ending first waits for the door and then for the fade; 100 ms more carries the clock
        // past both.
        room.Host.Advance(GameManager.EscapeDoorDelayMs + GameManager.EscapeFadeDelayMs + 100);
        Assert.Equal(1, room.Count("AdMob : RequestInterstitial"));
        Assert.True(room.Shown(room.AdCheckPanel));

        room.Host.RunUntil(() => room.Network.FullScreenShowing, 2000);
        // The one on screen is the controller's own interstitial, not one the ending made for
        // itself.
        Assert.Same(room.Ads.interstitial, room.Network.Showing);
        Assert.Contains("インタースティシャル：表示", room.Log);
    }

    [Fact]
    public void The_banner_leaves_the_screen_with_the_scene()
    {
        using var room = Room();
        Assert.Single(room.Network.Banners);
        room.Host.World.CurrentScene!.Destroy(room.Ads.SceneObject);
        // Destroyed objects leave at the end of a frame, so one frame has to run before the banner
        // is gone.
        room.Host.RunFrames(1);

        Assert.Empty(room.Network.Banners);
    }
}
