using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.DevTools;
using RoomEscape.Game.Items;
using RoomEscape.Game.ScreenFit;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The room and the playing screen: the room's walls in ring order under the resting parent (only the first shown),
/// the sliding parent with its turn animations, the views root, the image-fade overlay, and the bottom bar with its
/// eight slots, the selection frame, the settings and hint buttons, the turn and back arrows, and the item panel.
/// The room lives under the "Game" object, inactive until loading ends.
/// </summary>
public static class PlayingScreen
{
    /// <summary>Length of a turn's slide, in milliseconds.</summary>
    public const double TurnMs = 400;

    /// <summary>Length of the image fade's cross-fade, in milliseconds.</summary>
    public const double ImageFadeMs = 500;

    /// <summary>How far the incoming wall starts beside the resting one (world units; negative: the left neighbour comes from the left).</summary>
    public const float TurnOffset = -DesignFrame.Width;

    /// <summary>The deepest nesting of views.</summary>
    public const int MaxViewDepth = 4;

    /// <summary>Builds the walls of <paramref name="definition"/> under <paramref name="game"/> and the bar; returns the views root.</summary>
    public static SceneObject Build(BuildContext ctx, SceneObject game, RoomDefinition definition)
    {
        var gm = ctx.Gm;
        var walls = definition.Walls;
        var room = ctx.Scene.Create("Room", game);
        gm.roomParent_NotMove = room;
        gm.areas = new SceneObject[walls.Count];
        gm.area_SpriteRenders = new SpriteRenderer[walls.Count];
        for (var i = 0; i < walls.Count; i++)
        {
            var wall = ctx.Scene.Create(walls[i], room);
            wall.Layer = RoomPlacement.TapLayer;
            gm.areas[i] = wall;
            gm.area_SpriteRenders[i] = wall.AddComponent(new SpriteRenderer { SortingOrder = RoomPlacement.WallOrder });
            wall.SetActive(i == 0);
        }

        gm.room_Tree = new ObjectCall?[MaxViewDepth];
        BuildTurning(ctx, game);
        var views = ctx.Scene.Create("Views", game);
        BuildImageFade(ctx, game);
        BuildBar(ctx, definition);
        BuildItemPanel(ctx);
        ctx.Gm.roomSprites_name.Add("EndCard");
        return views;
    }

    /// <summary>The sliding parent: "Arrow_L" and "Arrow_R" move it by the opposite of the incoming wall's start offset, end with the event that finishes the turn, then rest at the origin.</summary>
    private static void BuildTurning(BuildContext ctx, SceneObject game)
    {
        var gm = ctx.Gm;
        var moving = ctx.Scene.Create("RoomMove", game);
        var controller = new AnimatorController();
        controller.Add(new AnimationClip("Rest").Add(AnimationTrack.Position("", new Keyframe<Vector3>(0, Vector3.Zero))));
        foreach (var (state, distance) in new[] { ("Arrow_L", -TurnOffset), ("Arrow_R", TurnOffset) })
        {
            controller.Add(new AnimationClip(state, TurnMs) { IsMotion = true }
                .Add(AnimationTrack.Position("", new Keyframe<Vector3>(0, Vector3.Zero, Ease.InOut), new Keyframe<Vector3>(TurnMs, new Vector3(distance, 0, 0))))
                .Event(TurnMs, o => o.RequireComponent<RoomMove>().Finish()), next: "Rest");
        }

        gm.roomParent_Move = moving.AddComponent(new Animator(controller));
        moving.AddComponent(new RoomMove { gm = gm });
        var startMark = ctx.Scene.Create("RoomMoveValue", game);
        startMark.LocalPosition = new Vector3(TurnOffset, 0, 0);
        gm.roomMoveValue = startMark;
    }

    /// <summary>The overlay that shows the still picture the fade camera took and fades it away; its end reports to the game manager.</summary>
    private static void BuildImageFade(BuildContext ctx, SceneObject game)
    {
        var gm = ctx.Gm;
        var obj = ctx.Scene.Create("ImageFade", game);
        var camera = gm.imageFadeCamera!;
        obj.AddComponent(new SpriteRenderer(Sprite.FromRenderTexture("ImageFade", camera.TargetTexture!), RoomPlacement.TopOrder + 50));
        obj.AddComponent(new FitToCamera { camera = camera });
        var controller = new AnimatorController();
        controller.Add(new AnimationClip("ImageFade", ImageFadeMs) { IsMotion = true }
            .Add(AnimationTrack.Alpha("", new Keyframe<float>(0, 1, Ease.InOut), new Keyframe<float>(ImageFadeMs, 0)))
            .Event(ImageFadeMs, o => o.RequireComponent<Flag>().Action(Flag.Type.ImageFade)));
        gm.imageFadeAnimator = obj.AddComponent(new Animator(controller));
        obj.AddComponent(new Flag());
        obj.SetActive(false);
    }

