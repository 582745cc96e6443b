namespace RoomEscape.Engine.Platform.Ads;

/// <summary>How the simulated advertising network behaves; it decides the outcome of every load started while it holds.</summary>
public enum AdNetworkMode
{
    /// <summary>Loads succeed after <see cref="AdNetwork.LoadMs"/>.</summary>
    Ok = 0,

    /// <summary>Loads succeed after <see cref="AdNetwork.SlowLoadMs"/>.</summary>
    Slow = 1,

    /// <summary>Loads fail with a no-fill error after <see cref="AdNetwork.FailMs"/>.</summary>
    Fail = 2,

    /// <summary>Loads fail with a network error after <see cref="AdNetwork.OfflineFailMs"/>; the host also reports the network as not reachable.</summary>
    Offline = 3,
}
