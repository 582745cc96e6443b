using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Platform.Ads;

/// <summary>
/// The advertising network the game talks to: a local simulation that reaches no network. Banners, rewarded
/// advertisements and interstitials load by <see cref="Mode"/> (decided when the load starts): <see cref="AdNetworkMode.Ok"/>
/// after <see cref="LoadMs"/>, <see cref="AdNetworkMode.Slow"/> after <see cref="SlowLoadMs"/>, <see cref="AdNetworkMode.Fail"/>
/// fails after <see cref="FailMs"/>, and <see cref="AdNetworkMode.Offline"/> or a world whose network is not reachable
/// fails after <see cref="OfflineFailMs"/>; an empty ad unit identifier fails at once. Every identifier that is not
/// empty is served alike. Times are milliseconds of game time; every event is raised on the main thread through the
/// world's scheduler, never inside the call that caused it.
/// <para>
/// The host draws what is showing: the loaded banners (<see cref="Banners"/>) and the one full-screen advertisement
/// (<see cref="Showing"/>). While a full-screen advertisement shows, the scene receives no presses
/// (<see cref="Input.PointerDispatcher.Captured"/>), and the host calls <see cref="Close"/> when the player presses its
/// close button (shown once <see cref="FullScreenAd.CloseButtonShown"/>).
/// </para>
/// Main thread only.
/// </summary>
public sealed class AdNetwork
{
    /// <summary>How long a load takes in <see cref="AdNetworkMode.Ok"/>, in milliseconds.</summary>
    public const double LoadMs = 500;

    /// <summary>How long a load takes in <see cref="AdNetworkMode.Slow"/>, in milliseconds.</summary>
    public const double SlowLoadMs = 3000;

    /// <summary>How long a load takes to fail in <see cref="AdNetworkMode.Fail"/>, in milliseconds.</summary>
    public const double FailMs = 500;

    /// <summary>How long a load takes to fail without network, in milliseconds.</summary>
    public const double OfflineFailMs = 200;

    /// <summary>The rewarded advertisement's countdown: the reward is earned and the close button appears after it, in milliseconds.</summary>
    public const double RewardCountdownMs = 5000;

    /// <summary>When the interstitial's close button appears after it is shown, in milliseconds.</summary>
    public const double InterstitialCloseDelayMs = 2000;

    /// <summary>The reward every rewarded advertisement gives.</summary>
    public static readonly AdReward Reward = new("Hint", 1);

    private readonly List<BannerView> banners = new();
    private World? world;
    private int nextCreative;

    public AdNetwork(AdNetworkMode mode = AdNetworkMode.Ok)
    {
        Mode = mode;
    }

    /// <summary>How loads started from now on behave.</summary>
    public AdNetworkMode Mode { get; set; }

    /// <summary>True once <see cref="Initialize"/> has been called.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The banners on screen (loaded and not destroyed), oldest first.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    /// <summary>The full-screen advertisement covering the screen, or null.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>
    /// The strip the interface keeps free for bottom banners (screen pixels, y down), set by the scene; the host draws
    /// bottom banners inside it, never taller than it. Null: the scene keeps no place, and banners run along the
    /// bottom edge of the screen.
    /// </summary>
    public ScreenRect? BannerPlace { get; set; }

    /// <summary>True while a full-screen advertisement covers the screen ("full-screen showing").</summary>
    public bool FullScreenShowing => Showing != null;

    /// <summary>The game clock now, in milliseconds.</summary>
    public double NowMs => RequireWorld().Clock.NowMs;

