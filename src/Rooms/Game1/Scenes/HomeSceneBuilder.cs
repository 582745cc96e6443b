/*
 * Builds the lobby scene in one pass: a camera, then a build context through which the canvas,
 * pictures and button are made. The button's click handler retargets the screen's SceneMove
 * component and runs it.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Game1.Layout;

namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>The "Home" lobby: the game's name, the first room's card, and a Play button that loads "Game1".</summary>
public sealed class HomeSceneBuilder
{
    private readonly World world;

    public HomeSceneBuilder(World world)
    {
        this.world = world;
    }

    public Scene Build()
    {
        var scene = new Scene("Home");
        scene.Create("Main Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = 9.1f, Background = Palette.Ink });
        // Passed to the build context but, unlike in the Game1 scene, not added to a scene object
        // here.
        var gm = new GameManager { title = "Game1" };
        var ctx = new BuildContext(world, scene, new GameSetup(), gm);
        var canvas = ctx.Canvas("Canvas_Home", SortOrders.Title);
        var screen = ctx.ScreenRoot(canvas, "Home");
        var h = UiLayout.Home;
        ctx.Image(screen, "Lobby", h["Lobby"], world.Assets.GetSprite("Assets/Home/Lobby.png"));
        ctx.Image(screen, "RoomCard", h["RoomCard"], world.Assets.GetSprite("Assets/Home/RoomCard.png"));
        var block = ctx.Stretch(canvas, "BlockPanel").AddComponent(new UiImage { Color = Color.Clear });
        // Starts switched off; the SceneMove below receives it as its block panel.
        block.Enabled = false;
        var move = screen.AddComponent(new SceneMove { target = SceneMove.Home, blockPanel = block });
        var play = ctx.Button(screen, "Button_Play", h["Button_Play"], ctx.Ui("Button_Wide"), null, "Play");
        play.click.Add(move, m =>
        {
            // Must come before Action: the component was built with SceneMove.Home as its target,
            // and the tap would otherwise run with that.
            m.target = "Game1";
            m.Action();
        });
        return scene;
    }
}
