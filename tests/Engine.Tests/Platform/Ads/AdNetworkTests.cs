/*
 * Runs the simulated advertisement network on the headless host's game clock and checks loading,
 * showing, rewards, closing, banners and house advertisements. Start registers an AdNetwork in the
 * chosen mode as a service of the host, beside a scene with one button that shows whether presses
 * still get through. Record attaches to the events of a full-screen ad and stamps each with the
 * game time. The tests load an ad, advance the clock, show or destroy it, and compare state with
 * events: state such as Showing changes within the call, while events arrive on a later frame.
 */
using RoomEscape.Engine.Localization;
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Tests.Support;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Tests.Platform.Ads;

public class AdNetworkTests
{
    private const string TestUnit = "ca-app-pub-3940256099942544/5224354917";

    private sealed class Button : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
    {
        public List<string> Calls { get; } = new();

        public void OnPointerPress(PointerEventData e) => Calls.Add("press");

        public void OnPointerRelease(PointerEventData e) => Calls.Add("release");

        public void OnPointerTap(PointerEventData e) => Calls.Add("tap");
    }

    /// <summary>A scene with one interface button, and the network registered as the host's service.</summary>
    private static (HeadlessHost Host, AdNetwork Network, Button Button) Start(AdNetworkMode mode, bool reachable = true)
    {
        var network = new AdNetwork(mode);
        // Filled by the scene builder, which runs inside TestHost.Start, so it is set by the time
        // this method returns.
        Button? button = null;
        var host = TestHost.Start(
            scene =>
            {
                var canvas = scene.Create("Canvas");
                canvas.AddComponent(new UiLayer(1));
                var o = scene.Create("Button", canvas);
                o.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300)));
                o.AddComponent(new UiImage());
                button = o.AddComponent(new Button());
            },
            new HeadlessHostOptions
            {
                Services = new Dictionary<Type, object> { [typeof(AdNetwork)] = network },
                Configure = w => w.Platform.NetworkReachability = reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
            });
        // Proves that the world hands out the registered instance; with another one, changes to
        // the mode or calls to Close would not touch the network the ads use.
        Assert.Same(network, AdNetwork.For(host.World));
        return (host, network, button!);
    }

    /// <summary>Records every event of a full-screen advertisement with the game time it arrived at.</summary>
    private static List<(string Event, double AtMs)> Record(FullScreenAd ad, HeadlessHost host)
    {
        // The list is returned at once and keeps filling as frames run. Events raised before
        // Record was called are missing from it, so the tests attach it before they load or show.
        var log = new List<(string, double)>();
        void Add(string e) => log.Add((e, host.World.Clock.NowMs));
        ad.Loaded += (_, _) => Add("loaded");
        ad.FailedToLoad += (_, a) => Add("failed:" + a.Error!.Code);
        ad.Opening += (_, _) => Add("opening");
        ad.FailedToShow += (_, a) => Add("failedToShow:" + a.Error!.Code);
        ad.Closed += (_, _) => Add("closed");
        // Only the rewarded kind has a reward event. It is logged as type and amount, such as
        // reward:Hint:1.
        if (ad is RewardedAd rewarded)
        {
            rewarded.UserEarnedReward += (_, a) => Add("reward:" + a.Reward.Type + ":" + a.Reward.Amount);
        }

        return log;
    }

    /// <summary>
    /// An unreachable network gives the same code 2 at the same time in Ok mode as Offline mode
    /// does on a reachable one. The unit's text makes no difference between the two Ok loads that
    /// succeed.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Ok, true, TestUnit, "loaded", AdNetwork.LoadMs)]
    [InlineData(AdNetworkMode.Ok, true, "my-production-unit", "loaded", AdNetwork.LoadMs)]
    [InlineData(AdNetworkMode.Slow, true, TestUnit, "loaded", AdNetwork.SlowLoadMs)]
    [InlineData(AdNetworkMode.Fail, true, TestUnit, "failed:3", AdNetwork.FailMs)]
    [InlineData(AdNetworkMode.Offline, true, TestUnit, "failed:2", AdNetwork.OfflineFailMs)]
    [InlineData(AdNetworkMode.Ok, false, TestUnit, "failed:2", AdNetwork.OfflineFailMs)]
    [InlineData(AdNetworkMode.Ok, true, "", "failed:1", 0)]
    public void A_load_has_one_outcome_by_mode_network_and_identifier_at_its_time_on_the_game_clock(
        AdNetworkMode mode, bool reachable, string unit, string outcome, double afterMs)
    {
        var (host, network, _) = Start(mode, reachable);
        using (host)
        {
            var ad = new RewardedAd(network, unit);
            var events = Record(ad, host);
            var start = host.World.Clock.NowMs;
            ad.Load(new AdRequest());
            // Load raises nothing itself, not even where the expected delay is 0; the outcome
            // waits for a frame.
            Assert.Empty(events);

            // The extra 5000 ms give a wrong second outcome time to turn up, which Assert.Single
            // would then catch.
            host.Advance(afterMs + 5000);
            var single = Assert.Single(events);
            Assert.Equal(outcome, single.Event);
            // Time moves in frames, so an event may come up to two frames after its due time, but
            // not before it.
            Assert.InRange(single.AtMs - start, afterMs, afterMs + 2 * host.FrameMs);
            Assert.Equal(outcome == "loaded", ad.IsLoaded);
        }
    }

    [Fact]
    public void A_rewarded_ad_earns_its_reward_and_shows_its_close_button_after_the_countdown_and_closes_only_when_closed()
    {
        var (host, network, _) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var ad = new RewardedAd(network, TestUnit);
            var events = Record(ad, host);
            ad.Load(new AdRequest());
            host.Advance(1000);
            // Drops the loaded event, so that the list holds just what follows from showing.
            events.Clear();

            var shownAt = host.World.Clock.NowMs;
            ad.Show();
            // Show takes the screen and the pointer and uses up the load within the call, while
            // the opening event is still to come.
            Assert.Same(ad, network.Showing);
            Assert.True(host.World.PointerDispatcher.Captured);
            Assert.False(ad.IsLoaded);
            Assert.Empty(events);

            // Stops 500 ms before the countdown ends. The time left may exceed 500 by up to one
            // frame, and must still be above zero.
            host.Advance(AdNetwork.RewardCountdownMs - 500);
            Assert.False(ad.CloseButtonShown);
            Assert.InRange(ad.CloseButtonRemainingMs, 1, 500 + host.FrameMs);

            // Now 500 ms past the countdown: the close button and the reward are both there, yet
            // the ad stays on screen until Close is called.
            host.Advance(1000);
            Assert.True(ad.CloseButtonShown);
            Assert.True(ad.RewardEarned);
            Assert.Equal(["opening", "reward:Hint:1"], events.Select(e => e.Event));
            Assert.InRange(events[1].AtMs - shownAt, AdNetwork.RewardCountdownMs, AdNetwork.RewardCountdownMs + 2 * host.FrameMs);
            Assert.Same(ad, network.Showing);

            // Close returns true when it took an ad down. Screen and pointer are free at once, the
            // closed event needs one more frame, and a second Close finds nothing and returns
            // false.
            Assert.True(network.Close());
            Assert.Null(network.Showing);
            Assert.False(host.World.PointerDispatcher.Captured);
            host.RunFrames(1);
            Assert.Equal("closed", events[^1].Event);
            Assert.False(network.Close());
        }
    }

    /// <summary>
    /// Closes 2000 ms into the countdown, then runs for twice its full length. A countdown left
    /// running after the close would show up as a reward event in that time.
    /// </summary>
    [Fact]
    public void Closing_a_rewarded_ad_before_its_countdown_ends_earns_nothing_even_later()
    {
        var (host, network, _) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var ad = new RewardedAd(network, TestUnit);
            var events = Record(ad, host);
            ad.Load(new AdRequest());
            host.Advance(1000);
            ad.Show();
            host.Advance(2000);
            network.Close();
            host.Advance(AdNetwork.RewardCountdownMs * 2);

            Assert.Equal(["loaded", "opening", "closed"], events.Select(e => e.Event));
            Assert.False(ad.RewardEarned);
        }
    }

    /// <summary>
    /// Looks on both sides of the limit: 100 ms before the delay the button is hidden, and after
    /// 200 ms more, 100 ms past it, the button is there.
    /// </summary>
    [Fact]
    public void The_interstitial_shows_its_close_button_two_seconds_after_it_is_shown()
    {
        var (host, network, _) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var ad = new InterstitialAd(network, "ca-app-pub-3940256099942544/1033173712");
            ad.Load(new AdRequest());
            host.Advance(1000);
            ad.Show();
            host.Advance(AdNetwork.InterstitialCloseDelayMs - 100);
            Assert.False(ad.CloseButtonShown);
            host.Advance(200);
            Assert.True(ad.CloseButtonShown);
        }
    }

    [Fact]
    public void While_a_full_screen_ad_shows_no_press_reaches_the_scene_and_afterwards_they_do_again()
    {
        var (host, network, button) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var ad = new InterstitialAd(network, TestUnit);
            ad.Load(new AdRequest());
            host.Advance(1000);

            // Showing captures the pointer, so a tap on the button's place is lost without even a
            // press. After Close the next tap goes through with no frame run in between.
            ad.Show();
            host.Tap(button.SceneObject);
            Assert.Empty(button.Calls);

            network.Close();
            host.Tap(button.SceneObject);
            Assert.Equal(["press", "release", "tap"], button.Calls);
        }
    }

    /// <summary>
    /// Capture in the middle of a press must not leave the button stuck down. It hears the release,
    /// but no tap, even though the pointer comes up over the same point.
    /// </summary>
    [Fact]
    public void A_press_held_when_the_ad_covers_the_screen_is_released_but_not_tapped()
    {
        var (host, network, button) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var ad = new InterstitialAd(network, TestUnit);
            ad.Load(new AdRequest());
            host.Advance(1000);

            var centre = ScreenLocatorCentre(host, button);
            host.PressAt(centre);
            ad.Show();
            host.ReleaseAt(centre);

            Assert.Equal(["press", "release"], button.Calls);
        }
    }

    /// <summary>
    /// Asks the layout where the button is instead of repeating its numbers; throws if the object
    /// has no place on the screen.
    /// </summary>
    private static Vector2 ScreenLocatorCentre(HeadlessHost host, Button button) =>
        ScreenLocator.Center(host.World, button.SceneObject)!.Value;

    /// <summary>
    /// Goes through the refusals in turn: no load yet, another ad on screen, and a load already
    /// spent by an earlier show. Refusals arrive as events, hence one frame before each check, and
    /// the last entry is read because the lists also hold earlier events.
    /// </summary>
    [Fact]
    public void Showing_fails_without_a_load_after_a_show_and_while_another_ad_covers_the_screen()
    {
        var (host, network, _) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var first = new InterstitialAd(network, TestUnit);
            var second = new RewardedAd(network, TestUnit);
            var firstEvents = Record(first, host);
            var secondEvents = Record(second, host);

            second.Show();
            host.RunFrames(1);
            Assert.Equal("failedToShow:" + AdError.NotReadyCode, secondEvents[^1].Event);
            Assert.Null(network.Showing);

            first.Load(new AdRequest());
            second.Load(new AdRequest());
            host.Advance(1000);
            first.Show();
            // Both ads are loaded here, so the one reason left for a refusal is that the first ad
            // covers the screen.
            second.Show();
            host.RunFrames(1);
            Assert.Equal("failedToShow:" + AdError.AlreadyShowingCode, secondEvents[^1].Event);
            Assert.Same(first, network.Showing);

            network.Close();
            // Its single load was used by the first Show, so showing again needs a new Load and
            // fails as not ready.
            first.Show();
            host.RunFrames(1);
            Assert.Equal("failedToShow:" + AdError.NotReadyCode, firstEvents[^1].Event);
        }
    }

    /// <summary>
    /// Destroy frees the screen and the pointer as Close does, but silently. The 3000 ms afterwards
    /// would let a late closed event arrive.
    /// </summary>
    [Fact]
    public void Destroying_a_showing_interstitial_takes_it_off_the_screen_and_gives_the_pointer_back_without_a_closed_event()
    {
        var (host, network, _) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var ad = new InterstitialAd(network, TestUnit);
            var events = Record(ad, host);
            ad.Load(new AdRequest());
            host.Advance(1000);
            ad.Show();
            ad.Destroy();
            host.Advance(3000);

            Assert.Null(network.Showing);
            Assert.False(host.World.PointerDispatcher.Captured);
            Assert.DoesNotContain(events, e => e.Event == "closed");
        }
    }

    [Fact]
    public void A_banner_is_on_screen_from_its_load_until_it_is_destroyed_and_a_destroyed_one_raises_nothing()
    {
        var (host, network, _) = Start(AdNetworkMode.Ok);
        using (host)
        {
            var size = AdSize.FullWidthAdaptive(1080);
            var shown = new BannerView(network, "ca-app-pub-3940256099942544/6300978111", size, AdPosition.Bottom);
            var dropped = new BannerView(network, TestUnit, size, AdPosition.Bottom);
            var raised = new List<string>();
            shown.Loaded += (_, _) => raised.Add("shown:loaded");
            shown.Paid += (_, a) => raised.Add("shown:paid:" + a.ValueMicros);
            dropped.Loaded += (_, _) => raised.Add("dropped:loaded");
            shown.Load(new AdRequest());
            dropped.Load(new AdRequest());
            Assert.Empty(network.Banners);

            // Destroyed while its load is still under way: its loaded event must not come, and it
            // must not appear among the banners.
            dropped.Destroy();
            host.Advance(1000);
            // The paid event follows the loaded one and carries a value of 0.
            Assert.Equal(["shown:loaded", "shown:paid:0"], raised);
            Assert.Equal([shown], network.Banners);
            Assert.Equal(1080f, shown.WidthPixels);
            Assert.True(shown.HeightPixels > 0 && shown.HeightPixels < 1080);
            Assert.NotNull(shown.Creative);

            shown.Destroy();
            Assert.Empty(network.Banners);
        }
    }

    [Fact]
    public void The_house_serves_its_finished_room_advertisement_only_to_requests_that_name_it_and_names_the_game_by_its_name()
    {
        var (host, network, _) = Start(AdNetworkMode.Ok);
        using (host)
        {
            // Loads one banner after another and collects what each shows.
            List<HouseAd> Serve(Func<AdRequest> request, int count)
            {
                // Takes a function rather than a request, so each banner gets a fresh AdRequest.
                // The creative is read before Destroy, and each banner is gone before the next one
                // loads.
                var served = new List<HouseAd>();
                for (var i = 0; i < count; i++)
                {
                    var banner = new BannerView(network, TestUnit, AdSize.FullWidthAdaptive(1080), AdPosition.Bottom);
                    banner.Load(request());
                    host.Advance(1000);
                    served.Add(banner.Creative!);
                    banner.Destroy();
                }

                return served;
            }

            // Twice as many loads as there are house ads, enough for each ad without a keyword to
            // come up at least once; the distinct count below relies on that.
            var plain = Serve(() => new AdRequest(), 2 * HouseAd.All.Count);
            Assert.All(plain, ad => Assert.Null(ad.Keyword));
            Assert.Contains(plain, ad => ad.Body == "Ads.House.3.Body");
            Assert.Equal(HouseAd.All.Count(a => a.Keyword == null), plain.Distinct().Count());
            // Headline holds a text key, so the English text is looked up before comparing. No ad
            // may show the bare name RoomEscape, and at least one must show the product name.
            Assert.DoesNotContain(plain, ad => Localizer.OwnText("en", ad.Headline) == "RoomEscape");
            Assert.Contains(plain, ad => Localizer.OwnText("en", ad.Headline) == ProductInfo.Name);

            // The unknown keyword comes first on purpose: it must not stop the search before the
            // matching one is reached.
            var finished = Serve(() => new AdRequest().AddKeyword("unknown").AddKeyword(HouseAd.FinishedKeyword), 3);
            Assert.All(finished, ad => Assert.Equal(("Ads.House.Finished.Headline", "Ads.House.Finished.Body"), (ad.Headline, ad.Body)));

            // A keyword the house has nothing for is served like a plain request.
            Assert.All(Serve(() => new AdRequest().AddKeyword("unknown"), 3), ad => Assert.Null(ad.Keyword));
        }
    }

    /// <summary>
    /// The slow load is still pending after 1000 ms when the mode changes and a second load starts.
    /// One failure is the whole record, so the first load must be dropped and not raise loaded
    /// later.
    /// </summary>
    [Fact]
    public void A_later_load_replaces_the_outcome_of_one_still_under_way()
    {
        var (host, network, _) = Start(AdNetworkMode.Slow);
        using (host)
        {
            var ad = new RewardedAd(network, TestUnit);
            var events = Record(ad, host);
            ad.Load(new AdRequest());
            host.Advance(1000);
            network.Mode = AdNetworkMode.Fail;
            ad.Load(new AdRequest());
            host.Advance(5000);

            Assert.Equal(["failed:3"], events.Select(e => e.Event));
            Assert.False(ad.IsLoaded);
        }
    }

    /// <summary>
    /// For creates a network on first use and keeps it for that world, so the second call returns
    /// the same instance. The callback of Initialize waits for the next frame, as the ad events do.
    /// </summary>
    [Fact]
    public void Without_a_registered_network_the_world_gets_one_that_serves_normally()
    {
        using var host = TestHost.Start(_ => { });
        var network = AdNetwork.For(host.World);
        Assert.Same(network, AdNetwork.For(host.World));
        Assert.Equal(AdNetworkMode.Ok, network.Mode);

        var initialised = false;
        network.Initialize(_ => initialised = true);
        Assert.False(initialised);
        host.RunFrames(1);
        Assert.True(initialised);
    }

    /// <summary>
    /// Case is ignored and surrounding spaces are trimmed, so SLOW and " offline " are both
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("ok", AdNetworkMode.Ok)]
    [InlineData("SLOW", AdNetworkMode.Slow)]
    [InlineData("fail", AdNetworkMode.Fail)]
    [InlineData(" offline ", AdNetworkMode.Offline)]
    public void Modes_read_from_their_command_line_words(string word, AdNetworkMode expected)
    {
        Assert.True(AdNetwork.TryParseMode(word, out var mode));
        Assert.Equal(expected, mode);
    }

    /// <summary>
    /// Parsing reports failure by returning false, for null as well, and does not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("online")]
    [InlineData(null)]
    public void Other_words_are_not_modes(string? word) => Assert.False(AdNetwork.TryParseMode(word, out _));
}
