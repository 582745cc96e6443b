using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Game1.Layout;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Door;

/// <summary>
/// The mouse sitting on the seed box's lid, alone in the "Mouse" group: it wants nothing and leaves when the seed
/// box is solved (its clear name is the lock's name). On the wall it is the figure "Mouse"; a tap opens and closes
/// its balloon, which shows the bag of seeds it sits on. In the seed box's view its separate picture sits on the lid;
/// when the lock is solved that picture goes with the figure and the run-off picture in its place plays
/// <c>Mouse_Run_0..2</c>, scurrying off to the right, while the clear sequence waits.
/// </summary>
public static class MouseFigure
{
    /// <summary>The figure's name and its group.</summary>
    public const string Name = "Mouse";

    /// <summary>The run-off state of the figure's own animator (played only if it were ever given what it wants).</summary>
    public const string RunState = "Mouse_Run";

    /// <summary>How long each run-off frame shows before the next, in milliseconds.</summary>
    public const double FrameMs = 150;

    /// <summary>When the slide to the right ends and the run-off is over, in milliseconds.</summary>
    public const double RunMs = 650;

    /// <summary>How far the mouse scurries to the right, in world units.</summary>
    public const float RunDistance = 3f;

    /// <summary>The balloon on the wall, in wall pixels: above the mouse, its tail pointing down-left at its head.</summary>
    public static readonly PixelRect Balloon = new(220, 752, 220, 200);

    /// <summary>The picture inside the balloon, in the balloon's own pixels (a square in its content area).</summary>
    public static readonly PixelRect Content = new(52, 25, 120, 120);

    /// <summary>What the balloon shows: the seeds in the box under it.</summary>
    public const string BalloonIcon = "Seeds";

    private const int FigureOrder = RoomPlacement.ItemOrder + 1;
    private const int ViewFigureOrder = RoomPlacement.OverlayOrder + 2;
    private const int BalloonOrder = RoomPlacement.TopOrder;

    /// <summary>Builds the figure on <paramref name="wall"/> and its pictures in <paramref name="seedBoxView"/>, and adds it to its group.</summary>
    public static MascotCharacter Build(RoomKit kit, SceneObject wall, SpriteRenderer seedBoxView)
    {
        var inView = SeedBoxLayout.Mouse;
        var sitting = kit.Picture(seedBoxView.SceneObject, "SeedBox_Mouse", inView, kit.Ctx.Mascot(MascotArt.Mouse), ViewFigureOrder);
        sitting.Enabled = false;
        var runOff = RunOff(kit, seedBoxView.SceneObject, inView);

        var r = WallDoorLayout.Mouse;
        var figure = RoomPlacement.Picture(kit.Scene, wall, Name, r, kit.Ctx.Mascot(MascotArt.Mouse), FigureOrder);
        var obj = figure.SceneObject;
        var states = new AnimatorController();
        states.Add(RunClip(kit, RunState, obj.LocalPosition)
            .Event(RunMs, o => o.RequireComponent<MascotCharacter>().AnimationEnd()));

        var (balloon, inside) = BuildBalloon(kit, obj, r);
        var mouse = obj.AddComponent(new MascotCharacter
        {
            gm = kit.Gm,
            animator = obj.AddComponent(new Animator(states)),
            fukidashi = balloon,
            fukidashi_Animator = balloon.GetComponent<Animator>(),
            fukidashi_Utigawa = inside,
            type = CharacterType.GimmickClear,
            clearName = SeedBoxView.Name,
            animationClipName = RunState,
            views = [runOff],
            view_Character = sitting,
        });
        kit.TapZone(obj, r, FigureOrder, figure).click.Add(mouse, m => m.Button());
        balloon.SetActive(false);
        obj.SetActive(false);
        kit.AddMascot(Name, 0, mouse);
        return mouse;
    }

    // The picture that takes the sitting mouse's place in the view and runs off the first time it is shown.
    private static View RunOff(RoomKit kit, SceneObject view, PixelRect r)
    {
        var picture = kit.Picture(view, "SeedBox_MouseRun", r, kit.Ctx.Mascot(MascotArt.MouseRun[0]), ViewFigureOrder);
        picture.Enabled = false;
        var obj = picture.SceneObject;
        var player = obj.AddComponent(new ClipPlayer(RunClip(kit, RunState, obj.LocalPosition)));
        obj.AddComponent(new PlayWhenShown { renderer = picture, player = player });
        return obj.AddComponent(new View { type = View.Type.None });
    }

    // The flip-book of the run-off, sliding from where the mouse sits to the right and fading out, with a swish as it starts.
    private static AnimationClip RunClip(RoomKit kit, string name, Vector3 from)
    {
        return new AnimationClip(name, RunMs)
            .Add(kit.FlipBook(MascotArt.MouseRun, FrameMs))
            .Add(AnimationTrack.Position("", new Keyframe<Vector3>(FrameMs, from, Ease.In), new Keyframe<Vector3>(RunMs, from + new Vector3(RunDistance, 0, 0))))
            .Add(AnimationTrack.Alpha("", new Keyframe<float>(RunMs - 200, 1), new Keyframe<float>(RunMs, 0)))
            .Event(FrameMs, o => Audio(o)?.PlayOneShot(AudioManager.SE.Suburi));
    }

    // The balloon's object sits at the tail's tip, so the pop-up grows out of the tail.
    private static (SceneObject Balloon, SpriteRenderer Inside) BuildBalloon(RoomKit kit, SceneObject figure, PixelRect figureRect)
    {
        var tip = MascotBalloon.TailTip(Balloon);
        var balloon = RoomPlacement.Place(kit.Scene, figure, MascotBalloon.Picture, Nested.Rect(figureRect, tip));
        RoomPlacement.Picture(kit.Scene, balloon, "Fukidashi_Picture", Nested.Rect(tip, Balloon), kit.Ctx.Balloon(), BalloonOrder);
        var inside = RoomPlacement.Picture(kit.Scene, balloon, "Fukidashi_Utigawa", Nested.Rect(tip, MascotBalloon.Inside(Balloon, Content)), kit.Ctx.Picture("ItemIcon", BalloonIcon), BalloonOrder + 1);
        balloon.AddComponent(new Animator(MascotBalloon.PopUp()));
        return (balloon, inside);
    }

    // The audio manager, found from the object an animation event hands over.
    private static AudioManager? Audio(SceneObject o) =>
        GameManager.FindByTagOrNull(o.Scene)?.audioManager;

}
