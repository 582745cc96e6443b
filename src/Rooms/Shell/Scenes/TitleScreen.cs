using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The title screen: the title picture with New Game (asking first over a progress file), Continue (pressable only once a progress file exists), settings, how-to-play and Home (the lobby).</summary>
public static class TitleScreen
{
    public static void Build(BuildContext ctx)
    {
        var canvas = ctx.Canvas("Canvas_Title", SortOrders.Title);
        var screen = ctx.ScreenRoot(canvas, "TitleScreen");
        var gm = ctx.Gm;
        gm.titleImage = ctx.Element(screen, "Title", TitleLayout.Title).AddComponent(new UiImage { RaycastTarget = false });
        gm.titleSprite = ctx.RoomUi("Title");
        ctx.FollowLanguage(screen, ctx.PictureAddress("UI", "Title"), gm.titleSprite, picture =>
        {
            gm.titleSprite = picture;
            if (gm.titleImage.Sprite != null)
            {
                gm.titleImage.Sprite = picture;
            }
        });

        // New Game asks first when it would start over a progress file (see NewGameConfirmPanel).
        var confirm = NewGameConfirmPanel.Build(ctx);
        ctx.Button(screen, "Button_NewGame", TitleLayout.Button_NewGame, ctx.Ui("Button_Wide"), confirm.Ask, "Title.NewGame");
        gm.continueButton = ctx.Button(screen, "Button_Continue", TitleLayout.Button_Continue, ctx.Ui("Button_Wide"), () => gm.GameStart("Continue"), "Title.Continue", active: false);
        ctx.Button(screen, "Button_Setting", TitleLayout.Button_Setting, ctx.Ui("Button_Setting"), gm.SystemSetting);
        ctx.Button(screen, "Button_HowToPlay", TitleLayout.Button_HowToPlay, ctx.Ui("Button_HowToPlay"), gm.SousaSetumeiPanel);
        var home = screen.AddComponent(new SceneMove { target = SceneMove.Home });
        ctx.Button(screen, "Button_TitleHome", TitleLayout.Button_TitleHome, ctx.Ui("Button_Home"), home.Action);
    }
}
