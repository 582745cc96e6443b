/*
 * Builds two full-screen layers and hands both to the game manager: a black panel that fades by
 * animation, and an invisible image that swallows presses. Each fade clip ends with an event that
 * calls Finish on the panel, telling it which direction has completed. The block is switched
 * through its image's Enabled flag, not by deactivating its object.
 */
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The fade panel (covering the screen at start) and the input block (a transparent image that takes every press while enabled).</summary>
public static class Overlays
{
    /// <summary>Length of a fade, in milliseconds.</summary>
    public const double FadeMs = 500;

    public static void Build(BuildContext ctx)
    {
        var fadeCanvas = ctx.Canvas("Canvas_Fade", SortOrders.Fade);
        var fade = ctx.Stretch(fadeCanvas, "FadePanel");
        fade.AddComponent(new UiImage { Color = Color.Black });
        var controller = new AnimatorController();
        // "In" uncovers the screen, its alpha going from 1 to 0; "Out" covers it again.
        controller.Add(new AnimationClip("In") { IsMotion = true }
            .Add(AnimationTrack.Alpha("", new Keyframe<float>(0, 1, Ease.InOut), new Keyframe<float>(FadeMs, 0)))
            .Event(FadeMs, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.In)));
        controller.Add(new AnimationClip("Out") { IsMotion = true }
            .Add(AnimationTrack.Alpha("", new Keyframe<float>(0, 0, Ease.InOut), new Keyframe<float>(FadeMs, 1)))
            .Event(FadeMs, o => o.RequireComponent<FadePanel>().Finish(FadePanel.Type.Out)));
        // The animator and the FadePanel must share this object, because the clips' end events
        // look the panel up there.
        ctx.Gm.fadePanel = fade.AddComponent(new FadePanel { animator = fade.AddComponent(new Animator(controller)) });

        var blockCanvas = ctx.Canvas("Canvas_Block", SortOrders.Block);
        var block = ctx.Stretch(blockCanvas, "BlockPanel").AddComponent(new UiImage { Color = Color.Clear, RaycastTarget = true });
        block.Enabled = false;
        ctx.Gm.blockPanel = block;
    }
}
