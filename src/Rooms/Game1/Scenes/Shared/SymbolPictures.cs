using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Shared;

/// <summary>Builds the colour symbols that ride on tinted pictures (see <see cref="ColourSymbol"/>).</summary>
public static class SymbolPictures
{
    /// <summary>The name of the symbol picture on a tinted picture named <paramref name="tinted"/>.</summary>
    public static string NameFor(string tinted) => tinted + "_Symbol";

    /// <summary>
    /// A symbol picture as a child of <paramref name="tinted"/> (which sits at <paramref name="tintedRect"/>), at
    /// <paramref name="within"/> in the tinted picture's own pixels as drawn; for a mirrored picture the place is
    /// mirrored with it. It shows the symbol of the tinted picture's colour, one sort order above it.
    /// </summary>
    public static ColourSymbol On(RoomKit kit, SpriteRenderer tinted, PixelRect tintedRect, PixelRect within, bool mirrored = false)
    {
        var x = mirrored ? tintedRect.X + tintedRect.Width - within.X - within.Width : tintedRect.X + within.X;
        var onScreen = new PixelRect(x, tintedRect.Y + within.Y, within.Width, within.Height);
        var picture = Nested.Picture(kit.Scene, tinted.SceneObject, tintedRect, NameFor(tinted.SceneObject.Name), onScreen, null, tinted.SortingOrder + 1, mirrored);
        var symbol = picture.SceneObject.AddComponent(new ColourSymbol
        {
            source = tinted,
            symbols = [.. ColourSymbols.Table.Select(e => kit.Ctx.Object(e.Symbol))],
        });

        // Right from the build, so a copy of a view never shown yet (the camera memo's) has it too.
        symbol.Follow();
        return symbol;
    }
}
