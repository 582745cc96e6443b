/*
 * Checks which clicks close a full-screen advertisement and which reach the scene under it. AdRig
 * sends each frame's pointer through AdPointerGate before the world sees it. The rig's Probe
 * covers the whole screen and records press, release and tap, while its Watch records the raw
 * pointer of every frame. Each test shows an ad, plays a pointer sequence frame by frame, then
 * compares the ad's state with what those two recorded.
 */
using System.Numerics;
using RoomEscape.Engine.Platform.Ads;

namespace RoomEscape.Host.Tests.Ads;

public class AdPointerGateTests
{
    /// <summary>
    /// A point away from the close button but still over the Probe, so a click that leaked through
    /// would be recorded.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(270, 700);

    [Theory]
    [InlineData(FullScreenFormat.Rewarded)]
    [InlineData(FullScreenFormat.Interstitial)]
    public void A_click_on_the_shown_close_button_closes_the_advertisement_and_the_scene_sees_nothing_of_it(FullScreenFormat format)
    {
        using var rig = new AdRig();
        FullScreenAd ad = format == FullScreenFormat.Rewarded ? rig.Rewarded() : rig.Interstitial();
        var closed = 0;
        ad.Closed += (_, _) => closed++;
        // Remembers how many frames have been recorded, so that only those from here on are
        // searched for a pressed, held or released pointer.
        var seen = rig.Watch.Frames.Count;

        rig.Rest(ad.CloseButtonDelayMs + 50, rig.CloseButton);
        Assert.True(ad.CloseButtonShown);
        rig.Press(rig.CloseButton);
        // The press alone must not close the ad; the click counts on release, so a player can
        // still slide off the button.
        Assert.True(ad.IsShowing);
        rig.Release(rig.CloseButton);
        rig.Rest(50);

        Assert.Null(rig.Ads.Showing);
        Assert.False(rig.Host.World.PointerDispatcher.Captured);
        Assert.Equal(1, closed);
        Assert.Empty(rig.Probe.Calls);
        Assert.False(rig.Watch.SawButtonSince(seen));
        // The pattern is false for an interstitial because of its type, so one line checks that a
        // rewarded ad has paid out and that the other format has no reward to give.
        Assert.Equal(format == FullScreenFormat.Rewarded, ad is RewardedAd { RewardEarned: true });
    }

    public enum Miss
    {
        PressedAndReleasedBeforeTheButtonShowed,
        PressedBeforeTheButtonShowedAndReleasedAfter,
        ClickedElsewhere,
        PressedOnTheButtonAndReleasedAway,
        PressedAwayAndReleasedOnTheButton,
    }

    [Theory]
    [InlineData(Miss.PressedAndReleasedBeforeTheButtonShowed)]
    [InlineData(Miss.PressedBeforeTheButtonShowedAndReleasedAfter)]
    [InlineData(Miss.ClickedElsewhere)]
    [InlineData(Miss.PressedOnTheButtonAndReleasedAway)]
    [InlineData(Miss.PressedAwayAndReleasedOnTheButton)]
    public void Any_other_click_leaves_the_advertisement_up_and_reaches_nothing(Miss miss)
    {
        using var rig = new AdRig();
        var ad = rig.Interstitial();
        var seen = rig.Watch.Frames.Count;
        var wait = AdNetwork.InterstitialCloseDelayMs + 50;
        switch (miss)
        {
            case Miss.PressedAndReleasedBeforeTheButtonShowed:
                rig.Tap(rig.CloseButton);
                // Waiting until the button shows proves that the early click was dropped and not
                // kept for later.
                rig.Rest(wait, rig.CloseButton);
                break;
            case Miss.PressedBeforeTheButtonShowedAndReleasedAfter:
                rig.Press(rig.CloseButton);
                // The pointer stays down on the button's place until the button appears, for 200
                // frames at most. The release then lands on a visible button, but its press came
                // too early to count.
                for (var t = 0; t < 200 && !ad.CloseButtonShown; t++)
                {
                    rig.Hold(rig.CloseButton);
                }

                Assert.True(ad.CloseButtonShown);
                rig.Release(rig.CloseButton);
                break;
            case Miss.ClickedElsewhere:
                rig.Rest(wait);
                rig.Tap(Elsewhere);
                break;
            case Miss.PressedOnTheButtonAndReleasedAway:
                rig.Rest(wait);
                rig.Press(rig.CloseButton);
                // Moves the pointer while it is still down, so press and release fall on different
                // sides of the button's edge.
                rig.Hold(Elsewhere);
                rig.Release(Elsewhere);
                break;
            case Miss.PressedAwayAndReleasedOnTheButton:
                rig.Rest(wait);
                rig.Press(Elsewhere);
                rig.Hold(rig.CloseButton);
                rig.Release(rig.CloseButton);
                break;
        }

        // Gives a close that takes effect a little late time to show up before the ad is checked.
        rig.Rest(50);
        Assert.True(ad.IsShowing);
        Assert.True(ad.CloseButtonShown);
        Assert.Empty(rig.Probe.Calls);
        Assert.False(rig.Watch.SawButtonSince(seen));
    }

    [Fact]
    public void A_press_made_before_the_advertisement_appeared_is_still_released_into_the_scene_without_a_tap()
    {
        using var rig = new AdRig();
        // Loads the ad by hand because rig.Interstitial would also show it, and the press has to
        // fall between the load and Show.
        var ad = new InterstitialAd(rig.Ads, "interstitial");
        ad.Load(new AdRequest());
        rig.Rest(AdNetwork.LoadMs + 50);

        rig.Press(Elsewhere);
        ad.Show();
        rig.Hold(Elsewhere);
        rig.Release(Elsewhere);

        Assert.True(ad.IsShowing);
        // The scene saw the press, so it must get the release too, or its button would stay
        // pressed. There is no tap, because an ad came up in between.
        Assert.Equal(["press", "release"], rig.Probe.Calls);
        Assert.Null(rig.Host.World.PointerDispatcher.Pressed);
    }

    [Fact]
    public void Once_the_advertisement_is_closed_the_next_click_reaches_the_scene_again()
    {
        using var rig = new AdRig();
        rig.Interstitial();
        rig.Rest(AdNetwork.InterstitialCloseDelayMs + 50);
        rig.Tap(rig.CloseButton);
        Assert.Empty(rig.Probe.Calls);

        // The same point is clicked again on purpose: with the ad gone, the Probe under it gets
        // the full press, release and tap.
        rig.Tap(rig.CloseButton);

        Assert.Equal(["press", "release", "tap"], rig.Probe.Calls);
    }
}
