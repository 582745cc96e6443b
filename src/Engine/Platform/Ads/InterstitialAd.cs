namespace RoomEscape.Engine.Platform.Ads;

/// <summary>A full-screen card whose close button appears <see cref="AdNetwork.InterstitialCloseDelayMs"/> after it is shown. Events: opening, closed.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId, FullScreenFormat.Interstitial, AdNetwork.InterstitialCloseDelayMs)
    {
    }
}
