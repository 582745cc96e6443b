using System.Globalization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Hints;

namespace RoomEscape.Game.Ads;

/// <summary>
/// Drives the three advertisement formats over the advertising network (<see cref="AdNetwork.For"/>): the banner at
/// the bottom of the screen, retried by <see cref="GMA_Update"/> after a failed load; the rewarded advertisement that
/// unlocks one hint mode; and one interstitial at the end, awaited at most <see cref="interstitial_TimeOut"/> one-second
/// checks. It pauses the music while a full-screen advertisement covers the screen (never a muted one) and tells the
/// player in the hint window's error panel when a rewarded advertisement cannot be shown. The scene holds it switched
/// off until <see cref="IDFA"/> switches it on; its start-up then initialises the network, requests the banner and
/// loads the first rewarded advertisement. Every request uses the Android identifiers. Main thread only: the network
/// raises its events there.
/// </summary>
public sealed class GoogleAdMobController : Component, IInterstitialAds
{
    /// <summary>What the interstitial is shown for.</summary>
    public enum InterstitialType
    {
        none = 0,
        End = 1,
    }

    /// <summary>Text keys of the error panel. The network text: the advertisement failed to load; no network connection.</summary>
    public const string NoNetworkText = "Ads.Error.NoNetwork";

    /// <summary>A rewarded load is still under way (ends with an ASCII full stop).</summary>
    public const string StillLoadingText = "Ads.Error.StillLoading";

    /// <summary>The last rewarded load failed (ends with an ASCII comma); a new load starts.</summary>
    public const string LoadFailedText = "Ads.Error.LoadFailed";

    /// <summary>Showing the rewarded advertisement failed.</summary>
    public const string ShowFailedText = "Ads.Error.ShowFailed";

    /// <summary>The game manager; gives the hint manager and the audio manager. Scene.</summary>
    public GameManager? gm;

    /// <summary>The periodic banner check (not used by the logic). Scene.</summary>
    public GMA_Update? gma_Update;

    /// <summary>The panel shown while the interstitial is awaited, and its text, shown until the interstitial opens. Scene.</summary>
    public SceneObject? adCheckPanel;
    public SceneObject? adCheckText;

    /// <summary>Ad unit identifiers of the banner; scene (an empty one is replaced by its test identifier at creation).</summary>
    public string bannerID_Android = string.Empty;
    public string bannerID_iOS = string.Empty;
    public string bannerID_Android_TEST = "ca-app-pub-3940256099942544/6300978111";
    public string bannerID_iOS_TEST = "ca-app-pub-3940256099942544/2934735716";

    /// <summary>The current banner; null before the first request.</summary>
    public BannerView? bannerView;

    /// <summary>True from a banner request until that request fails.</summary>
    public bool banner_Loading;

    /// <summary>The current rewarded advertisement.</summary>
    public RewardedAd? rewardedAd;

    /// <summary>True from a rewarded load request until that request fails; not cleared on success.</summary>
    public bool load;

    public string rewardID_Android = string.Empty;
    public string rewardID_iOS = string.Empty;
    public string rewardID_Android_TEST = "ca-app-pub-3940256099942544/5224354917";
    public string rewardID_iOS_TEST = "ca-app-pub-3940256099942544/1712485313";

    public string interstitialID_Android = string.Empty;
    public string interstitialID_iOS = string.Empty;
    public string interstitialID_Android_TEST = "ca-app-pub-3940256099942544/1033173712";
    public string interstitialID_iOS_TEST = "ca-app-pub-3940256099942544/4411468910";

    /// <summary>The interstitial; null until the ending begins.</summary>
    public InterstitialAd? interstitial;

    /// <summary>How many one-second checks the interstitial is given; scene.</summary>
    public int interstitial_TimeOut;

    /// <summary>Set once the room is finished (<see cref="RoomFinished"/>): every later request carries <see cref="HouseAd.FinishedKeyword"/>.</summary>
    public bool roomFinished;

    private AdNetwork? network;

    private AdNetwork Network => network ??= AdNetwork.For(World);

    private HintManager? Hints => gm?.HintMGR();

