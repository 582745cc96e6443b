using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Water;

/// <summary>
/// The basket under the roof. The zoom object "Basket" on the wall (no open look) leads into the view "Basket",
/// whose own object carries the item-use object "Basket" with one slot, the ring on the basket's side: the hook pole
/// used there plays "Basket" (the pole swings up, hooks the ring and pulls the basket down, with a swish), then the
/// view changes to "Basket_After", the basket low with the squirrel on its rim. The wall then shows the basket let
/// down (<c>Down_Basket</c>).
/// </summary>
public static class BasketView
{
    /// <summary>The view picture, the zoom object's and the puzzle's name (its clear and after key and its animation state).</summary>
    public const string Name = "Basket";

    /// <summary>The item that reaches the ring.</summary>
    public const string Pole = "HookPole";

    /// <summary>The basket let down on the wall, shown by the key "Basket".</summary>
    public const string WallPicture = "Down_Basket";

    /// <summary>When the pole has swung up to the ring, when the pull starts (with its swish) and when the basket is down, in milliseconds from the use.</summary>
    public const double HookedMs = 600;
    public const double PullMs = 800;
    public const double DownMs = 1900;

    /// <summary>The whole clip, in milliseconds; its end event hands over to the after change.</summary>
    public const double ClipMs = 2300;

    private const int BasketOrder = RoomPlacement.OverlayOrder + 1;
    private const int PoleOrder = RoomPlacement.OverlayOrder + 2;

    /// <summary>Builds the lowered basket on <paramref name="wall"/>, the view (its after set holds the squirrel, built by <see cref="SquirrelMascot"/>) and the zoom object.</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject wall)
    {
        var onWall = kit.ProgressPicture(wall, WallPicture, WallWaterLayout.Down_Basket, kit.Ctx.Object(WallPicture), View.Type.GameClear);

        var view = kit.View(Name, hasAfter: true);
        var obj = view.SceneObject;
        var before = kit.Group(obj, "Before");
        var after = kit.Group(obj, "After", active: false);

        var basket = kit.Overlay(before, "Basket_Basket", BasketLayout.Basket_Basket, BasketOrder);
        var pole = kit.Overlay(before, "Basket_Pole", BasketLayout.Basket_Pole, PoleOrder);

        var states = new AnimatorController();
        states.Add(Clip(basket.SceneObject, pole.SceneObject));
        obj.AddComponent(new Animator(states));
        var gimmick = obj.AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.Animation,
            clearType = ItemUseGimmick.ClearType.AfterChange,
            clearSe = AudioManager.SE.None,
            view = [onWall],
        });
        kit.GimmickSlot(gimmick, before, Pole, BasketLayout.Use_HookPole, pole);

        SquirrelMascot.Build(kit, after);

        var call = kit.Zoom(wall, Name, WallWaterLayout.Basket, view);
        call.before = before;
        call.after = after;
        return call;
    }

    // The pole swings up from below into the ring, then pole and basket come down together; tracks are paths under the view's object.
    private static AnimationClip Clip(SceneObject basket, SceneObject pole)
    {
        var basketPath = "Before/" + basket.Name;
        var polePath = "Before/" + pole.Name;
        var basketUp = RoomPlacement.LocalCentre(BasketLayout.Basket_Basket);
        var basketDown = RoomPlacement.LocalCentre(BasketLayout.Basket_Basket_Down);
        var poleStart = RoomPlacement.LocalCentre(BasketLayout.Basket_Pole_Start);
        var poleHooked = RoomPlacement.LocalCentre(BasketLayout.Basket_Pole);
        var poleDown = RoomPlacement.LocalCentre(BasketLayout.Basket_Pole_Down);
        return new AnimationClip(Name, ClipMs)
            .Add(AnimationTrack.Position(polePath,
                new Keyframe<Vector3>(0, poleStart, Ease.Out),
                new Keyframe<Vector3>(HookedMs, poleHooked),
                new Keyframe<Vector3>(PullMs, poleHooked, Ease.InOut),
                new Keyframe<Vector3>(DownMs, poleDown)))
            .Add(AnimationTrack.Position(basketPath,
                new Keyframe<Vector3>(0, basketUp),
                new Keyframe<Vector3>(PullMs, basketUp, Ease.InOut),
                new Keyframe<Vector3>(DownMs, basketDown)))
            .Event(PullMs, o => o.RequireComponent<ItemUseGimmick>().SE(AudioManager.SE.Suburi))
            .Event(ClipMs, o => o.RequireComponent<ItemUseGimmick>().AnimationEnd());
    }
}
