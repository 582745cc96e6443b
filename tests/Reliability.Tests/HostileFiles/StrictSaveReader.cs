using System.Text;
using System.Text.Json;

namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>
/// An independent reader of the two save files, written from the format's rules rather than from the game's code:
/// UTF-8 (a leading byte-order mark allowed), one JSON object and nothing after it but whitespace, no member named
/// twice, known members of their type (a list may be null for empty), unknown members ignored. It tells the tests
/// what a damaged file is, and what a valid one must load as.
/// </summary>
public static class StrictSaveReader
{
    /// <summary>The volumes' range in decibels.</summary>
    public const float MinVolume = -80f;

    public const float MaxVolume = 0f;

    /// <summary>The lists of a valid progress file; null when the file is damaged.</summary>
    public static ProgressLists? ReadProgress(byte[] bytes)
    {
        if (Root(bytes) is not { } root)
        {
            return null;
        }

        var lists = new string[5][];
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i] = [];
        }

        foreach (var member in root.EnumerateObject())
        {
            var index = Array.IndexOf(ProgressLists.Members, member.Name);
            if (index < 0)
            {
                continue;
            }

            if (member.Value.ValueKind == JsonValueKind.Null)
            {
                continue;
            }

            if (member.Value.ValueKind != JsonValueKind.Array)
            {
                return null;
            }

            var list = new List<string>();
            foreach (var item in member.Value.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String || !TryString(item, out var key))
                {
                    return null;
                }

                list.Add(key);
            }

            lists[index] = [.. list];
        }

        return new ProgressLists(lists[0], lists[1], lists[2], lists[3], lists[4]);
    }

    /// <summary>
    /// The values of a valid settings file, and whether a volume had to be mended (outside the range: clamped; not a
    /// finite 32-bit number: the default); null when the file is damaged.
    /// </summary>
    public static (SettingsValues Values, bool Mended)? ReadSettings(byte[] bytes)
    {
        if (Root(bytes) is not { } root)
        {
            return null;
        }

        var values = SettingsValues.Defaults;
        var mended = false;
        foreach (var member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case "bgmMute" or "seMute":
                    if (member.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    {
                        return null;
                    }

                    var flag = member.Value.GetBoolean();
                    values = member.Name == "bgmMute" ? values with { BgmMute = flag } : values with { SeMute = flag };
                    break;
                case "bgmVol" or "seVol":
                    if (member.Value.ValueKind != JsonValueKind.Number)
                    {
                        return null;
                    }

                    var current = member.Name == "bgmVol" ? values.BgmVol : values.SeVol;
                    var volume = current;
                    if (!member.Value.TryGetSingle(out var read) || !float.IsFinite(read))
                    {
                        mended = true;
                    }
                    else if (read < MinVolume || read > MaxVolume)
                    {
                        mended = true;
                        volume = Math.Clamp(read, MinVolume, MaxVolume);
                    }
                    else
                    {
                        volume = read;
                    }

                    values = member.Name == "bgmVol" ? values with { BgmVol = volume } : values with { SeVol = volume };
                    break;
            }
        }

        return (values, mended);
    }

    private static JsonElement? Root(byte[] bytes)
    {
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            text = text[3..];
        }

        try
        {
            _ = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(text);
            using var document = JsonDocument.Parse(text.ToArray());
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (!names.Add(member.Name))
                {
                    return null;
                }
            }

            return root.Clone();
        }
        catch (Exception ex) when (ex is JsonException or DecoderFallbackException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static bool TryString(JsonElement item, out string value)
    {
        try
        {
            value = item.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            value = string.Empty;
            return false;
        }
    }
}
