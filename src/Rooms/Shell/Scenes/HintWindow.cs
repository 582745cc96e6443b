using System.Numerics;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Ads;
using RoomEscape.Game.Hints;
using RoomEscape.Rooms.Shell.Hints;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The hint window on its own layer (disabled until loading ends): a dim backdrop that leaves the bar's hint button
/// free, the window with its close button, the select panel with an intro line and a row for each mode the current hint has (<see cref="HintSelectLayout"/>), the check panel (Yes, No),
/// the error panel (OK), and the image panel with the mount, the picture, the pointing hand, the text and Back. The
/// image panel is shown and hidden by moving it between two markers; it starts at the hidden one, off the screen.
/// The hint manager sits on the layer's object, holds the room's hints and is the game manager's.
/// </summary>
public static class HintWindow
{
    /// <summary>The labels of the four mode buttons.</summary>
    public const string Hint1Label = "Hint.Hint1";
    public const string Hint2Label = "Hint.Hint2";
    public const string PosLabel = "Hint.Pos";
    public const string AnswerLabel = "Hint.Answer";

    /// <summary>Font size of the hint text, in interface pixels.</summary>
    public const float TextSize = 46;

    /// <summary>Builds the window holding <paramref name="roomHints"/> and returns its manager; the bar's hint button must call <see cref="HintManager.Window"/>.</summary>
    public static HintManager Build(BuildContext ctx, GoogleAdMobController ads, List<HintData> roomHints)
    {
        var gm = ctx.Gm;
        var canvas = ctx.Canvas("Canvas_Hint", SortOrders.Hint, enabled: false);
        gm.canvas_Hint = canvas.GetComponent<UiLayer>();
        var toumei = ctx.Ui("Toumei");
        var hints = new HintManager
        {
            datas = roomHints,
            googleAdMobController = ads,
            gm = gm,
            toumei = toumei,
        };

        // Canvas-wide, so that the dim reaches the screen's edges; it leaves the bar's tabs free (the hint button closes the window).
        var panel = ctx.WideScreenRoot(canvas, "HintPanel");
        hints.hintPanel = panel;
        BarDim.Build(ctx, panel, Palette.Ink with { A = 0.45f });
        ctx.Image(panel, "Panel", HintPanelLayout.HintPanel, ctx.Ui("HintPanel"), raycast: true);
        ctx.Label(panel, "HintTitle", HintPanelLayout.HintTitle, "Hint.Title", 64, Palette.DarkWood);

        // Sub-panels are screen roots too, so their pieces are placed by the same reference rectangles.
        var select = ctx.ScreenRoot(panel, "Select");
        hints.select = select;
        hints.hint1_Button = ModeButton(ctx, hints, select, "Button_Hint1", HintPanelLayout.Button_Hint1, HintManager.Hint1, Hint1Label);
        hints.hint2_Button = ModeButton(ctx, hints, select, "Button_Hint2", HintPanelLayout.Button_Hint2, HintManager.Hint2, Hint2Label);
        hints.pos_Button = ModeButton(ctx, hints, select, "Button_Pos", HintPanelLayout.Button_Pos, HintManager.Pos, PosLabel);
        hints.answer_Button = ModeButton(ctx, hints, select, "Button_Answer", HintPanelLayout.Button_Answer, HintManager.Answer, AnswerLabel);
        var intro = ctx.Label(select, "HintIntro", HintPanelLayout.HintIntro, HintTexts.Intro, 44, Palette.Walnut);
        select.AddComponent(new HintSelectLayout
        {
            hints = hints,
            intro = intro.SceneObject.RequireComponent<UiRect>(),
            buttons = [hints.hint1_Button, hints.hint2_Button, hints.pos_Button, hints.answer_Button],
        });

        // The image panel covers the select panel when shown; the check and error panels come above both.
        hints.image_Pos_Def = ctx.Element(panel, "ImagePos_Def", HintPanelLayout.HintImagePanel).RequireComponent<UiRect>();
        hints.image_Pos_Hide = ctx.Element(panel, "ImagePos_Hide", HintPanelLayout.HintImagePanel_Hide).RequireComponent<UiRect>();
        BuildImagePanel(ctx, hints, panel);

        var check = ctx.ScreenRoot(panel, "Check");
        hints.check = check;
        ctx.Image(check, "HintConfirm", HintPanelLayout.HintConfirm, ctx.Ui("HintConfirm"), raycast: true);
        ctx.Label(check, "HintConfirmText", HintPanelLayout.HintConfirmText, "Hint.Confirm", 48);
        ctx.Button(check, "Button_Yes", HintPanelLayout.Button_Yes, ctx.Ui("Button_Small"), () => hints.Check(true), "Hint.Yes");
        ctx.Button(check, "Button_No", HintPanelLayout.Button_No, ctx.Ui("Button_Small"), () => hints.Check(false), "Hint.No");
        check.SetActive(false);

        var error = ctx.ScreenRoot(panel, "ErrorMessage");
        hints.errorMessage = error;
        ctx.Image(error, "HintError", HintPanelLayout.HintError, ctx.Ui("HintError"), raycast: true);
        hints.errorText = ctx.Text(error, "ErrorText", HintPanelLayout.ErrorText, string.Empty, TextSize);
        ctx.Button(error, "Button_ErrorClose", HintPanelLayout.Button_ErrorClose, ctx.Ui("Button_Small"), hints.ErrorMessageClose, "Hint.OK");
        error.SetActive(false);

        // Last, so that it stays on top of the image panel's back.
        ctx.Button(panel, "Button_HintClose", HintPanelLayout.Button_HintClose, ctx.Ui("Button_Close"), hints.Window);

        BuildContext.FollowTextSize(panel);
        panel.SetActive(false);
        canvas.AddComponent(hints);
        gm.hintManager = hints;
        return hints;
    }

