using RoomEscape.Game.Ads;

namespace RoomEscape.Game.GameFlow;

/// <summary>Interstitials that never load and show nothing: the ending's stand-in when the scene has no ad controller.</summary>
public sealed class NoInterstitialAds : IInterstitialAds
{
    /// <summary>The one stand-in.</summary>
    public static readonly NoInterstitialAds Instance = new();

    private NoInterstitialAds()
    {
    }

    /// <inheritdoc />
    public void RequestInterstitial()
    {
    }

    /// <inheritdoc />
    public void RequestInterstitialShow(GoogleAdMobController.InterstitialType type)
    {
    }
}
