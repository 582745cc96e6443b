using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform.Ads;

namespace RoomEscape.Host.Ads;

/// <summary>
/// Gives the full-screen advertisement the pointer while it shows: a press made while it shows belongs to the
/// advertisement until its release, and the world sees the pointer resting instead (no press, hold or release of its
/// own, so neither the dispatcher nor a component reading the pointer sees it). A press and release both on the close
/// button (<see cref="AdOverlay.CloseButtonRect"/>) once it is shown close the advertisement, at the release; the
/// world still sees that release as nothing. The release of a press made before the advertisement appeared passes
/// on, so what took that press is released. Call once per frame, before the world's frame, with the frame's pointer.
/// </summary>
public sealed class AdPointerGate
{
    private bool ownsPress;
    private bool pressOnClose;

    /// <summary>True while the pointer's current press belongs to the advertisement.</summary>
    public bool OwnsPress => ownsPress;

    /// <summary>The pointer the world gets for this frame, given the pointer as read; may close the advertisement.</summary>
    /// <param name="screen">The game's screen size in pixels, where the overlay lays out.</param>
    public PointerFrame Filter(PointerFrame raw, AdNetwork? network, Vector2 screen)
    {
        var ad = network?.Showing;
        if (ad == null && !ownsPress)
        {
            return raw;
        }

        // A release that ends a press held from before comes first: the advertisement's, or the world's.
        var worldRelease = raw.ReleasesFirst && !ownsPress;
        var adRelease = raw.ReleasesFirst && ownsPress;
        if (adRelease)
        {
            EndPress(raw.Position, network, screen);
            ad = network?.Showing;
        }

        if (ad != null && raw.Presses > 0)
        {
            ownsPress = true;
            pressOnClose = AdOverlay.OnCloseButton(ad, raw.Position, screen);
        }

        if (adRelease && !ownsPress)
        {
            // The advertisement's release is not the world's; once it is gone, the rest of the frame is.
            return ad == null ? raw with { WentUp = false } : PointerFrame.Idle(raw.Position);
        }

        if (!ownsPress)
        {
            // A press made before the advertisement appeared: its release still reaches what took it.
            return new PointerFrame(raw.Position, raw.Held, false, raw.WentUp);
        }

        if (!raw.Held)
        {
            EndPress(raw.Position, network, screen);
        }

        return worldRelease ? new PointerFrame(raw.Position, false, false, true) : PointerFrame.Idle(raw.Position);
    }

    // The advertisement's press ends at `at`: it closes when the press was on its close button and so is the release.
    private void EndPress(Vector2 at, AdNetwork? network, Vector2 screen)
    {
        if (pressOnClose && network?.Showing is { } ad && AdOverlay.OnCloseButton(ad, at, screen))
        {
            network.Close();
        }

        ownsPress = false;
        pressOnClose = false;
    }
}
