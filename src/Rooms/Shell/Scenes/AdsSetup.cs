using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Ads;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The advertising components (switched on by <see cref="IDFA"/> at start) and the panel shown while the
/// end-of-game interstitial is awaited, which sits above the end screen.
/// </summary>
public static class AdsSetup
{
    /// <summary>Seconds between banner checks, and how many one-second waits the interstitial gets.</summary>
    public const float BannerCheckSeconds = 30;
    public const int InterstitialTimeOut = 5;

    public static GoogleAdMobController Build(BuildContext ctx, SceneObject parent)
    {
        var obj = ctx.Scene.Create("GoogleAdMob", parent);
        var ads = obj.AddComponent(new GoogleAdMobController
        {
            gm = ctx.Gm,
            bannerID_Android = "ca-app-pub-3940256099942544/6300978111",
            rewardID_Android = "ca-app-pub-3940256099942544/5224354917",
            interstitialID_Android = "ca-app-pub-3940256099942544/1033173712",
            interstitial_TimeOut = InterstitialTimeOut,
        });
        ads.Enabled = false;
        var update = obj.AddComponent(new GMA_Update { adMobController = ads, timeOut = BannerCheckSeconds, timeElapsed = 0 });
        update.Enabled = false;
        ads.gma_Update = update;
        obj.AddComponent(new IDFA { googleAdMobController = ads, gma_Update = update });

        // The place kept for the banner below the bar, on a layer of its own that is always on (the title keeps
        // the same strip clear); it only tells the advertising network where to draw the banner.
        var bannerCanvas = ctx.Canvas("Canvas_Banner", SortOrders.Title);
        var bannerRoot = ctx.WideScreenRoot(bannerCanvas, "Banner");
        ctx.WideElement(bannerRoot, "BannerPlace", PlayingLayout.Banner).AddComponent(new BannerPlace());

        var canvas = ctx.Canvas("Canvas_AdCheck", SortOrders.Ending + 1);
        var panel = ctx.ScreenRoot(canvas, "InterstitialWait");
        ctx.Backdrop(panel, "InterstitialBackdrop");
        ctx.Image(panel, "Card", EndingLayout.InterstitialWait, ctx.Ui("InterstitialWait"));
        var text = ctx.Label(panel, "InterstitialWait_Text", EndingLayout.InterstitialWait_Text, "Ads.InterstitialWait", 52);
        ads.adCheckPanel = panel;
        ads.adCheckText = text.SceneObject;
        panel.SetActive(false);

        ctx.Gm.googleAdMob = ads;
        return ads;
    }
}
