using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform.Ads;

namespace RoomEscape.Desktop.Ads;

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

        if (ad != null && raw.WentDown)
        {
            ownsPress = true;
            pressOnClose = AdOverlay.OnCloseButton(ad, raw.Position, screen);
        }

        if (!ownsPress)
        {
            // A press made before the advertisement appeared: its release still reaches what took it.
            return new PointerFrame(raw.Position, raw.Held, false, raw.WentUp);
        }

        if (raw.WentUp || (!raw.Held && !raw.WentDown))
        {
            if (raw.WentUp && pressOnClose && ad != null && AdOverlay.OnCloseButton(ad, raw.Position, screen))
            {
                network!.Close();
            }

            ownsPress = false;
            pressOnClose = false;
        }

        return PointerFrame.Idle(raw.Position);
    }
}