    // The image panel, built at its hidden place; its pieces are placed relative to the panel's shown rectangle.
    private static void BuildImagePanel(BuildContext ctx, HintManager hints, SceneObject panel)
    {
        var frame = HintPanelLayout.HintImagePanel;
        var imagePanel = ctx.Element(panel, "HintImagePanel", HintPanelLayout.HintImagePanel_Hide);
        hints.imageClose_Rect = imagePanel.RequireComponent<UiRect>();

        // An opaque back that takes presses, so that the select panel under a panel left open stays out of reach.
        Local(ctx, imagePanel, "Back", HintPanelLayout.HintPanel, frame).AddComponent(new UiImage(ctx.Ui("HintPanel")));
        var imageTitle = Local(ctx, imagePanel, "HintImageTitle", HintPanelLayout.HintTitle, frame);
        imageTitle.AddComponent(new UiText(Localizer.For(ctx.World).Get("Hint.Title"), 64) { Color = Palette.DarkWood });
        imageTitle.AddComponent(new LocalizedText("Hint.Title"));
        var mount = Local(ctx, imagePanel, "HintImageFrame", HintPanelLayout.HintImageFrame, frame).AddComponent(new UiImage(ctx.Ui("HintImageFrame")) { RaycastTarget = false });
        var imageObject = Local(ctx, imagePanel, "HintImage", HintPanelLayout.HintImage, frame);
        hints.image = imageObject.AddComponent(new UiImage(hints.toumei) { RaycastTarget = false, PreserveAspect = true });
        imagePanel.AddComponent(new HintPictureMount { mount = mount, picture = hints.image, toumei = hints.toumei });

        // The hand is anchored at the picture's top-left corner and turns about its centre (see HintHand).
        var hand = ctx.Scene.Create("Hand", imageObject);
        var handSize = HintPanelLayout.Hand;
        var handRect = hand.AddComponent(UiRect.At(new Vector2(0, 1), Vector2.Zero, new Vector2(handSize.Width, handSize.Height)));
        hand.AddComponent(new UiImage(ctx.Ui("Hand")) { RaycastTarget = false });
        hints.hand = hand.AddComponent(new Hand { hand = handRect });
        hand.SetActive(false);

        hints.text_Pos_Center = Local(ctx, imagePanel, "TextPos_Center", HintPanelLayout.HintText_Center, frame).RequireComponent<UiRect>();
        hints.text_Pos_Bottom = Local(ctx, imagePanel, "TextPos_Bottom", HintPanelLayout.HintText_Bottom, frame).RequireComponent<UiRect>();
        hints.text = Local(ctx, imagePanel, "HintText", HintPanelLayout.HintText_Center, frame).AddComponent(new UiText(string.Empty, TextSize) { Color = Palette.Ink, Wrap = true });

        LocalButton(ctx, imagePanel, "Button_ImageClose", HintPanelLayout.Button_ImageClose, frame, hints.ImageClose, "Hint.Back");
    }

    // A mode button, pressable only once the window has chosen a hint; its label sits right of the badge.
    private static ButtonController ModeButton(BuildContext ctx, HintManager hints, SceneObject select, string name, PixelRect rect, string mode, string label)
    {
        var locked = ctx.Ui("Button_HintMode");
        var button = ctx.Button(select, name, rect, locked, () => hints.Select(mode), label, active: false);
        if (button.SceneObject.Find("Label")?.GetComponent<UiRect>() is { } labelRect)
        {
            // The badge takes x 0..160 of the 760-pixel button; the label runs over x 160..730.
            labelRect.AnchorMin = new Vector2(160f / 760f, 0);
            labelRect.AnchorMax = new Vector2(730f / 760f, 1);
        }

        button.SceneObject.AddComponent(new HintModeLook
        {
            hints = hints,
            mode = mode,
            image = button.image,
            locked = locked,
            open = ctx.Ui("Button_HintMode_Open"),
        });
        return button;
    }

    // An element placed by its reference rectangle r, inside a parent whose own reference rectangle is frame.
    private static SceneObject Local(BuildContext ctx, SceneObject parent, string name, PixelRect r, PixelRect frame)
    {
        var obj = ctx.Scene.Create(name, parent);
        obj.AddComponent(UiRect.At(
            new Vector2(0.5f, 0.5f),
            new Vector2(r.CenterX - frame.CenterX, frame.CenterY - r.CenterY),
            new Vector2(r.Width, r.Height)));
        return obj;
    }

    private static ButtonController LocalButton(BuildContext ctx, SceneObject parent, string name, PixelRect r, PixelRect frame, Action onClick, string label)
    {
        // Built at the screen root's frame, then moved into the panel's frame.
        var button = ctx.Button(parent, name, r, ctx.Ui("Button_Small"), onClick, label);
        button.SceneObject.RequireComponent<UiRect>().AnchoredPosition = new Vector2(r.CenterX - frame.CenterX, frame.CenterY - r.CenterY);
        return button;
    }
}
