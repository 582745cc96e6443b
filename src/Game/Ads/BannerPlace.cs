using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Ads;

/// <summary>
/// Marks the interface rectangle kept free for the bottom banner: once a frame it tells the advertising network
/// where that rectangle lies on screen (<see cref="AdNetwork.BannerPlace"/>), so the banner follows the interface's
/// scale at every window shape and never covers the bar or the room. Switched off or gone, it takes the place back.
/// </summary>
public sealed class BannerPlace : Component
{
    private AdNetwork? network;

    protected override void OnEnable() => Publish();

    protected override void Update() => Publish();

    protected override void OnDisable()
    {
        if (network != null)
        {
            network.BannerPlace = null;
        }
    }

    private void Publish()
    {
        network ??= AdNetwork.For(World);
        network.BannerPlace = ScreenLocator.Bounds(World, SceneObject);
    }
}
