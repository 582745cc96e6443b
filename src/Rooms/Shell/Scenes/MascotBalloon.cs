using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// What the mascot figures' speech balloons share: where a balloon's tail ends and its own pixels lie on the wall,
/// and the "Fukidashi" pop-up its animator plays (from a third of its size to a little past its full size, then
/// settling).
/// </summary>
public static class MascotBalloon
{
    /// <summary>The balloon picture of the room's mascot folder: empty, its tail pointing down-left to its bottom-left corner (220 × 200).</summary>
    public const string Picture = "Fukidashi";

    /// <summary>The tip of the balloon's tail, in the balloon picture's own pixels.</summary>
    public static readonly Vector2 PictureTailTip = new(14, 194);

    /// <summary>Where the balloon's content (the wanted item's icon or a hint page) goes, in the balloon picture's own pixels.</summary>
    public static readonly PixelRect PictureContent = new(47, 25, 130, 120);

    /// <summary>Length of the pop-up, in milliseconds.</summary>
    public const double PopUpMs = 200;

    /// <summary>The tip of the tail of a balloon drawn at <paramref name="balloon"/>, as an empty rectangle in the same pixels: the point its pop-up grows from.</summary>
    public static PixelRect TailTip(PixelRect balloon) =>
        new(balloon.X + PictureTailTip.X, balloon.Y + PictureTailTip.Y, 0, 0);

    /// <summary><paramref name="r"/>, given in the own pixels of a balloon drawn at <paramref name="balloon"/>, in the pixels the balloon is drawn in.</summary>
    public static PixelRect Inside(PixelRect balloon, PixelRect r) => r with { X = balloon.X + r.X, Y = balloon.Y + r.Y };

    /// <summary>The pop-up state: its overshoot peaks at <paramref name="peakShare"/> of its length and eases into the settle by <paramref name="peakEase"/>.</summary>
    public static AnimatorController PopUp(double peakShare = 0.6, Ease peakEase = Ease.InOut)
    {
        var states = new AnimatorController();
        states.Add(new AnimationClip(MascotCharacter.FukidashiState, PopUpMs) { IsMotion = true }.Add(AnimationTrack.Scale("",
            new Keyframe<Vector3>(0, new Vector3(0.3f, 0.3f, 1), Ease.Out),
            new Keyframe<Vector3>(PopUpMs * peakShare, new Vector3(1.08f, 1.08f, 1), peakEase),
            new Keyframe<Vector3>(PopUpMs, Vector3.One))));
        return states;
    }
}
