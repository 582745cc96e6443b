namespace RoomEscape.Engine.Platform.Ads;

/// <summary>
/// An advertisement that covers the whole screen when shown: created with an ad unit identifier, loaded with a
/// request, shown at most once per successful load. <see cref="Show"/> covers the screen at once (the scene loses the
/// pointer in the same call) and raises opening next; the close button appears <see cref="CloseButtonDelayMs"/> later;
/// <see cref="AdNetwork.Close"/> takes it off the screen and raises closed. Showing one that has not loaded, or while
/// another covers the screen, raises failed to show instead. Every event is raised on the main thread, later than
/// the call that caused it.
/// </summary>
public abstract class FullScreenAd
{
    private int loadAttempt;
    private int showing;

    protected FullScreenAd(AdNetwork network, string adUnitId, FullScreenFormat format, double closeButtonDelayMs)
    {
        ArgumentNullException.ThrowIfNull(network);
        Network = network;
        AdUnitId = adUnitId ?? string.Empty;
        Format = format;
        CloseButtonDelayMs = closeButtonDelayMs;
    }

    public AdNetwork Network { get; }

    public string AdUnitId { get; }

    public FullScreenFormat Format { get; }

    /// <summary>True from a successful load until the advertisement is shown or destroyed.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True once it has been shown.</summary>
    public bool WasShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True while it covers the screen.</summary>
    public bool IsShowing => Network.Showing == this;

    /// <summary>What it shows; null until loaded.</summary>
    public HouseAd? Creative { get; private set; }

    /// <summary>Game time when it was shown, in milliseconds.</summary>
    public double ShownAtMs { get; private set; }

    /// <summary>How long after showing the close button appears, in milliseconds.</summary>
    public double CloseButtonDelayMs { get; }

    /// <summary>True while it shows and its close button is there to be pressed.</summary>
    public bool CloseButtonShown { get; private set; }

    /// <summary>Milliseconds of game time until the close button appears (0 once it is there or when not showing); for the host's countdown.</summary>
    public double CloseButtonRemainingMs => IsShowing && !CloseButtonShown ? Math.Max(0, ShownAtMs + CloseButtonDelayMs - Network.NowMs) : 0;

    public event EventHandler? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public event EventHandler? Opening;

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public event EventHandler? Closed;

    /// <summary>Starts a load; a later load replaces the outcome of an earlier one still under way. Ignored once destroyed.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            return;
        }

        var mine = ++loadAttempt;
        IsLoaded = false;
        Network.StartLoad(
            AdUnitId,
            request,
            () => mine == loadAttempt && !IsDestroyed,
            creative =>
            {
                IsLoaded = true;
                WasShown = false;
                Creative = creative;
                Loaded?.Invoke(this, EventArgs.Empty);
            },
            error => FailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
    }

    /// <summary>Covers the screen with the advertisement now; opening follows. See the class summary for failures.</summary>
    public void Show()
    {
        if (IsDestroyed || !IsLoaded)
        {
            Network.Post(() => FailedToShow?.Invoke(this, new AdErrorEventArgs(AdError.NotReady())));
            return;
        }

        if (!Network.Present(this))
        {
            Network.Post(() => FailedToShow?.Invoke(this, new AdErrorEventArgs(AdError.AlreadyShowing())));
            return;
        }

        IsLoaded = false;
        WasShown = true;
        ShownAtMs = Network.NowMs;
        CloseButtonShown = false;
        var mine = ++showing;
        OnShowing();
        Network.Post(() => Opening?.Invoke(this, EventArgs.Empty));
        Network.After(CloseButtonDelayMs, () =>
        {
            if (mine != showing || !IsShowing)
            {
                return;
            }

            CloseButtonShown = true;
            OnCloseButtonShown();
        });
    }

    /// <summary>Takes it off the screen without any event (if it shows) and makes it useless: a load under way raises nothing.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        loadAttempt++;
        if (IsShowing)
        {
            Network.Remove(this);
            Dismissed(raiseClosed: false);
        }
    }

    /// <summary>Runs inside <see cref="Show"/> once the advertisement covers the screen.</summary>
    protected virtual void OnShowing()
    {
    }

    /// <summary>Runs on the main thread when the close button appears while it shows.</summary>
    protected virtual void OnCloseButtonShown()
    {
    }

    /// <summary>Called by the network after taking it off the screen.</summary>
    internal void Dismissed(bool raiseClosed)
    {
        showing++;
        CloseButtonShown = false;
        if (raiseClosed)
        {
            Network.Post(() => Closed?.Invoke(this, EventArgs.Empty));
        }
    }
}
