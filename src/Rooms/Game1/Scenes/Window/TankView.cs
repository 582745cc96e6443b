using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Window;

/// <summary>
/// The goldfish tank. Using the fish food on it plays "Suisou": the food spreads on the water and the four goldfish
/// swim out from behind the rocks to their places in front of the staff painted on the back glass (left to right:
/// steps 4, 2, 5 sharp, 7), which is the tune for the piano. A continued game puts them there at once. Before the
/// feeding the fish hide behind the rocks here and on the wall; the wall's tank shows them at their places
/// (<paramref name="onWall"/>, switched on by the use) from then on.
/// </summary>
public static class TankView
{
    /// <summary>The gimmick's object name, its progress key and the name of its animation state.</summary>
    public const string GimmickName = "Suisou";

    /// <summary>Number of goldfish.</summary>
    public const int FishCount = 4;

    /// <summary>When the first goldfish leaves the rocks, in milliseconds from the use.</summary>
    private const double FirstFishMs = 400;

    /// <summary>How much later each next goldfish leaves, in milliseconds.</summary>
    private const double FishGapMs = 250;

    /// <summary>How long a goldfish swims to its place, in milliseconds.</summary>
    private const double SwimMs = 1500;

    /// <summary>How long a goldfish takes to turn round when it arrives, in milliseconds.</summary>
    private const double TurnMs = 240;

    /// <summary>How long the food takes to spread on the water, in milliseconds.</summary>
    private const double FoodMs = 400;

    /// <summary>The whole clip, in milliseconds: the last goldfish has settled a moment before its end event.</summary>
    public const double ClipMs = FirstFishMs + (FishCount - 1) * FishGapMs + SwimMs + 200;

    private static readonly Vector3 Mirrored = new(-1, 1, 1);

    private const int FishOrder = RoomPlacement.ViewOrder + 2;
    private const int FrontOrder = RoomPlacement.ViewOrder + 4;
    private const int FoodOrder = RoomPlacement.ViewOrder + 6;

    /// <summary>Builds the view and returns it; <paramref name="onWall"/> is the wall's picture of the fed fish, shown at the use.</summary>
    public static SpriteRenderer Build(RoomKit kit, Game.GameFlow.View onWall)
    {
        var view = kit.View("Tank");
        var tank = kit.Group(view.SceneObject, GimmickName);

        var clip = new AnimationClip(GimmickName, ClipMs)
            .Event(0, o => o.RequireComponent<ItemUseGimmick_Game1>().SE(AudioManager.SE.PaperTear))
            .Event(ClipMs, o => o.RequireComponent<ItemUseGimmick_Game1>().AnimationEnd());
        var fish = new List<SceneObject>();
        var places = new List<Vector3>();
        for (var i = 0; i < FishCount; i++)
        {
            var name = "Tank_Fish_" + i;
            var start = RoomPlacement.LocalCentre(TankLayout.FishStarts[i]);
            var end = RoomPlacement.LocalCentre(TankLayout.Fish[i]);
            var picture = kit.Picture(tank, name, TankLayout.FishStarts[i], kit.Ctx.Object(name), FishOrder).SceneObject;

            // The restore places the fish by world position: take it from the end place under this parent.
            picture.LocalPosition = end;
            places.Add(picture.Position);
            picture.LocalPosition = start;

            var leave = FirstFishMs + i * FishGapMs;
            clip.Add(AnimationTrack.Position(name,
                new Keyframe<Vector3>(0, start),
                new Keyframe<Vector3>(leave, start, Ease.InOut),
                new Keyframe<Vector3>(leave + SwimMs, end)));
            if (end.X > start.X)
            {
                // The pictures face left: a fish swimming right is mirrored on its way and turns round on arrival.
                var arrive = leave + SwimMs;
                clip.Add(AnimationTrack.Scale(name,
                    new Keyframe<Vector3>(0, Vector3.One, Ease.Step),
                    new Keyframe<Vector3>(leave, Mirrored),
                    new Keyframe<Vector3>(arrive - TurnMs / 2, Mirrored, Ease.InOut),
                    new Keyframe<Vector3>(arrive + TurnMs / 2, Vector3.One)));
            }

            fish.Add(picture);
        }

        kit.Overlay(tank, "Tank_Front", TankLayout.Tank_Front, FrontOrder);
        var food = kit.Overlay(tank, "Tank_Food", TankLayout.Tank_Food, FoodOrder);
        clip.Add(AnimationTrack.Alpha(food.SceneObject.Name, new Keyframe<float>(0, 0), new Keyframe<float>(FoodMs, 1)));

        var states = new AnimatorController();
        states.Add(clip);
        tank.AddComponent(new Animator(states));
        var gimmick = tank.AddComponent(new ItemUseGimmick_Game1
        {
            type = ItemUseGimmick.Type.Animation,
            clearType = ItemUseGimmick.ClearType.None,
            kingyo = fish,
            suisou = places,
            view = [onWall],
        });

        kit.WrongItemFeedback(kit.GimmickSlot(gimmick, tank, "FishFood", TankLayout.Use_FishFood, food));
        return view;
    }
}
