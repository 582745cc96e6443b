using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Rooms.Game1.Scenes.Shared;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 7: no clue or control differs only by colour. Lists every colour dial (each picture that a puzzle tints, with
/// the symbol picture that rides on it and the colour → symbol code it follows), and faults: a picture tinted in a
/// puzzle colour that carries no symbol, a symbol without its tinted picture, a code that is not the room's
/// (<see cref="ColourSymbols.Table"/>, one symbol per colour, each a distinct picture), and a symbol picture missing
/// from the assets.
/// </summary>
public static class ColourSymbolCheck
{
    public static CheckResult Run(RoomFacts facts)
    {
        var result = new CheckResult(8, "Colour symbols");
        var room = facts.Room;
        var table = ColourSymbols.Table;

        if (table.Select(e => e.Symbol).Distinct(StringComparer.Ordinal).Count() != table.Count)
        {
            result.Faults.Add("two puzzle colours share one symbol: " + string.Join(", ", table.Select(e => $"{e.ColourName} {e.Symbol}")));
        }

        var roomCode = table.Select(e => $"{e.ColourName} → {e.Symbol}").ToList();
        result.Details.Add("the code: " + string.Join(", ", roomCode));
        var symbols = facts.Index.Objects.SelectMany(o => o.Components.OfType<ColourSymbol>()).ToList();
        var marked = new HashSet<SpriteRenderer>();
        foreach (var symbol in symbols)
        {
            var at = symbol.SceneObject.Path;
            if (symbol.source == null)
            {
                result.Faults.Add($"the colour symbol {at} follows no tinted picture");
                continue;
            }

            marked.Add(symbol.source);
            var code = new List<string>();
            for (var i = 0; i < table.Count; i++)
            {
                var sprite = i < symbol.symbols.Count ? symbol.symbols[i] : null;
                if (sprite == null || sprite.Name != table[i].Symbol)
                {
                    result.Faults.Add($"the colour symbol {at} draws {sprite?.Name ?? "nothing"} for {table[i].ColourName}, not {table[i].Symbol}");
                }

                else if (sprite.Address is { } address && !room.Assets.PictureExists(address))
                {
                    result.Faults.Add($"missing {address} (the {table[i].ColourName} symbol of {at})");
                }

                code.Add($"{table[i].ColourName} → {sprite?.Name ?? "none"}");
            }

            var now = ColourSymbols.Of(symbol.source.Color);
            var shows = now == null ? "no puzzle colour, no symbol" : $"now {now.ColourName} with {now.Symbol}";
            var own = code.SequenceEqual(roomCode, StringComparer.Ordinal) ? string.Empty : $"; its code: {string.Join(", ", code)}";
            result.Details.Add($"{symbol.source.SceneObject.Path}: {shows}{own}");
        }

        var tinted = facts.Index.Objects
            .SelectMany(o => o.Components.OfType<SpriteRenderer>())
            .Where(r => ColourSymbols.Of(r.Color) != null && !marked.Contains(r));
        foreach (var renderer in tinted)
        {
            result.Faults.Add($"{renderer.SceneObject.Path} is tinted {ColourSymbols.Of(renderer.Color)!.ColourName} and carries no colour symbol");
        }

        result.Summary = $"{symbols.Count} colour dials carry their colour's symbol: {string.Join(", ", table.Select(e => $"{e.ColourName} {e.SymbolName}"))}";
        return result;
    }
}
