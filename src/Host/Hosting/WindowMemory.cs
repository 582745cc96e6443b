using System.Globalization;
using System.Text.Json;
using RoomEscape.Host.CommandLine;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Host.Hosting;

/// <summary>
/// Remembers the window between runs in <see cref="FileName"/> in the data folder: an object with "width" and
/// "height" (pixels, each from <see cref="CommandLineParser.MinWindowSide"/> to <see cref="CommandLineParser.MaxWindowSide"/>)
/// and the booleans "fullScreen" and "maximized" (false when missing). Written atomically; read defensively: a
/// missing file is no news, and a damaged one is ignored with one log line.
/// </summary>
public static class WindowMemory
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "Window.json";

    /// <summary>The file in <paramref name="dataDir"/>.</summary>
    public static string PathIn(string dataDir) => Path.Combine(dataDir, FileName);

    /// <summary>The remembered window, or null when there is none or the file is damaged (then one line is logged).</summary>
    public static WindowState? Load(string dataDir, Log log)
    {
        var path = PathIn(dataDir);
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"{FileName} could not be read and was ignored: {ex.Message}");
            return null;
        }

        if (Parse(text, out var state) is { } why)
        {
            log.Write($"{FileName} is damaged and was ignored: {why}");
            return null;
        }

        return state;
    }

    /// <summary>Writes <paramref name="state"/>; false, with one log line, when the file cannot be written.</summary>
    public static bool Save(string dataDir, WindowState state, Log log)
    {
        try
        {
            AtomicFile.WriteAllText(PathIn(dataDir), Format(state));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"{FileName} could not be written: {ex.Message}");
            return false;
        }
    }

    /// <summary>The file's text for <paramref name="state"/>.</summary>
    public static string Format(WindowState state) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{{\n  \"width\": {state.Width},\n  \"height\": {state.Height},\n  \"fullScreen\": {(state.FullScreen ? "true" : "false")},\n  \"maximized\": {(state.Maximized ? "true" : "false")}\n}}\n");

    /// <summary>Reads the file's text; returns null and the state when it is good, else why not (and a default state).</summary>
    public static string? Parse(string text, out WindowState state)
    {
        state = default;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            return $"not JSON ({ex.Message})";
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "not a JSON object";
            }

            if (Side(root, "width", out var width) is { } badWidth)
            {
                return badWidth;
            }

            if (Side(root, "height", out var height) is { } badHeight)
            {
                return badHeight;
            }

            if (Flag(root, "fullScreen", out var fullScreen) is { } badFull)
            {
                return badFull;
            }

            if (Flag(root, "maximized", out var maximized) is { } badMax)
            {
                return badMax;
            }

            state = new WindowState(width, height, fullScreen, maximized);
            return null;
        }
    }

    private static string? Side(JsonElement root, string name, out int value)
    {
        value = 0;
        if (!root.TryGetProperty(name, out var element))
        {
            return $"\"{name}\" is missing";
        }

        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out value))
        {
            return $"\"{name}\" is not a whole number";
        }

        if (value < CommandLineParser.MinWindowSide || value > CommandLineParser.MaxWindowSide)
        {
            return $"\"{name}\" is {value}, outside {CommandLineParser.MinWindowSide} to {CommandLineParser.MaxWindowSide}";
        }

        return null;
    }

    private static string? Flag(JsonElement root, string name, out bool value)
    {
        value = false;
        if (!root.TryGetProperty(name, out var element))
        {
            return null;
        }

        switch (element.ValueKind)
        {
            case JsonValueKind.True:
                value = true;
                return null;
            case JsonValueKind.False:
                return null;
            default:
                return $"\"{name}\" is not true or false";
        }
    }
}
