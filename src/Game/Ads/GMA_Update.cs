using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Ads;

/// <summary>
/// The periodic banner check, once per frame while switched on: every <see cref="timeOut"/> seconds of game time it
/// requests the banner again when the last request failed and the network is reachable. A banner that loaded is never
/// replaced. The scene holds it switched off until <see cref="IDFA"/> switches it on.
/// </summary>
public sealed class GMA_Update : Component
{
    /// <summary>The ad controller; scene.</summary>
    public GoogleAdMobController? adMobController;

    /// <summary>Seconds between checks; scene.</summary>
    public float timeOut;

    /// <summary>Seconds since the last check; its starting value is set in the scene.</summary>
    public float timeElapsed;

    /// <summary>Adds the frame time; at each <see cref="timeOut"/> retries a failed banner (with the network) and logs the check.</summary>
    protected override void Update()
    {
        timeElapsed += (float)(World.Clock.DeltaMs / 1000.0);
        if (timeElapsed < timeOut)
        {
            return;
        }

        timeElapsed = 0;
        if (adMobController != null
            && World.Platform.NetworkReachability != NetworkReachability.NotReachable
            && !adMobController.banner_Loading)
        {
            adMobController.RequestBanner();
            Log("Ads Update Check : RequestBanner");
        }

        Log("Ads Update Check");
    }
}
