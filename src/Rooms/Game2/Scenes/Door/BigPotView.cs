using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Door;

/// <summary>
/// The lemon tree's big terracotta pot, nut shells on its soil. The trowel used on the soil plays "BigPot": it digs
/// twice (<see cref="AudioManager.SE.Dig"/> each time) and a heap of soil grows beside the hole; the view changes to
/// its after picture, with the walnut on the heap and the tin (<c>Obj_Tin</c>) in the hole.
/// </summary>
public static class BigPotView
{
    /// <summary>The view picture's, the zoom object's and the gimmick's name (its clear and after key, and its animation state).</summary>
    public const string PuzzleName = "BigPot";

    /// <summary>What lies on the dug soil.</summary>
    public const string Reward = "Walnut";

    /// <summary>When each push of the trowel goes in, and how long a push down or up takes, in milliseconds from the use.</summary>
    private static readonly double[] DigMs = [450, 950];

    private const double PushMs = 250;

    /// <summary>The whole clip, in milliseconds.</summary>
    public const double ClipMs = 1450;

    private const int HeapOrder = RoomPlacement.OverlayOrder + 2;
    private const int TrowelOrder = RoomPlacement.OverlayOrder + 4;

    /// <summary>Builds the view; returns it with its before set (the dig) and its after set (walnut and tin).</summary>
    public static (SpriteRenderer View, SceneObject Before, SceneObject After) Build(RoomKit kit)
    {
        var view = kit.View(PuzzleName, hasAfter: true);
        var before = kit.Group(view.SceneObject, "Before");
        var after = kit.Group(view.SceneObject, "After", active: false);

        var pot = kit.Group(before, PuzzleName);
        var heap = kit.Overlay(pot, "BigPot_Soil", BigPotLayout.BigPot_Soil, HeapOrder);
        heap.Color = Color.White with { A = 0 };
        var trowel = kit.Overlay(pot, "BigPot_Trowel", BigPotLayout.BigPot_Trowel, TrowelOrder);

        var up = RoomPlacement.LocalCentre(BigPotLayout.BigPot_Trowel);
        var down = RoomPlacement.LocalCentre(BigPotLayout.BigPot_Trowel_Down);
        var push = new List<Keyframe<Vector3>> { new(0, up) };
        foreach (var ms in DigMs)
        {
            push.Add(new Keyframe<Vector3>(ms - PushMs, up, Ease.InOut));
            push.Add(new Keyframe<Vector3>(ms, down, Ease.InOut));
            push.Add(new Keyframe<Vector3>(ms + PushMs, up));
        }

        var clip = new AnimationClip(PuzzleName, ClipMs)
            .Add(AnimationTrack.Position(trowel.SceneObject.Name, [.. push]))
            .Add(AnimationTrack.Alpha(heap.SceneObject.Name,
                new Keyframe<float>(0, 0),
                new Keyframe<float>(DigMs[0], 0.5f),
                new Keyframe<float>(DigMs[1], 1)))
            .Event(ClipMs, o => o.RequireComponent<ItemUseGimmick>().AnimationEnd());
        foreach (var ms in DigMs)
        {
            clip.Event(ms, o => o.RequireComponent<ItemUseGimmick>().SE(AudioManager.SE.Dig));
        }

        var states = new AnimatorController();
        states.Add(clip);
        pot.AddComponent(new Animator(states));
        var gimmick = pot.AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.Animation,
            clearType = ItemUseGimmick.ClearType.AfterChange,
            clearSe = AudioManager.SE.None,
        });

        // The trowel appears over the soil when used (the slot's used look).
        kit.GimmickSlot(gimmick, pot, "Trowel", BigPotLayout.Use_Trowel, trowel);

        kit.Pickup(after, Reward, BigPotAfterLayout.Get_Walnut);
        TinView.Build(kit, after);
        return (view, before, after);
    }
}