    /// <summary>The bottom bar: turn and back arrows, eight slots (each in a cell, so the selection frame centres on it), the frame, settings and hint.</summary>
    private static void BuildBar(BuildContext ctx, RoomDefinition definition)
    {
        var gm = ctx.Gm;
        var canvas = ctx.Canvas(ScreenShot.SystemLayerName, SortOrders.Bottom, enabled: false);
        gm.canvas_Bottom = canvas.GetComponent<UiLayer>();
        // The bar's group spans the whole canvas width: on screens wider than the reference the tray runs on to both
        // edges and the turn arrows stay at the sides, while the slots and tabs stay centred.
        var bar = ctx.WideScreenRoot(canvas, "BottomBar");
        var tray = PlayingLayout.BottomBar_Tray;
        ctx.WideElement(bar, "TrayBack", tray).AddComponent(new UiImage(ctx.Ui("Pixel")) { Color = Palette.DarkWood, RaycastTarget = false });
        ctx.WideElement(bar, "TrayBack_Inner", new PixelRect(tray.X, tray.Y + 6, tray.Width, tray.Height - 6)).AddComponent(new UiImage(ctx.Ui("Pixel")) { Color = Palette.Walnut, RaycastTarget = false });

        // The bar picture next: the arrows (the back arrow overlaps the bar's top edge) must lie over it. Only its
        // solid parts take presses: the open space between the two tabs shows the room, which takes the taps there.
        ctx.Image(bar, "Bar", PlayingLayout.BottomBar, ctx.Ui("BottomBar"));
        ctx.WideElement(bar, "BottomBar_Tray", tray).AddComponent(new UiImage { Color = Color.Clear, RaycastTarget = true });
        foreach (var (part, rect) in new[] { ("BottomBar_TabL", PlayingLayout.BottomBar_TabL), ("BottomBar_TabR", PlayingLayout.BottomBar_TabR) })
        {
            ctx.Image(bar, part, rect, null, Color.Clear, raycast: true);
        }

        gm.arrow_L = ctx.Button(bar, "Arrow_L", PlayingLayout.Arrow_L, ctx.Ui("Arrow_L"), () => gm.ArrowMove("L"));
        gm.arrow_R = ctx.Button(bar, "Arrow_R", PlayingLayout.Arrow_R, ctx.Ui("Arrow_R"), () => gm.ArrowMove("R"));
        BuildContext.PinToEdge(gm.arrow_L.SceneObject, PlayingLayout.Arrow_L, right: false);
        BuildContext.PinToEdge(gm.arrow_R.SceneObject, PlayingLayout.Arrow_R, right: true);
        gm.arrow_Back = ctx.Button(bar, "Arrow_Back", PlayingLayout.Arrow_Back, ctx.Ui("Arrow_Back"), () => gm.ArrowMove("Back"), active: false);

        var items = ctx.Scene.Create("ItemManager", canvas).AddComponent(new ItemManager
        {
            itemMatching = [.. definition.Recipes],
        });
        gm.itemManager = items;
        for (var i = 0; i < 8; i++)
        {
            var index = i;
            var cell = ctx.Element(bar, "Cell_" + i, PlayingLayout.Slots[i]);
            cell.AddComponent(new UiImage(ctx.Ui("Slot")) { RaycastTarget = false });
            var slotObject = ctx.Scene.Create("Slot_" + i, cell);
            slotObject.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)));
            var slot = slotObject.AddComponent(new UiImage { PreserveAspect = true });
            slot.Enabled = false;
            var button = slotObject.AddComponent(new Game.PlayerInput.ButtonController { gm = gm, image = slot });
            button.click.Add(items, m => m.ItemSelect(index));
            items.inventory.Add(slot);
        }

        var frame = ctx.Scene.Create("SlotFrame", bar);
        frame.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PlayingLayout.SlotFrame.Width, PlayingLayout.SlotFrame.Height)));
        items.selectLine = frame.AddComponent(new UiImage(ctx.Ui("SlotFrame")) { RaycastTarget = false });
        items.selectLine.Enabled = false;

        ctx.Button(bar, "Button_Setting", PlayingLayout.Button_Setting, ctx.Ui("Button_Setting"), gm.SystemSetting);
        // Under the hint button, hidden by it: once the room is finished the button goes see-through and this fills its tab.
        ctx.Image(bar, "Mark_Escaped", PlayingLayout.Button_Hint, ctx.Ui("Mark_Escaped"));
        gm.hintButton = ctx.Button(bar, "Button_Hint", PlayingLayout.Button_Hint, ctx.Ui("Button_Hint"), () => gm.HintMGR()?.Window());
    }

    /// <summary>The item panel above the bar: the selected item large and a close button; a tap beside it closes it too.</summary>
    private static void BuildItemPanel(BuildContext ctx)
    {
        var gm = ctx.Gm;
        var items = gm.itemManager!;
        var canvas = ctx.Canvas("Canvas_ItemPanel", SortOrders.ItemPanel);
        // Canvas-wide, so that the dim reaches the screen's edges; the card and its pieces stay centred.
        var panel = ctx.WideScreenRoot(canvas, "ItemPanel");
        var dim = Palette.Ink with { A = 0.35f };
        foreach (var piece in BarDim.Build(ctx, panel, dim))
        {
            piece.SceneObject.AddComponent(new Game.PlayerInput.ButtonController { gm = gm, image = piece, pressColor = dim })
                .click.Add(items, m => m.ItemPanel(false));
        }

        ctx.Image(panel, "Card", ItemPanelLayout.ItemPanel, ctx.Ui("ItemPanel"), raycast: true);
        ctx.Label(panel, "CombineHint", ItemPanelLayout.CombineHint, "ItemPanel.CombineHint", 36, Palette.Walnut);
        items.itemPanel_Image = ctx.Element(panel, "ItemPanel_Image", ItemPanelLayout.ItemPanel_Image).AddComponent(new UiImage { PreserveAspect = true, RaycastTarget = false });
        ctx.Button(panel, "Button_ItemPanelClose", ItemPanelLayout.Button_ItemPanelClose, ctx.Ui("Button_Close"), () => items.ItemPanel(false));
        BuildContext.FollowTextSize(panel);
        items.itemPanel = panel;
        panel.SetActive(false);
    }
}