    /// <summary>Creation: every empty production identifier becomes its test identifier.</summary>
    protected override void OnCreate()
    {
        bannerID_Android = OrTest(bannerID_Android, bannerID_Android_TEST);
        bannerID_iOS = OrTest(bannerID_iOS, bannerID_iOS_TEST);
        rewardID_Android = OrTest(rewardID_Android, rewardID_Android_TEST);
        rewardID_iOS = OrTest(rewardID_iOS, rewardID_iOS_TEST);
        interstitialID_Android = OrTest(interstitialID_Android, interstitialID_Android_TEST);
        interstitialID_iOS = OrTest(interstitialID_iOS, interstitialID_iOS_TEST);
    }

    /// <summary>Start-up, once switched on: initialise the network (nothing waits for it), request the banner, load a rewarded advertisement.</summary>
    protected override void Start()
    {
        Network.Initialize(_ => { });
        RequestBanner();
        CreateAndLoadRewardedAd();
    }

    /// <summary>The banner, the interstitial and a showing rewarded advertisement leave the screen with the controller (a scene change), so none outlives its owner.</summary>
    protected override void OnDestroyed()
    {
        bannerView?.Destroy();
        interstitial?.Destroy();
        if (rewardedAd is { IsShowing: true })
        {
            rewardedAd.Destroy();
        }
    }

    /// <summary>
    /// The room is finished (the ending began, or Continue of a finished room): later requests say so, and a banner
    /// already requested is replaced by one for the finished room, so that it gives no advice for a room left behind.
    /// </summary>
    public void RoomFinished()
    {
        if (roomFinished)
        {
            return;
        }

        roomFinished = true;
        if (bannerView != null)
        {
            RequestBanner();
        }
    }

    // A request for the moment: the finished room's keyword once it is finished.
    private AdRequest Request() => roomFinished ? new AdRequest().AddKeyword(HouseAd.FinishedKeyword) : new AdRequest();

