using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The New Game question on its own layer above the title and its panels: a dim backdrop that blocks the title, the
/// question panel, Yes (<c>Button_NewGameYes</c>) and No (<c>Button_NewGameNo</c>, which Escape and back press too).
/// Returns the <see cref="NewGameConfirm"/> that the title's New Game asks.
/// </summary>
public static class NewGameConfirmPanel
{
    public static NewGameConfirm Build(BuildContext ctx)
    {
        var canvas = ctx.Canvas("Canvas_NewGameConfirm", SortOrders.Panels + 2);
        var panel = ctx.ScreenRoot(canvas, "NewGameConfirm");
        var confirm = canvas.AddComponent(new NewGameConfirm { gm = ctx.Gm, panel = panel });
        ctx.Backdrop(panel);
        ctx.Image(panel, "Panel", NewGameConfirmLayout.ConfirmPanel, ctx.Ui("ConfirmPanel"), raycast: true);
        ctx.Label(panel, "NewGameQuestion", NewGameConfirmLayout.NewGameQuestion, ShellTexts.NewGameQuestion, 48);
        ctx.Button(panel, "Button_NewGameYes", NewGameConfirmLayout.Button_NewGameYes, ctx.Ui("Button_Small"), () => confirm.Answer(true), ShellTexts.NewGameYes);
        ctx.Button(panel, "Button_NewGameNo", NewGameConfirmLayout.Button_NewGameNo, ctx.Ui("Button_Small"), () => confirm.Answer(false), ShellTexts.NewGameNo);
        BuildContext.FollowTextSize(panel);
        panel.SetActive(false);
        return confirm;
    }
}
