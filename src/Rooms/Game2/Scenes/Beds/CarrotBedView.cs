using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Beds;

/// <summary>
/// The carrot bed under its net, tied with a twine knot. The shears used on the knot play "CarrotBed": they snip
/// (<see cref="AudioManager.SE.Snip"/>), the net slides off the bed, and the view changes to its after picture with a
/// carrot to take. The uncovered bed shows on the wall and in the beds view at once (the gimmick's view list).
/// </summary>
public static class CarrotBedView
{
    /// <summary>The view picture's, the zoom object's and the gimmick's name (its clear and after key, and its animation state).</summary>
    public const string PuzzleName = "CarrotBed";

    /// <summary>The uncovered bed on the wall (key "CarrotBed").</summary>
    public const string WallNet = "Net_CarrotBed";

    /// <summary>The uncovered bed in the beds view (key "CarrotBed").</summary>
    public const string ViewNet = "BedsNet_CarrotBed";

    /// <summary>What the uncovered bed gives.</summary>
    public const string Reward = "Carrot";

    /// <summary>When the shears close on the knot, in milliseconds from the use.</summary>
    private const double SnipMs = 300;

    /// <summary>When the net starts to slide, in milliseconds from the use.</summary>
    private const double SlideStartMs = 500;

    /// <summary>When the net is off, in milliseconds from the use.</summary>
    private const double SlideEndMs = 1500;

    /// <summary>The whole clip, in milliseconds.</summary>
    public const double ClipMs = SlideEndMs + 200;

    private const int NetOrder = RoomPlacement.OverlayOrder + 2;
    private const int ShearsOrder = RoomPlacement.OverlayOrder + 4;

    /// <summary>Builds the view; <paramref name="wallNet"/> and <paramref name="viewNet"/> show the uncovered bed at the cut.</summary>
    public static (SpriteRenderer View, SceneObject Before, SceneObject After) Build(RoomKit kit, View wallNet, View viewNet)
    {
        var view = kit.View(PuzzleName, hasAfter: true);
        var before = kit.Group(view.SceneObject, "Before");
        var after = kit.Group(view.SceneObject, "After", active: false);

        var bed = kit.Group(before, PuzzleName);
        var net = kit.Overlay(bed, "CarrotBed_Net", CarrotBedLayout.CarrotBed_Net, NetOrder);
        var shears = kit.Overlay(bed, "CarrotBed_Shears", CarrotBedLayout.CarrotBed_Shears, ShearsOrder);

        var on = RoomPlacement.LocalCentre(CarrotBedLayout.CarrotBed_Net);
        var off = RoomPlacement.LocalCentre(CarrotBedLayout.CarrotBed_Net_Off);
        var states = new AnimatorController();
        states.Add(new AnimationClip(PuzzleName, ClipMs)
            .Add(AnimationTrack.Position(net.SceneObject.Name,
                new Keyframe<System.Numerics.Vector3>(0, on),
                new Keyframe<System.Numerics.Vector3>(SlideStartMs, on, Ease.InOut),
                new Keyframe<System.Numerics.Vector3>(SlideEndMs, off)))
            .Add(AnimationTrack.Alpha(net.SceneObject.Name,
                new Keyframe<float>(0, 1),
                new Keyframe<float>(SlideStartMs + 400, 1),
                new Keyframe<float>(SlideEndMs, 0)))
            .Add(AnimationTrack.Alpha(shears.SceneObject.Name,
                new Keyframe<float>(0, 1),
                new Keyframe<float>(SnipMs + 100, 1),
                new Keyframe<float>(SlideStartMs + 300, 0)))
            .Event(SnipMs, o => o.RequireComponent<ItemUseGimmick>().SE(AudioManager.SE.Snip))
            .Event(ClipMs, o => o.RequireComponent<ItemUseGimmick>().AnimationEnd()));
        bed.AddComponent(new Animator(states));
        var gimmick = bed.AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.Animation,
            clearType = ItemUseGimmick.ClearType.AfterChange,
            clearSe = AudioManager.SE.None,
            view = [wallNet, viewNet],
        });

        // The shears appear at the knot when used (the slot's used look).
        kit.GimmickSlot(gimmick, bed, "Shears", CarrotBedLayout.Use_Shears, shears);

        kit.Pickup(after, Reward, CarrotBedAfterLayout.Get_Carrot);
        return (view, before, after);
    }
}
