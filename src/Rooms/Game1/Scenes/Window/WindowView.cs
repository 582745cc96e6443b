using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Window;

/// <summary>
/// The window close-up. The rolling shutter covers the glass and takes the taps there; the crank used on the crank
/// box plays "ShelfShutter": the crank turns and the shutter rolls up into its box (drawn only inside the glass),
/// then goes away, and the garden behind the glass ("BirdBath") can be zoomed into.
/// </summary>
public static class WindowView
{
    /// <summary>The gimmick's object name, its progress key and the name of its animation state.</summary>
    public const string GimmickName = "ShelfShutter";

    /// <summary>When the shutter starts to roll, in milliseconds from the use (the crank is seated first).</summary>
    private const double RollStartMs = 400;

    /// <summary>When the shutter is up, in milliseconds from the use.</summary>
    private const double RollEndMs = 2400;

    /// <summary>The whole clip, in milliseconds.</summary>
    public const double ClipMs = RollEndMs + 300;

    /// <summary>How far the crank turns while the shutter rolls up, in degrees (negative: clockwise; whole turns, so it rests as drawn).</summary>
    private const float CrankTurnDegrees = -1080;

    private const int ShutterOrder = RoomPlacement.OverlayOrder + 5;
    private const int CrankOrder = RoomPlacement.OverlayOrder + 6;

    /// <summary>Builds the view; <paramref name="openWindow"/> is the open window on the wall, shown at the use.</summary>
    public static SpriteRenderer Build(RoomKit kit, View openWindow, SpriteRenderer garden, SceneObject gardenBefore)
    {
        var view = kit.View("Window");

        // The garden behind the glass, under the shutter, which takes the taps while it is down.
        kit.Zoom(view.SceneObject, "BirdBath", WindowLayout.BirdBath, garden).before = gardenBefore;

        var window = kit.Group(view.SceneObject, GimmickName);
        var maskRect = WindowLayout.Window_ShutterMask;
        var mask = RoomPlacement.Place(kit.Scene, window, "Window_ShutterMask", maskRect);
        mask.AddComponent(new SpriteMask(RoomPlacement.Size(maskRect)));

        var shutterRect = WindowLayout.Window_Shutter;
        var shutter = kit.Scene.Create("Window_Shutter", mask);
        shutter.Layer = RoomPlacement.TapLayer;
        var down = Nested.Offset(shutterRect, maskRect);
        var up = Nested.Offset(WindowLayout.Window_Shutter_Up, maskRect);
        shutter.LocalPosition = down;
        shutter.AddComponent(new SpriteRenderer(kit.Ctx.Object("Window_Shutter"), ShutterOrder)
        {
            Size = RoomPlacement.Size(shutterRect),
            MaskInteraction = MaskInteraction.VisibleInsideMask,
        });
        shutter.AddComponent(new BoxCollider2D(RoomPlacement.Size(shutterRect)) { SortingOrder = ShutterOrder });

        var crank = kit.Overlay(window, "Window_Crank", WindowLayout.Window_Crank, CrankOrder);

        var states = new AnimatorController();
        states.Add(new AnimationClip(GimmickName, ClipMs)
            .Add(AnimationTrack.Rotation(crank.SceneObject.Name,
                new Keyframe<float>(0, 0),
                new Keyframe<float>(RollStartMs, 0, Ease.InOut),
                new Keyframe<float>(RollEndMs, CrankTurnDegrees)))
            .Add(AnimationTrack.Position(mask.Name + "/" + shutter.Name,
                new Keyframe<Vector3>(0, down),
                new Keyframe<Vector3>(RollStartMs, down, Ease.InOut),
                new Keyframe<Vector3>(RollEndMs, up)))
            .Event(0, o => o.RequireComponent<ItemUseGimmick_Game1>().SE(AudioManager.SE.PlugIN))
            .Event(RollEndMs, o => o.RequireComponent<ItemUseGimmick_Game1>().SE(AudioManager.SE.Switch))
            .Event(ClipMs, o => o.RequireComponent<ItemUseGimmick_Game1>().AnimationEnd()));
        window.AddComponent(new Animator(states));
        var gimmick = window.AddComponent(new ItemUseGimmick_Game1
        {
            type = ItemUseGimmick.Type.Animation,
            clearType = ItemUseGimmick.ClearType.None,
            windowShutter = shutter,
            view = [openWindow],
        });

        kit.WrongItemFeedback(kit.GimmickSlot(gimmick, window, "Crank", WindowLayout.Use_Crank, crank));
        return view;
    }
}
