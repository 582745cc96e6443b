/*
 * Builds the how-to-play panel once, hidden, and hands it to the game manager; a PictureBook on
 * the panel connects the page image, the Next button and the language-dependent pictures.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The how-to-play panel: three illustrated pages (turning and zooming; items and combining; hints and the memo), Next and Close.</summary>
public static class HowToPlayPanel
{
    public static void Build(BuildContext ctx)
    {
        var canvas = ctx.Canvas("Canvas_HowToPlay", SortOrders.Panels + 1);
        var panel = ctx.ScreenRoot(canvas, "SousaSetumeiPanel");
        var gm = ctx.Gm;
        ctx.Backdrop(panel);
        ctx.Image(panel, "Panel", HowToPlayLayout.SousaSetumeiPanel, ctx.Ui("SousaSetumeiPanel"), raycast: true);
        ctx.Label(panel, "HowToPlayTitle", HowToPlayLayout.HowToPlayTitle, "HowToPlay.Title", 64, Palette.DarkWood);
        var page = ctx.Image(panel, "HowToPlay_Page", HowToPlayLayout.HowToPlay_Page, ctx.Ui("HowToPlay_0"));
        var book = panel.AddComponent(new PictureBook
        {
            page = page,
            pages = new List<Sprite?> { ctx.Ui("HowToPlay_0"), ctx.Ui("HowToPlay_1"), ctx.Ui("HowToPlay_2") },
        });
        var next = ctx.Button(panel, "Button_HowToPlayNext", HowToPlayLayout.Button_HowToPlayNext, ctx.Ui("Button_Small"), book.Next, "HowToPlay.Next");
        // The lookup gives null when the button has no "Label" child, so the build goes on without
        // one.
        book.nextLabel = next.SceneObject.Find("Label")?.GetComponent<Engine.Ui.UiText>();
        for (var i = 0; i < book.pages.Count; i++)
        {
            // A for variable is shared by its closures; without this copy, a callback run after
            // the loop would pass 3, past the last page index, 2.
            var index = i;
            // The number in the picture name is also the page index, so the list above must stay
            // in the order 0, 1, 2.
            ctx.FollowLanguage(panel, ctx.PictureAddress("UI", "HowToPlay_" + i), book.pages[i], picture => book.SetPage(index, picture));
        }

        book.onFinished.Add(gm.SousaSetumeiPanel);
        ctx.Button(panel, "Button_HowToPlayClose", HowToPlayLayout.Button_HowToPlayClose, ctx.Ui("Button_Close"), gm.SousaSetumeiPanel);
        BuildContext.FollowTextSize(panel);
        gm.sousaSetumeiPanel = panel;
        panel.SetActive(false);
    }
}
