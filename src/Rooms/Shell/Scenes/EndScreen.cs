using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The end screen, drawn above the fade panel: the end card and the Home button, which changes to the lobby.</summary>
public static class EndScreen
{
    public static void Build(BuildContext ctx)
    {
        var canvas = ctx.Canvas("Canvas_Ending", SortOrders.Ending);
        var finish = ctx.ScreenRoot(canvas, "Finish");
        ctx.Backdrop(finish, "Backdrop", 1f);
        ctx.Gm.endCard = ctx.Element(finish, "EndCard", EndingLayout.EndCard).AddComponent(new UiImage { RaycastTarget = false, PreserveAspect = true });
        var move = finish.AddComponent(new SceneMove { target = SceneMove.Home });
        ctx.Button(finish, "Button_Home", EndingLayout.Button_Home, ctx.Ui("Button_Home"), move.Action);
        ctx.Gm.finish = finish;
        finish.SetActive(false);
    }
}
