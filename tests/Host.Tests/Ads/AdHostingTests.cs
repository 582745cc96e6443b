/*
 * Checks how the host's ads option turns into a simulated advertising network that the game can
 * use. Two tests start the real game through GameHost with a mode name. They then look at the
 * network registered for its world, the reachability the platform reports, and the banners on show
 * after some game time. The last one calls AdHosting.Register directly on a small rig world.
 */
using RoomEscape.Host.Ads;
using RoomEscape.Testing;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;

namespace RoomEscape.Host.Tests.Ads;

public class AdHostingTests
{
    [Theory]
    [InlineData("ok", AdNetworkMode.Ok, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("slow", AdNetworkMode.Slow, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("fail", AdNetworkMode.Fail, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("offline", AdNetworkMode.Offline, NetworkReachability.NotReachable)]
    public void The_ads_option_puts_a_network_of_its_mode_where_the_game_finds_it(string option, AdNetworkMode mode, NetworkReachability reachability)
    {
        using var host = GameHost.Start(ads: option);

        var network = host.Ads();
        Assert.Equal(mode, network.Mode);
        // The game looks its network up by world, so the host must hand out that very instance,
        // not an equal one.
        Assert.Same(network, AdNetwork.For(host.World));
        Assert.Equal(reachability, host.World.Platform.NetworkReachability);
    }

    /// <summary>What the strip shows a few seconds into the title screen, by mode (slow loads take three seconds).</summary>
    [Theory]
    [InlineData("ok", 600, true)]
    [InlineData("slow", 600, false)]
    [InlineData("slow", 3600, true)]
    [InlineData("fail", 3600, false)]
    [InlineData("offline", 3600, false)]
    public void The_game_banner_appears_only_when_the_network_serves_it(string option, double afterMs, bool shown)
    {
        using var host = GameHost.Start(ads: option);
        host.Advance(afterMs);

        // The failing modes are checked at 3600 ms, when even a slow load has already put its
        // banner up.
        Assert.Equal(shown ? 1 : 0, host.Ads().Banners.Count);
    }

    [Fact]
    public void An_unknown_mode_is_refused_with_the_modes_that_exist()
    {
        using var host = new AdRig();
        var ex = Assert.Throws<ArgumentException>(() => AdHosting.Register(host.Host.World, "sometimes"));
        Assert.Contains("ok, slow, fail or offline", ex.Message);
    }
}
