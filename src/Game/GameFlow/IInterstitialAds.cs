using RoomEscape.Game.Ads;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// What the ending asks of the advertising: start loading the interstitial, and later show it once it has loaded
/// (the ad side decides what to do when it has not). <see cref="GoogleAdMobController"/> provides it; without one,
/// <see cref="GameManager.interstitialAds"/> holds <see cref="NoInterstitialAds"/>.
/// </summary>
public interface IInterstitialAds
{
    /// <summary>Starts loading the interstitial; returns at once.</summary>
    void RequestInterstitial();

    /// <summary>Asks for the interstitial of <paramref name="type"/> to be shown once it has loaded; returns at once.</summary>
    void RequestInterstitialShow(GoogleAdMobController.InterstitialType type);
}