    /// <summary>Replaces the banner: the old view is destroyed, a new full-width one at the bottom is loaded.</summary>
    public void RequestBanner()
    {
        banner_Loading = true;
        bannerView?.Destroy();
        var width = (int)World.Screen.Size.X;
        bannerView = new BannerView(Network, bannerID_Android, AdSize.FullWidthAdaptive(width), AdPosition.Bottom);
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Opening += HandleAdOpened;
        bannerView.Closed += HandleAdClosed;
        bannerView.Paid += HandleOnPaidEvent;
        bannerView.Load(Request());
        Log("AdMob : RequestBanner");
    }

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        Log("HandleAdLoaded event received");
        var view = sender as BannerView ?? bannerView;
        Log(string.Format(CultureInfo.InvariantCulture, "Ad Height: {0}, width: {1}", view?.HeightPixels ?? 0f, view?.WidthPixels ?? 0f));
    }

    public void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        banner_Loading = false;
        Log("HandleFailedToReceiveAd event received with message: " + (args?.Error?.ToString() ?? string.Empty));
    }

    public void HandleAdOpened(object? sender, EventArgs args) => Log("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => Log("HandleAdClosed event received");

    public void HandleOnPaidEvent(object? sender, AdValueEventArgs args) => Log("HandleAdLeavingApplication event received");

    /// <summary>Creates and loads a new rewarded advertisement; the previous one is dropped without being destroyed.</summary>
    public void CreateAndLoadRewardedAd()
    {
        load = true;
        rewardedAd = new RewardedAd(Network, rewardID_Android);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(Request());
        Log("AdMob : CreateAndLoadRewardedAd");
    }

    /// <summary>
    /// Yes in the hint window's check panel: with a loaded rewarded advertisement, block input, hide the check panel,
    /// pause the music, let the hint window prepare the mode in <see cref="HintManager.selectMode"/>, then show the
    /// advertisement. Otherwise one of the three load-failure texts goes to the error panel (only the last starts a
    /// new load). Returns at once; the sequence runs on by itself.
    /// </summary>
    public void UserChoseToWatchAd() => RunSequence(WatchAd);

    private async Task WatchAd()
    {
        var hints = Hints;
        if (rewardedAd is { IsLoaded: true } ad)
        {
            gm?.Block(true, false);
            hints?.CheckPanel(false);
            PauseBGM(false);
            var prepared = hints == null || await hints.ImageLoad();
            if (!prepared)
            {
                // The hint window has lifted the block and told the player; the advertisement stays for next time.
                PauseBGM(true);
                return;
            }

            ad.Show();
            return;
        }

        hints?.CheckPanel(false);
        if (World.Platform.NetworkReachability == NetworkReachability.NotReachable)
        {
            hints?.ErrorMessage(NoNetworkText);
        }
        else if (load)
        {
            hints?.ErrorMessage(StillLoadingText);
        }
        else
        {
            hints?.ErrorMessage(LoadFailedText);
            CreateAndLoadRewardedAd();
        }
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        Log("HandleRewardedAdFailedToLoad event received with message: " + (args?.Error?.ToString() ?? string.Empty));
        load = false;
    }

    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        Log("HandleRewardedAdFailedToShow event received with message: " + (args?.Error?.ToString() ?? string.Empty));
        Hints?.ErrorMessage(ShowFailedText);
        PauseBGM(true);
        gm?.Block(false, false);
        CreateAndLoadRewardedAd();
    }

    /// <summary>The reward arrived: the prepared mode is shown and unlocked, whatever the reward's type and amount.</summary>
    public void HandleUserEarnedReward(object? sender, AdRewardEventArgs args)
    {
        var amount = args?.Reward.Amount ?? 0;
        var type = args?.Reward.Type ?? string.Empty;
        Log("HandleRewardedAdRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
        Hints?.ImageOpen();
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Log("HandleRewardedAdClosed event received");
        CreateAndLoadRewardedAd();
        Hints?.select?.SetActive(true);
        PauseBGM(true);
        gm?.Block(false, false);
    }

    /// <summary>Creates and loads the interstitial (the start of the ending).</summary>
    public void RequestInterstitial()
    {
        interstitial = new InterstitialAd(Network, interstitialID_Android);
        interstitial.Loaded += HandleOnAdLoaded;
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        interstitial.Opening += HandleOnAdOpening;
        interstitial.Closed += HandleOnAdClosed;
        interstitial.Load(Request());
        Log("AdMob : RequestInterstitial");
    }

    /// <summary>Shows the waiting panel and its text; with <see cref="InterstitialType.End"/> waits for the interstitial (one check a second, <see cref="interstitial_TimeOut"/> checks) and shows it once loaded.</summary>
    public void RequestInterstitialShow(InterstitialType type)
    {
        adCheckText?.SetActive(true);
        adCheckPanel?.SetActive(true);
        if (type == InterstitialType.End)
        {
            RunSequence(InterstitialWait);
        }
    }

    /// <summary>The ending's request: <see cref="RequestInterstitialShow"/> with <see cref="InterstitialType.End"/>.</summary>
    public void RequestInterstitialShow_End() => RequestInterstitialShow(InterstitialType.End);

    private async Task InterstitialWait()
    {
        for (var i = 0; i < interstitial_TimeOut; i++)
        {
            await Wait(1000);
            if (interstitial is { IsLoaded: true } ad)
            {
                PauseBGM(false);
                ad.Show();
                Log("インタースティシャル：表示");
                return;
            }

            if (i == interstitial_TimeOut - 1)
            {
                adCheckPanel?.SetActive(false);
                Log("インタースティシャル：タイムアウト");
            }

            Log(string.Format(CultureInfo.InvariantCulture, "インタースティシャル読み込み待機： {0} 回目", i));
        }
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Log("HandleAdLoaded event received");

    /// <summary>Logged only: the wait goes on until its time-out.</summary>
    public void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Log("HandleFailedToReceiveAd event received with message: " + (args?.Error?.ToString() ?? string.Empty));

    public void HandleOnAdOpening(object? sender, EventArgs args)
    {
        Log("HandleAdOpening event received");
        adCheckText?.SetActive(false);
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Log("HandleAdClosed event received");
        PauseBGM(true);
        adCheckPanel?.SetActive(false);
        interstitial?.Destroy();
    }

    /// <summary>True from a banner request until that request fails.</summary>
    public bool BannerLoading() => banner_Loading;

    /// <summary>Whether the current rewarded advertisement has loaded.</summary>
    public bool RewardIsLoaded() => rewardedAd?.IsLoaded ?? false;

    /// <summary>The rewarded advertisement's ad unit identifier.</summary>
    public string AdUnitId() => rewardID_Android;

    /// <summary>False pauses the background music, true resumes it; a muted music source is left alone.</summary>
    public void PauseBGM(bool b)
    {
        var audio = gm?.audioManager;
        if (audio?.bgm == null)
        {
            return;
        }

        var source = audio.AudioSourceGet();
        if (source.Mute)
        {
            return;
        }

        if (b)
        {
            source.UnPause();
        }
        else
        {
            source.Pause();
        }
    }

    private static string OrTest(string? production, string test) => string.IsNullOrEmpty(production) ? test : production;
}
