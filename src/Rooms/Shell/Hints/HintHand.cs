using System.Numerics;
using RoomEscape.Game.Hints;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Shell.Hints;

/// <summary>
/// Hand positions for the position pictures, authored in picture pixels. The hand lives under the hint image,
/// anchored at the image's top-left corner with its pivot at its centre, and it turns about that centre; so its
/// anchored position is the hand's centre in interface pixels from that corner (y up), chosen so that the fingertip
/// lands on the given point of the 1024 × 1820 picture whatever the turn.
/// </summary>
public static class HintHand
{
    /// <summary>
    /// A hand whose fingertip touches picture pixel (<paramref name="x"/>, <paramref name="y"/>) (origin top-left, y
    /// down), turned <paramref name="degrees"/> counter-clockwise: 0 points up-left with the hand below right of the
    /// target; −90 points up-right with the hand below left (for targets near the right edge).
    /// </summary>
    public static HandPos At(string name, float x, float y, float degrees = 0)
    {
        var tip = TipOnImage(x, y);
        var turned = Turn(TipFromCentre(), degrees);
        var centre = tip - turned;
        return HandPos.At(name, centre.X, centre.Y, degrees);
    }

    /// <summary>Where the fingertip of <paramref name="hand"/> lands, in picture pixels (origin top-left, y down).</summary>
    public static Vector2 Fingertip(HandPos hand)
    {
        var tip = hand.pos + Turn(TipFromCentre(), hand.Degrees);
        var scale = Scale();
        return new Vector2(tip.X / scale.X, -tip.Y / scale.Y);
    }

    /// <summary>Interface pixels per picture pixel, in x and y, of the hint image.</summary>
    public static Vector2 Scale()
    {
        var image = HintPanelLayout.HintImage;
        return new Vector2(image.Width / RoomPlacement.PictureSize.X, image.Height / RoomPlacement.PictureSize.Y);
    }

    private static Vector2 TipOnImage(float x, float y)
    {
        var scale = Scale();
        return new Vector2(x * scale.X, -y * scale.Y);
    }

    // The fingertip relative to the hand picture's centre, in interface pixels, y up.
    private static Vector2 TipFromCentre()
    {
        var hand = HintPanelLayout.Hand;
        var tip = HintPanelLayout.Hand_Tip;
        return new Vector2(tip.CenterX - hand.Width / 2, hand.Height / 2 - tip.CenterY);
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
