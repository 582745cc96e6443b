using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The slide-in camera memo: a world-space panel on the memo layer (so that only it takes presses while it rests
/// open), laid out from the interface table and scaled to the interface's fit by <see cref="MemoPanelFit"/>: a dim
/// backdrop, and under "Content" the paper strip with four frames (each a mask holding its photo, a placeholder
/// before the first) and the shutter. The whole panel sorts as one
/// group above the room, so photos (live copies of walls and views) stay inside it; while it is on screen the turn
/// arrows, which the interface would draw over it, are not drawn. Its gesture is the
/// <see cref="Flick"/> on the same "Game" object tree, inactive on the title; a tap beside the memo's content puts the
/// memo away too.
/// </summary>
public static class MemoPanel
{
    /// <summary>World units per interface reference pixel at the design shape (the content is scaled from it at other shapes).</summary>
    public const float UnitsPerPixel = MemoPanelFit.DesignUnitsPerPixel;

    /// <summary>The drawing order of the panel as a whole, above the room and the image fade.</summary>
    public const int PanelOrder = 200;

    /// <summary>Orders inside the panel: the backdrop and paper lie under the photos (copies keep the room's orders, 0 and up), the shutter over them.</summary>
    private const int BackdropOrder = -101;
    private const int PaperOrder = -100;
    private const int PlaceholderOrder = -50;
    private const int ShutterOrder = 100;

    public static void Build(BuildContext ctx, SceneObject game)
    {
        var scene = ctx.Scene;
        var panel = scene.Create("CameraMemo", game);
        panel.Layer = RoomPlacement.MemoLayer;
        panel.AddComponent(new SortingGroup(PanelOrder));

        var backdrop = Place(scene, panel, "Backdrop", CameraMemoLayout.Backdrop);
        var backdropPicture = backdrop.AddComponent(new SpriteRenderer(ctx.Ui("Pixel"), BackdropOrder) { Size = SizeOf(CameraMemoLayout.Backdrop), Color = Palette.Ink with { A = 0.45f } });
        var content = scene.Create("Content", panel);
        content.Layer = RoomPlacement.MemoLayer;
        var strip = Place(scene, content, "Strip", CameraMemoLayout.CameraMemo);
        strip.AddComponent(new SpriteRenderer(ctx.Ui("CameraMemo"), PaperOrder) { Size = SizeOf(CameraMemoLayout.CameraMemo) });

        // A tap on the paper between the frames is a tap on the memo (it does nothing); one beside the content puts the memo away (Flick).
        strip.AddComponent(new BoxCollider2D(SizeOf(CameraMemoLayout.CameraMemo)) { SortingOrder = PaperOrder });

        var memo = panel.AddComponent(new CameraMemo { gm = ctx.Gm });
        var full = RoomPlacement.PictureSize / Sprite.DefaultPixelsPerUnit;
        for (var i = 0; i < 4; i++)
        {
            var index = i;
            var r = CameraMemoLayout.Memos[i];
            var frame = Place(scene, content, "Memo_" + i, r);
            var scale = r.Width * UnitsPerPixel / full.X;
            frame.LocalScale = new Vector3(scale, scale, 1);
            frame.AddComponent(new SpriteMask(full));
            frame.AddComponent(new BoxCollider2D(full) { SortingOrder = 5 });
            frame.AddComponent(new CameraMemoButton()).click.Add(memo, c => c.CameraMemo_Select(index));
            var placeholder = scene.Create("Placeholder", frame);
            placeholder.Layer = RoomPlacement.MemoLayer;
            placeholder.AddComponent(new SpriteRenderer(ctx.Ui("Memo_Empty"), PlaceholderOrder) { Size = full, MaskInteraction = MaskInteraction.VisibleInsideMask });
            memo.memos.Add(frame);
        }

        var raised = CameraMemoLayout.Memo_Raised;
        var upScale = raised.Width * UnitsPerPixel / full.X;
        memo.cameraMemo_Up_Position = Centre(raised);
        memo.cameraMemo_Up_Scale = new Vector3(upScale, upScale, 1);

        var shutterRect = CameraMemoLayout.Button_Shutter;
        var shutter = Place(scene, content, "Button_Shutter", shutterRect);
        shutter.AddComponent(new SpriteRenderer(ctx.Ui("Button_Shutter"), ShutterOrder) { Size = SizeOf(shutterRect) });
        shutter.AddComponent(new BoxCollider2D(SizeOf(shutterRect)) { SortingOrder = 6 });
        shutter.AddComponent(new CameraMemoButton()).click.Add(memo, c => c.CameraMemo_Shutter());
        panel.AddComponent(new MemoCoversTurnArrows { gm = ctx.Gm });
        panel.AddComponent(new MemoPanelFit { content = content, backdrop = backdropPicture, memo = memo, upPosition = memo.cameraMemo_Up_Position });
        panel.SetActive(false);

        var flick = scene.Create("Flick", game).AddComponent(new Flick { gm = ctx.Gm, target = panel, content = content });
        ctx.Gm.flick = flick;
        panel.LocalPosition = flick.def_R;
    }

    private static SceneObject Place(Scene scene, SceneObject parent, string name, PixelRect r)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = RoomPlacement.MemoLayer;
        obj.LocalPosition = Centre(r);
        return obj;
    }

    /// <summary>The centre of an interface rectangle as a position relative to the panel (the screen's centre when it rests open).</summary>
    private static Vector3 Centre(PixelRect r) =>
        new((r.CenterX - 540) * UnitsPerPixel, (960 - r.CenterY) * UnitsPerPixel, 0);

    private static Vector2 SizeOf(PixelRect r) => new(r.Width * UnitsPerPixel, r.Height * UnitsPerPixel);
}
