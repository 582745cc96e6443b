using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Host.Ads;

/// <summary>Puts the simulated advertising network into a world, as --ads asks, before its first scene starts.</summary>
public static class AdHosting
{
    /// <summary>
    /// Registers a network in <paramref name="mode"/> ("ok", "slow", "fail" or "offline") in the world's services,
    /// where <see cref="AdNetwork.For"/> finds it; "offline" also reports the network as not reachable. Returns it.
    /// </summary>
    public static AdNetwork Register(World world, string mode)
    {
        if (!AdNetwork.TryParseMode(mode, out var parsed))
        {
            throw new ArgumentException($"\"{mode}\" is no advertising network mode; use ok, slow, fail or offline.", nameof(mode));
        }

        var network = new AdNetwork(parsed);
        network.Attach(world);
        world.Services[typeof(AdNetwork)] = network;
        if (parsed == AdNetworkMode.Offline)
        {
            world.Platform.NetworkReachability = NetworkReachability.NotReachable;
        }

        return network;
    }

    /// <summary>The network registered in the world's services, or null.</summary>
    public static AdNetwork? Find(World world) =>
        world.Services.TryGetValue(typeof(AdNetwork), out var service) ? service as AdNetwork : null;
}
