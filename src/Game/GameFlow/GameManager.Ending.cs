using RoomEscape.Game.Ads;
using RoomEscape.Game.Audio;

namespace RoomEscape.Game.GameFlow;

/// <summary>The ending: record the finished game, the door, the fade to the end screen and the interstitial.</summary>
public sealed partial class GameManager
{
    /// <summary>The key the ending records in the clear list, and Continue reads to know a finished game.</summary>
    public const string GameClearKey = "GameClear";

    /// <summary>The wait from the start of the ending to the door sound, in milliseconds.</summary>
    public const double EscapeDoorDelayMs = 400;

    /// <summary>The wait from the door sound to the fade-out, in milliseconds.</summary>
    public const double EscapeFadeDelayMs = 800;

    /// <summary>The interstitials used when the scene sets no <see cref="googleAdMob"/>; a stand-in that shows nothing unless replaced.</summary>
    public IInterstitialAds interstitialAds = NoInterstitialAds.Instance;

    /// <summary>
    /// The ending: blocks input for good (<see cref="escape"/> keeps image fades from lifting the block), records
    /// "GameClear", tells the advertisements the room is finished, starts loading the interstitial, plays the door after 400 ms, fades out 800 ms later, asks for
    /// the interstitial, shows the end card and the end screen, and lifts the block with the slide-in gesture left
    /// off. Returns at once.
    /// </summary>
    public void Escape() => RunSequence(EscapeSequence);

    private async Task EscapeSequence()
    {
        Block(true, true);
        escape = true;
        SaveMGR().Save_Clear(GameClearKey);
        googleAdMob?.RoomFinished();
        var ads = Interstitials();
        ads.RequestInterstitial();
        await Wait(EscapeDoorDelayMs);
        audioManager?.PlayOneShot(AudioManager.SE.Door);
        await Wait(EscapeFadeDelayMs);
        if (fadePanel != null)
        {
            await fadePanel.FadeWait(FadePanel.Type.Out);
        }

        ads.RequestInterstitialShow(GoogleAdMobController.InterstitialType.End);
        if (endCard != null)
        {
            endCard.Sprite = RoomSprite("EndCard");
        }

        finish?.SetActive(true);
        Block(false, false);
    }

    // The scene's ad controller, else the field's stand-in.
    private IInterstitialAds Interstitials() => googleAdMob ?? interstitialAds;
}
