using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace RoomEscape.Game.Save;

/// <summary>
/// The text of the two save files: one compact JSON object (no whitespace between tokens), members in field order,
/// encoded as UTF-8 without a byte-order mark. Reading accepts a leading byte-order mark, members in any order,
/// unknown members (skipped) and absent members (left at their defaults); anything else that is not such an object
/// (bad UTF-8, bad JSON, wrong member types, a member named twice, trailing text) is damage and throws
/// <see cref="JsonException"/>.
/// </summary>
public static class SaveFileFormat
{
    // Non-ASCII letters stay as they are (keys are often Japanese); quotes, backslashes and control characters are escaped.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The progress file's bytes: the five lists in field order.</summary>
    public static byte[] WritePlayer(SaveManager.Player player)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            WriteList(w, "clear", player.clear);
            WriteList(w, "after", player.after);
            WriteList(w, "itemGet", player.itemGet);
            WriteList(w, "itemUse", player.itemUse);
            WriteList(w, "inventory", player.inventory);
            w.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The settings file's bytes: the two flags and the two volumes, in field order (numbers in their shortest round-trip form).</summary>
    public static byte[] WriteSystem(SaveManager.SystemSetting setting)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteBoolean("bgmMute", setting.bgmMute);
            w.WriteBoolean("seMute", setting.seMute);
            w.WriteNumber("bgmVol", setting.bgmVol);
            w.WriteNumber("seVol", setting.seVol);
            w.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a progress file; a member that is absent or null leaves its list empty. Throws <see cref="JsonException"/> on damage.</summary>
    public static SaveManager.Player ReadPlayer(ReadOnlySpan<byte> bytes)
    {
        var player = new SaveManager.Player();
        var reader = Open(bytes);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (NextMember(ref reader, seen) is { } name)
        {
            switch (name)
            {
                case "clear":
                    player.clear = ReadList(ref reader, name);
                    break;
                case "after":
                    player.after = ReadList(ref reader, name);
                    break;
                case "itemGet":
                    player.itemGet = ReadList(ref reader, name);
                    break;
                case "itemUse":
                    player.itemUse = ReadList(ref reader, name);
                    break;
                case "inventory":
                    player.inventory = ReadList(ref reader, name);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        Close(ref reader);
        return player;
    }

    /// <summary>
    /// Reads a settings file; absent members keep their defaults. A volume outside <paramref name="minVolume"/> to
    /// <paramref name="maxVolume"/> is clamped into that range, one beyond the 32-bit range keeps its default; either
    /// way its member name is added to <paramref name="badVolumes"/>. Throws <see cref="JsonException"/> on damage.
    /// </summary>
    public static SaveManager.SystemSetting ReadSystem(ReadOnlySpan<byte> bytes, float minVolume, float maxVolume, List<string> badVolumes)
    {
        var setting = new SaveManager.SystemSetting();
        var reader = Open(bytes);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (NextMember(ref reader, seen) is { } name)
        {
            switch (name)
            {
                case "bgmMute":
                    setting.bgmMute = ReadBool(ref reader, name);
                    break;
                case "seMute":
                    setting.seMute = ReadBool(ref reader, name);
                    break;
                case "bgmVol":
                    setting.bgmVol = ReadVolume(ref reader, name, minVolume, maxVolume, setting.bgmVol, badVolumes);
                    break;
                case "seVol":
                    setting.seVol = ReadVolume(ref reader, name, minVolume, maxVolume, setting.seVol, badVolumes);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        Close(ref reader);
        return setting;
    }

    private static void WriteList(Utf8JsonWriter w, string name, List<string> list)
    {
        w.WriteStartArray(name);
        foreach (var s in list)
        {
            w.WriteStringValue(s);
        }

        w.WriteEndArray();
    }

    private static Utf8JsonReader Open(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }

        // The reader checks UTF-8 only inside the strings it is asked to decode; check the whole text first.
        if (!Utf8.IsValid(bytes))
        {
            throw new JsonException("the text is not valid UTF-8");
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("the text is not a JSON object");
        }

        return reader;
    }

    /// <summary>
    /// Moves to the next member's value and returns its name, or null at the end of the object. A name met before
    /// is damage: choosing one of two values would silently drop the other at the next write.
    /// </summary>
    private static string? NextMember(ref Utf8JsonReader reader, HashSet<string> seen)
    {
        Advance(ref reader);
        if (reader.TokenType == JsonTokenType.EndObject)
        {
            return null;
        }

        var name = reader.GetString()!;
        if (!seen.Add(name))
        {
            throw new JsonException($"\"{name}\" is named twice");
        }

        Advance(ref reader);
        return name;
    }

    private static void Close(ref Utf8JsonReader reader)
    {
        // Anything but whitespace after the object makes the reader throw here.
        if (reader.Read())
        {
            throw new JsonException("text follows the JSON object");
        }
    }

    private static void Advance(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("the text ends inside the JSON object");
        }
    }

    private static List<string> ReadList(ref Utf8JsonReader reader, string name)
    {
        var list = new List<string>();
        if (reader.TokenType == JsonTokenType.Null)
        {
            return list;
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"\"{name}\" is not an array");
        }

        while (true)
        {
            Advance(ref reader);
            if (reader.TokenType == JsonTokenType.EndArray)
            {
                return list;
            }

            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException($"\"{name}\" holds something other than a string");
            }

            list.Add(reader.GetString()!);
        }
    }

    private static bool ReadBool(ref Utf8JsonReader reader, string name) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new JsonException($"\"{name}\" is not true or false"),
    };

    /// <summary>
    /// A volume member: a finite number inside the slider's range as it is; a finite number outside it clamped to the
    /// nearest end (a tool's -100 still means silence); a number beyond the 32-bit range keeps
    /// <paramref name="fallback"/>. Clamped and refused members are noted in <paramref name="badVolumes"/>.
    /// </summary>
    private static float ReadVolume(ref Utf8JsonReader reader, string name, float min, float max, float fallback, List<string> badVolumes)
    {
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"\"{name}\" is not a number");
        }

        if (!reader.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            badVolumes.Add(name);
            return fallback;
        }

        if (value < min || value > max)
        {
            badVolumes.Add(name);
            return Math.Clamp(value, min, max);
        }

        return value;
    }
}
