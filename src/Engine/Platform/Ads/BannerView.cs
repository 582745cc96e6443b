namespace RoomEscape.Engine.Platform.Ads;

/// <summary>
/// A banner strip: created with an ad unit identifier, a size and a position, it appears on screen once a load has
/// succeeded and stays until <see cref="Destroy"/>. Its events are raised on the main thread: loaded (followed by a
/// paid event worth nothing, since the house serves its own advertisements) and failed to load; opening and closed
/// exist for the contract but are never raised, since the house strip opens nothing.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetwork network;
    private int attempt;

    public BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(network);
        this.network = network;
        AdUnitId = adUnitId ?? string.Empty;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>The banner's width in screen pixels.</summary>
    public float WidthPixels => Size.Width;

    /// <summary>The banner's height in screen pixels.</summary>
    public float HeightPixels => Size.Height;

    /// <summary>True once a load has succeeded (and until the banner is destroyed).</summary>
    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>What the strip shows; null until loaded.</summary>
    public HouseAd? Creative { get; private set; }

    /// <summary>True while the banner is kept off the screen by <see cref="Hide"/>; it stays loaded and keeps its place.</summary>
    public bool IsHidden { get; private set; }

    public event EventHandler? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    /// <summary>An overlay opened from the banner; never raised, since the house strip opens nothing.</summary>
    public event EventHandler? Opening
    {
        add { }
        remove { }
    }

    /// <summary>That overlay closed; never raised.</summary>
    public event EventHandler? Closed
    {
        add { }
        remove { }
    }

    public event EventHandler<AdValueEventArgs>? Paid;

    /// <summary>Starts a load; a later load replaces the outcome of an earlier one still under way. Ignored once destroyed.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            return;
        }

        var mine = ++attempt;
        network.StartLoad(
            AdUnitId,
            request,
            () => mine == attempt && !IsDestroyed,
            creative =>
            {
                IsLoaded = true;
                Creative = creative;
                network.BannerLoaded(this);
                Loaded?.Invoke(this, EventArgs.Empty);
                Paid?.Invoke(this, new AdValueEventArgs(0, string.Empty));
            },
            error => FailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
    }

    /// <summary>Keeps the banner off the screen until <see cref="Show"/>; the host draws nothing for it meanwhile.</summary>
    public void Hide() => IsHidden = true;

    /// <summary>Puts a banner hidden by <see cref="Hide"/> back on the screen.</summary>
    public void Show() => IsHidden = false;

    /// <summary>Removes the banner from the screen for good; a load under way raises nothing.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        attempt++;
        network.BannerGone(this);
    }
}
