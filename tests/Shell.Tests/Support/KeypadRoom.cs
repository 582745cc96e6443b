using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Shell;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Shell.Tests.Support;

/// <summary>
/// A room of one wall made from the shell alone: the zoom object "Obj_Pad" leads into the view "Pad", whose keypad
/// "Pad" takes the code 1, 2; its clear goes back to the wall and shows the zoom object's open look
/// "Wall_Only_Exit", whose child "Exit" starts the ending. It has no pictures of its own.
/// </summary>
public static class KeypadRoom
{
    public const string Wall = "Wall_Only";

    /// <summary>The room titled <paramref name="title"/> (its scene, its assets folder and its progress file).</summary>
    public static RoomDefinition Definition(string title = "Fixture") => new()
    {
        Title = title,
        DisplayName = "Keypad Room " + title,
        Walls = [Wall],
        BuildContent = Build,
        CardPicture = $"Assets/{title}/Sprites/UI/RoomCard.png",
    };

    private static void Build(RoomKit kit)
    {
        var wall = kit.Wall(Wall);
        var view = kit.View("Pad");
        var pad = view.SceneObject.AddComponent(new KeyPad { gm = kit.Gm, select = [-1, -1], answer = [1, 2], sprites = [.. Enumerable.Repeat<Sprite?>(null, 10)] });
        for (var i = 0; i < 2; i++)
        {
            pad.displaySpriteRenderers.Add(kit.Picture(view.SceneObject, "Display_" + i, new PixelRect(300 + 200 * i, 300, 150, 150), null));
        }

        kit.Button(view.SceneObject, "Button_1", new PixelRect(200, 700, 200, 200), b => b.click.Add(pad, p => p.InputKey(1)));
        kit.Button(view.SceneObject, "Button_2", new PixelRect(600, 700, 200, 200), b => b.click.Add(pad, p => p.InputKey(2)));
        kit.Button(view.SceneObject, "Button_Enter", new PixelRect(400, 1000, 200, 200), b => b.click.Add(pad, p => p.Entry()));

        var exit = kit.Overlay(wall, "Wall_Only_Exit", new PixelRect(300, 400, 400, 600), shown: false);
        RoomPlacement.Place(kit.Scene, exit.SceneObject, "Exit", new PixelRect(300, 400, 400, 600)).AddComponent(new GameClear { gm = kit.Gm });
        kit.Zoom(wall, "Obj_Pad", new PixelRect(300, 400, 400, 600), view, ObjectCall.Type.None, exit);
    }
}
