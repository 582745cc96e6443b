using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The "Home" lobby: the game's name, and for each room in lobby order its card (picture, the room's name where
/// the picture is missing, a "Cleared" mark once its progress file records the ending) and a Play button that loads
/// the room's scene. The first room's card and button are "RoomCard" and "Button_Play", the next ones
/// "RoomCard2" and "Button_Play2" and so on. The lobby uses the first room's interface pictures.
/// </summary>
public sealed class HomeSceneBuilder
{
    /// <summary>The text key of the mark on a cleared room's card.</summary>
    public const string ClearedText = "Home.Cleared";

    private readonly World world;
    private readonly IReadOnlyList<RoomDefinition> rooms;

    public HomeSceneBuilder(World world, IReadOnlyList<RoomDefinition> rooms)
    {
        this.world = world;
        this.rooms = rooms;
    }

    /// <summary>The name of the <paramref name="index"/>-th room's object called <paramref name="baseName"/> ("RoomCard", "RoomCard2", ...).</summary>
    public static string Numbered(string baseName, int index) => index == 0 ? baseName : baseName + (index + 1);

    public Scene Build()
    {
        var scene = new Scene(RoomScenes.Home);
        scene.Create("Main Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = DesignFrame.CameraSize, Background = Palette.Ink });
        var gm = new GameManager { title = RoomScenes.StartScene(rooms) };
        var ctx = new BuildContext(world, scene, new GameSetup(), gm);
        var canvas = ctx.Canvas("Canvas_Home", SortOrders.Title);
        var screen = ctx.ScreenRoot(canvas, "Home");
        ctx.Image(screen, "Lobby", HomeLayout.Lobby, world.Assets.GetSprite("Assets/Home/Lobby.png"));
        var block = ctx.Stretch(canvas, "BlockPanel").AddComponent(new UiImage { Color = Color.Clear });
        block.Enabled = false;
        var move = screen.AddComponent(new SceneMove { target = SceneMove.Home, blockPanel = block });
        for (var i = 0; i < rooms.Count; i++)
        {
            BuildCard(ctx, screen, move, rooms[i], i);
        }

        return scene;
    }

    private void BuildCard(BuildContext ctx, SceneObject screen, SceneMove move, RoomDefinition room, int index)
    {
        var (cardRect, playRect) = HomeLayout.Card(index, rooms.Count);
        var picture = world.Assets.GetSprite(room.CardPicture);
        var card = ctx.Image(screen, Numbered("RoomCard", index), cardRect, picture).SceneObject;

        // The card picture carries the room's name; the text stands in for a picture that is missing.
        var name = ctx.Stretch(card, "RoomName").AddComponent(new UiText(string.Empty, 64) { Color = Palette.Paper });
        name.SceneObject.AddComponent(new LocalizedText(room.DisplayName));
        name.SceneObject.SetActive(picture == null);

        var mark = ctx.Scene.Create("Cleared", card);
        mark.AddComponent(UiRect.At(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-130, -50), new System.Numerics.Vector2(220, 70)));
        mark.AddComponent(new UiImage(ctx.Ui("Pixel")) { Color = Palette.DeepGreen, RaycastTarget = false });
        var markText = ctx.Stretch(mark, "Label").AddComponent(new UiText(string.Empty, 44) { Color = Palette.Paper });
        markText.SceneObject.AddComponent(new LocalizedText(ClearedText));
        markText.RaycastTarget = false;
        card.AddComponent(new ClearedMark { progressFileName = room.ProgressFileName, mark = mark });

        var play = ctx.Button(screen, Numbered("Button_Play", index), playRect, ctx.Ui("Button_Wide"), null, "Home.Play");
        play.click.Add(move, m =>
        {
            m.target = room.Title;
            m.Action();
        });
    }
}
