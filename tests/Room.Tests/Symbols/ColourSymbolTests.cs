using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes.Counter;
using RoomEscape.Rooms.Game1.Scenes.Shared;
using RoomEscape.Rooms.Game1.Scenes.Window;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Symbols;

/// <summary>
/// Nothing in the café differs only by colour: every picture a puzzle tints in one of its colours carries that
/// colour's symbol, at the start and through every colour the panel and the butterflies show, and the code is one
/// distinct symbol per colour, drawn in the art.
/// </summary>
public class ColourSymbolTests
{
    [Fact]
    public void Each_puzzle_colour_has_its_own_symbol_and_every_colour_the_clues_use_is_coded()
    {
        var table = ColourSymbols.Table;
        Assert.Equal(
            [("red", "Symbol_Circle"), ("blue", "Symbol_Triangle"), ("yellow", "Symbol_Star"), ("green", "Symbol_Square")],
            table.Select(e => (e.ColourName, e.Symbol)));
        Assert.Equal(table.Count, table.Select(e => e.Symbol).Distinct().Count());

        var used = ColorPanelView.ButtonColors.Concat(ButterflyView.ColorsLeft).Concat(ButterflyView.ColorsRight);
        Assert.All(used, c => Assert.NotNull(ColourSymbols.Of(c)));

        // A pressed button (its colour at 80 %) is still its colour; the panel's empty points and white are none.
        Assert.Same(table[0], ColourSymbols.Of(new Color(Palette.Red.R * 0.8f, Palette.Red.G * 0.8f, Palette.Red.B * 0.8f)));
        Assert.Null(ColourSymbols.Of(Palette.WallShade));
        Assert.Null(ColourSymbols.Of(Color.White));
    }

    [Fact]
    public void Each_symbol_is_drawn_in_the_art_and_built_into_the_assets()
    {
        var root = Repository();
        Assert.All(ColourSymbols.Table, e =>
        {
            var svg = File.ReadAllText(Path.Combine(root, "art/Game1/Sprites/Objects", e.Symbol + ".svg"));
            Assert.Contains($"{e.SymbolName} ({e.ColourName})", svg, StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(root, "assets/Game1/Sprites/Objects", e.Symbol + ".png")), $"{e.Symbol}.png is not built");
        });
    }

    [Fact]
    public void Every_tinted_picture_shows_its_colours_symbol_through_the_panel_and_the_butterflies()
    {
        using var room = RoomGame.Start(RoomGame.CounterWall, SavedProgress.Empty);
        var checkedPictures = new HashSet<string>();
        AssertEveryTintedPictureIsMarked(room, "at the start", checkedPictures);

        room.Tap("Wall_Counter/Obj_Butterfly", RoomGame.FadeMs);
        for (var tap = 1; tap <= 3; tap++)
        {
            room.Tap("Butterfly/Coffee_Reading", 100);
            AssertEveryTintedPictureIsMarked(room, $"after butterfly tap {tap}", checkedPictures);
        }

        room.Tap("Arrow_Back", RoomGame.FadeMs);
        room.Tap("Arrow_R", RoomGame.FadeMs);
        room.Tap("Wall_Window/ColorPanel", RoomGame.FadeMs);
        foreach (var button in new[] { 3, 2, 1, 0, 1, 3 })
        {
            room.Tap("ColorPanel/Button_" + button, 100);
            AssertEveryTintedPictureIsMarked(room, $"after pressing colour button {button}", checkedPictures);
        }

        // The four wall wings, the four view wings, the four buttons and the six points were all seen coloured.
        Assert.Equal(18, checkedPictures.Count);
    }

    /// <summary>Every shown renderer in a puzzle colour has a symbol following it that shows that colour's symbol now.</summary>
    private static void AssertEveryTintedPictureIsMarked(RoomGame room, string when, HashSet<string> seen)
    {
        room.Host.Advance(50);
        var symbols = room.Scene.Walk(activeOnly: false).SelectMany(o => o.Components.OfType<ColourSymbol>()).ToList();
        var tinted = room.Scene.Walk(activeOnly: false)
            .SelectMany(o => o.Components.OfType<SpriteRenderer>())
            .Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && ColourSymbols.Of(r.Color) != null && r.Sprite?.Name.StartsWith("Symbol_", StringComparison.Ordinal) != true);
        foreach (var picture in tinted)
        {
            var entry = ColourSymbols.Of(picture.Color)!;
            var symbol = symbols.SingleOrDefault(s => s.source == picture);
            Assert.True(symbol != null, $"{when}: {picture.SceneObject.Path} is {entry.ColourName} with no symbol on it");
            var drawn = symbol.SceneObject.RequireComponent<SpriteRenderer>();
            Assert.True(drawn.Enabled && drawn.Sprite?.Name == entry.Symbol,
                $"{when}: {picture.SceneObject.Path} is {entry.ColourName} but shows {(drawn.Enabled ? drawn.Sprite?.Name : "no symbol")}, not {entry.Symbol}");
            seen.Add(picture.SceneObject.Path);
        }
    }

    private static string Repository()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RoomEscape.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("RoomEscape.sln not found above " + AppContext.BaseDirectory);
    }
}
