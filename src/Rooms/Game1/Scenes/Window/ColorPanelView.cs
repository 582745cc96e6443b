using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Shared;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Window;

/// <summary>
/// The colour panel on the tank cabinet's door: four round buttons (red 0, blue 1, yellow 2, green 3) write their
/// colour into six points, two rows of three under the left- and right-butterfly marks. Each button carries the symbol
/// of its colour (circle, triangle, star, square), and a point shows the symbol of the colour it takes. The right row
/// changes the view to its after picture, with the drawer open and the fish food in it.
/// </summary>
public static class ColorPanelView
{
    /// <summary>The puzzle's object name: its after key, shared with the zoom object on the wall.</summary>
    public const string PuzzleName = "ColorPanel";

    /// <summary>The button colours by index; a point takes the pressed button's colour.</summary>
    public static readonly Color[] ButtonColors = [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green];

    /// <summary>The right sequence: the left butterfly's colours for 1, 2, 3 dots, then the right one's.</summary>
    public static readonly int[] Answer = [0, 1, 2, 3, 2, 0];

    /// <summary>A pressed button shows its colour at this share of its brightness.</summary>
    private const float PressedShade = 0.8f;

    /// <summary>Builds the view; returns it with its before set (the puzzle) and its after set (the fish food).</summary>
    public static (SpriteRenderer View, SceneObject Before, SceneObject After) Build(RoomKit kit)
    {
        var view = kit.View("ColorPanel", hasAfter: true);
        var before = kit.Group(view.SceneObject, "Before");
        var after = kit.Group(view.SceneObject, "After", active: false);

        var puzzle = kit.Group(before, PuzzleName);
        var gimmick = puzzle.AddComponent(new ButtonSelectGimmick
        {
            type = ButtonSelectGimmick.Type.MultiColor,
            clearType = ButtonSelectGimmick.ClearType.AfterChange_Clear,
            clearSe = AudioManager.SE.Key_Oven,
            buttonSE = AudioManager.SE.Cursor,
            resetSE = AudioManager.SE.None,
            answer = [.. Answer],
            select = [.. Enumerable.Repeat(-1, Answer.Length)],
        });

        for (var p = 0; p < Answer.Length; p++)
        {
            var point = kit.Picture(puzzle, "ColorPanel_Point_" + p, ColorPanelLayout.Points[p], kit.Ctx.Object("ColorPanel_Point"));
            point.Color = Palette.WallShade;
            gimmick.points.Add(point);
            SymbolPictures.On(kit, point, ColorPanelLayout.Points[p], ColorPanelLayout.ColorPanel_Point_Symbol);
        }

        for (var i = 0; i < ButtonColors.Length; i++)
        {
            var index = i;
            var colour = ButtonColors[i];
            var look = kit.Picture(puzzle, "ColorPanel_Button_" + i, ColorPanelLayout.ButtonLooks[i], kit.Ctx.Object("ColorPanel_Button"));
            look.Color = colour;
            SymbolPictures.On(kit, look, ColorPanelLayout.ButtonLooks[i], ColorPanelLayout.ColorPanel_Button_Symbol);
            var zone = ColorPanelLayout.Buttons[i];
            var button = kit.TapZone(RoomPlacement.Place(kit.Scene, puzzle, "Button_" + i, zone), zone, RoomPlacement.ItemOrder, look);
            button.pressColor = new Color(colour.R * PressedShade, colour.G * PressedShade, colour.B * PressedShade, colour.A);
            button.click.Add(gimmick, g => g.Button(index));
            gimmick.buttonControllers.Add(button);
        }

        kit.Pickup(after, "FishFood", ColorPanelAfterLayout.Get_FishFood);
        return (view, before, after);
    }
}
