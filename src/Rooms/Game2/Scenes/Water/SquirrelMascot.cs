using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Rooms.Game2.Scenes.Water;

/// <summary>
/// The squirrel on the lowered basket's rim, alone in the "Squirrel" group and a child of the basket view's after
/// set, so it is seen only once the basket is down. It holds the door key and wants its walnut (its balloon shows
/// the walnut); given it, it eyes and takes the nut, drops the key (handed over) and leaps off to the right, fading
/// (<c>Squirrel_Take_0..3</c>); the manager then takes it off stage for good.
/// </summary>
public static class SquirrelMascot
{
    /// <summary>The figure's name, its clear name and its group.</summary>
    public const string Name = "Squirrel";

    /// <summary>What the squirrel wants and what it gives.</summary>
    public const string Wants = "Walnut";
    public const string Gives = "DoorKey";

    /// <summary>The taking state of the squirrel's animator.</summary>
    public const string TakeState = "Squirrel_Take";

    /// <summary>How long each taking frame shows, in milliseconds; the leap off follows the last frame.</summary>
    public const double TakeFrameMs = 400;

    /// <summary>The whole taking clip, in milliseconds: the four frames, then the leap to the right.</summary>
    public const double TakeMs = TakeFrameMs * 4 + 400;

    /// <summary>How far the squirrel leaps to the right, in world units.</summary>
    public const float LeapDistance = 3f;

    private const int FigureOrder = RoomPlacement.ItemOrder;

    /// <summary>Builds the squirrel (inactive: the mascot manager puts it on stage) under <paramref name="parent"/>, the basket view's after set, and adds it to its group.</summary>
    public static MascotCharacter Build(RoomKit kit, SceneObject parent)
    {
        var r = BasketAfterLayout.Squirrel;
        var figure = kit.Picture(parent, Name, r, kit.Ctx.Mascot(MascotArt.Squirrel), FigureOrder);
        var obj = figure.SceneObject;

        var from = obj.LocalPosition;
        var leapStart = TakeFrameMs * 3;
        var take = new AnimationClip(TakeState, TakeMs)
            .Add(kit.FlipBook(MascotArt.SquirrelTake, TakeFrameMs))
            .Add(AnimationTrack.Position("", new Keyframe<Vector3>(leapStart, from, Ease.In), new Keyframe<Vector3>(TakeMs, from + new Vector3(LeapDistance, 0.6f, 0))))
            .Add(AnimationTrack.Alpha("", new Keyframe<float>(TakeMs - 300, 1), new Keyframe<float>(TakeMs, 0)))
            .Event(leapStart, o => o.RequireComponent<MascotCharacter>().SE(AudioManager.SE.Suburi))
            .Event(TakeMs, o => o.RequireComponent<MascotCharacter>().AnimationEnd());
        var states = new AnimatorController();
        states.Add(take);

        var squirrel = TradingMascot.Build(kit, figure, r, BasketAfterLayout.Squirrel_Balloon, states, TakeState, Name, Wants, Gives, FigureOrder);
        kit.AddMascot(Name, 0, squirrel);
        return squirrel;
    }
}
