using System.Text.Json;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>The game's --rects file as read at one moment: its header and its objects in hierarchy order.</summary>
public sealed record RectsSnapshot(long Frame, int WindowWidth, int WindowHeight, long Presses, string? Pressed, IReadOnlyList<ObjectRect> Objects, string Text)
{
    /// <summary>The file now, or null while it does not exist yet.</summary>
    public static RectsSnapshot? Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length > 0, $"{path} is empty: the game replaces it whole, so it is never seen empty");
        using var header = JsonDocument.Parse(lines[0]);
        var h = header.RootElement;
        var objects = new List<ObjectRect>(lines.Length - 1);
        foreach (var line in lines.Skip(1))
        {
            using var doc = JsonDocument.Parse(line);
            var o = doc.RootElement;
            objects.Add(new ObjectRect(
                o.GetProperty("kind").GetString()!,
                o.GetProperty("path").GetString()!,
                o.GetProperty("name").GetString()!,
                o.GetProperty("x").GetSingle(),
                o.GetProperty("y").GetSingle(),
                o.GetProperty("w").GetSingle(),
                o.GetProperty("h").GetSingle(),
                o.TryGetProperty("hit", out var hit) && hit.GetBoolean(),
                o.TryGetProperty("sprite", out var sprite) ? sprite.GetString() : null));
        }

        var window = h.GetProperty("window");
        var pressed = h.GetProperty("pressed");
        return new RectsSnapshot(
            h.GetProperty("frame").GetInt64(),
            window.GetProperty("w").GetInt32(),
            window.GetProperty("h").GetInt32(),
            h.GetProperty("presses").GetInt64(),
            pressed.ValueKind == JsonValueKind.Null ? null : pressed.GetString(),
            objects,
            text);
    }

    /// <summary>The first tap target named by <paramref name="nameOrPath"/>, or null.</summary>
    public ObjectRect? Target(string nameOrPath) => Objects.FirstOrDefault(o => o.IsTarget && o.Matches(nameOrPath));

    /// <summary>The pictures shown.</summary>
    public IEnumerable<ObjectRect> Pictures => Objects.Where(o => o.IsPicture);

    /// <summary>The icons in the item bar, by slot index (empty slots take no presses and are not listed).</summary>
    public SortedDictionary<int, string> Bar()
    {
        var bar = new SortedDictionary<int, string>();
        foreach (var o in Objects)
        {
            if (o.IsTarget && o.Sprite != null && o.Name.StartsWith("Slot_", StringComparison.Ordinal) && int.TryParse(o.Name.AsSpan(5), out var i))
            {
                bar[i] = o.Sprite;
            }
        }

        return bar;
    }
}
