using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Piano;

/// <summary>
/// The balance close-up "Tenbin" (after picture "Tenbin_After"). Its before set holds the balance "Tenbin": the beam,
/// the two pans (each carrying its weight) and a tap zone per pan; the weight on the left pan only tips it, on the
/// right pan it solves it. The after set holds the crank in the drawer slid out (the after picture paints the
/// balance tipped right with the weight), so the solved balance is neither shown twice nor tapped again.
/// </summary>
public static class TenbinView
{
    /// <summary>The weight's item name.</summary>
    public const string Weight = "Weight";

    /// <summary>How long a pan takes to go down ("Tenbin_L", "Tenbin_R"), in milliseconds; shorter than the zoom's fade, so that a balance restored tipped left is at rest when input comes free.</summary>
    public const double TipMs = 450;

    /// <summary>How long the balance takes to come level again ("Tenbin_Def"), in milliseconds.</summary>
    public const double LevelMs = 500;

    /// <summary>Builds the view and returns its picture with its before and after sets.</summary>
    public static (SpriteRenderer View, SceneObject Before, SceneObject After) Build(RoomKit kit)
    {
        var view = kit.View("Tenbin", hasAfter: true);
        var before = kit.Group(view.SceneObject, "Before");
        var after = kit.Group(view.SceneObject, "After", active: false);

        var obj = kit.Scene.Create("Tenbin", before);
        obj.Layer = RoomPlacement.TapLayer;
        kit.Overlay(obj, "Tenbin_Beam", TenbinLayout.Tenbin_Beam, RoomPlacement.OverlayOrder + 1);
        var weights = new Dictionary<string, SceneObject>();
        foreach (var (side, panRect, weightRect) in new[] { ("L", TenbinLayout.Tenbin_Pan_L, TenbinLayout.Tenbin_Weight_L), ("R", TenbinLayout.Tenbin_Pan_R, TenbinLayout.Tenbin_Weight_R) })
        {
            var pan = kit.Picture(obj, "Tenbin_Pan_" + side, panRect, kit.Ctx.Object("Tenbin_Pan"));
            var weight = kit.Picture(pan.SceneObject, "Tenbin_Weight_" + side, weightRect, kit.Ctx.Object("Tenbin_Weight"), RoomPlacement.OverlayOrder + 2, shown: false);
            Nested.Under(weight.SceneObject, panRect);
            weights[side] = weight.SceneObject;
        }

        var balance = obj.AddComponent(new Tenbin
        {
            animator = obj.AddComponent(new Animator(States())),
            weight_L = weights["L"],
            weight_R = weights["R"],
            useItemName = Weight,
        });
        foreach (var (side, zone) in new[] { ("L", TenbinLayout.Tenbin_Tap_L), ("R", TenbinLayout.Tenbin_Tap_R) })
        {
            var pan = kit.Button(obj, "Tenbin_Tap_" + side, zone);
            pan.click.Add(balance, b => b.AnimationPlay(side));
            PanAnswers(kit, pan, side, weights[side]);
        }

        // The drawers stay locked until the balance opens the right one.
        foreach (var (set, drawers) in new[] { (before, new[] { TenbinLayout.Tenbin_Drawer_L, TenbinLayout.Tenbin_Drawer_R }), (after, new[] { TenbinLayout.Tenbin_Drawer_L }) })
        {
            for (var i = 0; i < drawers.Length; i++)
            {
                var drawer = kit.Button(set, "Tenbin_Drawer_" + (i == 0 ? "L" : "R"), drawers[i]);
                kit.Feedback(drawer, AudioManager.SE.Locked, FeedbackTexts.Locked);
            }
        }

        kit.Pickup(after, "Crank", TenbinAfterLayout.Get_Crank);
        return (view, before, after);
    }

    // What a pan says beside what the balance does: the weight taken back comes back to the items; the weight put on
    // the left pan tips it and nothing opens (said as the pan lands); a pan tapped with nothing for it stays as it is.
    private static void PanAnswers(RoomKit kit, ButtonController pan, string side, SceneObject weightHere)
    {
        var room = () => kit.Gm.itemManager?.InventorySpaceCheck() != false;
        kit.Feedback(pan, AudioManager.SE.UnPlug, RoomTexts.TenbinWeightBack, when: () => weightHere.ActiveSelf && room());
        kit.Feedback(pan, AudioManager.SE.No, FeedbackTexts.HandsFull, when: () => weightHere.ActiveSelf && !room());
        var carriesTheWeight = () => kit.SelectedItem() == Weight;
        if (side == "L")
        {
            kit.Feedback(pan, AudioManager.SE.No, RoomTexts.TenbinWrongPan, when: () => !weightHere.ActiveSelf && carriesTheWeight(), delayMs: TipMs);
        }

        kit.Feedback(pan, AudioManager.SE.No, when: () => !weightHere.ActiveSelf && !carriesTheWeight(),
            choose: () => kit.SelectedItem() == null ? RoomTexts.TenbinEmptyPan : FeedbackTexts.DoesNotFit);
    }

    // The three states: each tipping state turns the beam and moves the pans (the weights ride on them) and ends
    // with the event the balance waits for; coming level needs no event.
    private static AnimatorController States()
    {
        var level = Pose(0, TenbinLayout.Tenbin_Pan_L, TenbinLayout.Tenbin_Pan_R);
        var left = Pose(TenbinLayout.TiltDegrees, TenbinLayout.Tenbin_Pan_L_Down, TenbinLayout.Tenbin_Pan_R_Up);
        var right = Pose(-TenbinLayout.TiltDegrees, TenbinLayout.Tenbin_Pan_L_Up, TenbinLayout.Tenbin_Pan_R_Down);

        var states = new AnimatorController();
        states.Add(Move(Tenbin.LeftState, level, left, TipMs).Event(TipMs, o => o.RequireComponent<Tenbin>().AnimationEnd("L")));
        states.Add(Move(Tenbin.RightState, level, right, TipMs).Event(TipMs, o => o.RequireComponent<Tenbin>().AnimationEnd("R")));
        states.Add(Move(Tenbin.DefaultState, left, level, LevelMs));
        return states;
    }

    private static (float Beam, Vector3 PanL, Vector3 PanR) Pose(float beam, PixelRect panL, PixelRect panR) =>
        (beam, RoomPlacement.LocalCentre(panL), RoomPlacement.LocalCentre(panR));

    private static AnimationClip Move(string name, (float Beam, Vector3 PanL, Vector3 PanR) from, (float Beam, Vector3 PanL, Vector3 PanR) to, double ms) =>
        new AnimationClip(name, ms)
            .Add(AnimationTrack.Rotation("Tenbin_Beam", new Keyframe<float>(0, from.Beam, Ease.InOut), new Keyframe<float>(ms, to.Beam)))
            .Add(AnimationTrack.Position("Tenbin_Pan_L", new Keyframe<Vector3>(0, from.PanL, Ease.InOut), new Keyframe<Vector3>(ms, to.PanL)))
            .Add(AnimationTrack.Position("Tenbin_Pan_R", new Keyframe<Vector3>(0, from.PanR, Ease.InOut), new Keyframe<Vector3>(ms, to.PanR)));
}