    /// <summary>
    /// The network that serves <paramref name="world"/>: the one the host registered in <see cref="World.Services"/>,
    /// or a new one in <see cref="AdNetworkMode.Ok"/> registered there now.
    /// </summary>
    public static AdNetwork For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGetValue(typeof(AdNetwork), out var service) && service is AdNetwork registered)
        {
            registered.Attach(world);
            return registered;
        }

        var made = new AdNetwork();
        made.Attach(world);
        world.Services[typeof(AdNetwork)] = made;
        return made;
    }

    /// <summary>Binds the network to the world whose clock, scheduler, network reachability and pointer it uses; one world per network.</summary>
    public void Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (this.world != null && this.world != world)
        {
            throw new InvalidOperationException("This AdNetwork already serves another world; make one AdNetwork per world.");
        }

        this.world = world;
    }

    /// <summary>Reads "ok", "slow", "fail" or "offline" (any letter case).</summary>
    public static bool TryParseMode(string? text, out AdNetworkMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "ok":
                mode = AdNetworkMode.Ok;
                return true;
            case "slow":
                mode = AdNetworkMode.Slow;
                return true;
            case "fail":
                mode = AdNetworkMode.Fail;
                return true;
            case "offline":
                mode = AdNetworkMode.Offline;
                return true;
            default:
                mode = AdNetworkMode.Ok;
                return false;
        }
    }

    /// <summary>Initialises the network; <paramref name="onComplete"/> runs on the main thread in the next continuation step.</summary>
    public void Initialize(Action<AdInitStatus>? onComplete)
    {
        IsInitialized = true;
        if (onComplete != null)
        {
            Post(() => onComplete(new AdInitStatus(true)));
        }
    }

    /// <summary>
    /// The player closes the full-screen advertisement (the host's close button, or a test): it leaves the screen,
    /// the scene gets the pointer back, and its closed event follows. A rewarded advertisement closed before its
    /// countdown ended earns nothing. False when nothing is showing.
    /// </summary>
    public bool Close()
    {
        var ad = Showing;
        if (ad == null)
        {
            return false;
        }

        Remove(ad);
        ad.Dismissed(raiseClosed: true);
        return true;
    }

    internal World RequireWorld() =>
        world ?? throw new InvalidOperationException("This AdNetwork serves no world yet: get it with AdNetwork.For(world).");

    internal void Post(Action action) => RequireWorld().Scheduler.Post(action);

    internal void After(double delayMs, Action action) => RequireWorld().Scheduler.After(delayMs, action);

    /// <summary>Starts one load for <paramref name="request"/>; exactly one of the two callbacks runs later on the main thread, unless <paramref name="stillWanted"/> is false by then.</summary>
    internal void StartLoad(string adUnitId, AdRequest request, Func<bool> stillWanted, Action<HouseAd> loaded, Action<AdError> failed)
    {
        var w = RequireWorld();
        AdError? error;
        double delay;
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            error = AdError.InvalidRequest();
            delay = 0;
        }
        else if (Mode == AdNetworkMode.Offline || w.Platform.NetworkReachability == NetworkReachability.NotReachable)
        {
            error = AdError.NetworkError();
            delay = OfflineFailMs;
        }
        else if (Mode == AdNetworkMode.Fail)
        {
            error = AdError.NoFill();
            delay = FailMs;
        }
        else
        {
            error = null;
            delay = Mode == AdNetworkMode.Slow ? SlowLoadMs : LoadMs;
        }

        w.Scheduler.After(delay, () =>
        {
            if (!stillWanted())
            {
                return;
            }

            if (error != null)
            {
                failed(error);
            }
            else
            {
                loaded(NextCreative(request));
            }
        });
    }

    internal void BannerLoaded(BannerView banner)
    {
        if (!banners.Contains(banner))
        {
            banners.Add(banner);
        }
    }

    internal void BannerGone(BannerView banner) => banners.Remove(banner);

    /// <summary>Puts <paramref name="ad"/> over the screen and takes the pointer from the scene; false when another one shows.</summary>
    internal bool Present(FullScreenAd ad)
    {
        if (Showing != null)
        {
            return false;
        }

        Showing = ad;
        RequireWorld().PointerDispatcher.Captured = true;
        return true;
    }

    /// <summary>Takes <paramref name="ad"/> off the screen (when it shows) and gives the pointer back to the scene.</summary>
    internal void Remove(FullScreenAd ad)
    {
        if (Showing != ad)
        {
            return;
        }

        Showing = null;
        RequireWorld().PointerDispatcher.Captured = false;
    }

    // One turn shared by every request: each load takes the next advertisement of those served for its request.
    private HouseAd NextCreative(AdRequest request)
    {
        var all = HouseAd.For(request);
        var ad = all[nextCreative % all.Count];
        nextCreative++;
        return ad;
    }
}
