using System.Globalization;
using System.Text.Json;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// The player's preferences in <see cref="FileName"/> in the data folder: a JSON object with "language" (a code or
/// null), "textSize" ("normal" or "large") and "lessMotion" (true or false); a missing member takes its default.
/// Read once when the store is made; a damaged file is kept aside as "&lt;name&gt;.corrupt-&lt;UTC time&gt;" with one log
/// line and the defaults are used. Every change is written at once, atomically. One store per world (<see cref="For"/>).
/// </summary>
public sealed class PreferencesStore
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "Preferences.json";

    private readonly string path;
    private readonly Log log;

    /// <summary>Reads the preferences in <paramref name="dataDir"/>; <paramref name="now"/> names a damaged file kept aside.</summary>
    public PreferencesStore(string dataDir, Log log, Func<DateTime> now)
    {
        path = Path.Combine(dataDir, FileName);
        this.log = log;
        Current = Read(now);
    }

    /// <summary>The preferences now.</summary>
    public PlayerPreferences Current { get; private set; }

    /// <summary>Raised after <see cref="Current"/> changed.</summary>
    public event Action<PlayerPreferences>? Changed;

    /// <summary>The world's store, read from its data folder on first use.</summary>
    public static PreferencesStore For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGetValue(typeof(PreferencesStore), out var found) && found is PreferencesStore store)
        {
            return store;
        }

        var made = new PreferencesStore(world.Platform.PersistentDataPath, world.Log, world.Platform.Now);
        world.Services[typeof(PreferencesStore)] = made;
        return made;
    }

    /// <summary>Makes <paramref name="preferences"/> current and writes the file (a failed write logs one line and keeps the change for this run).</summary>
    public void Update(PlayerPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (preferences == Current)
        {
            return;
        }

        Current = preferences;
        try
        {
            AtomicFile.WriteAllText(path, Format(preferences));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"{FileName} could not be written: {ex.Message}");
        }

        Changed?.Invoke(preferences);
    }

    /// <summary>The file's text for <paramref name="preferences"/>.</summary>
    public static string Format(PlayerPreferences preferences)
    {
        var language = preferences.Language == null ? "null" : JsonSerializer.Serialize(preferences.Language);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{{\n  \"language\": {language},\n  \"textSize\": \"{preferences.TextSize}\",\n  \"lessMotion\": {(preferences.LessMotion ? "true" : "false")}\n}}\n");
    }

    /// <summary>Reads the file's text; null and the preferences when it is good, else why not (and the defaults).</summary>
    public static string? Parse(string text, out PlayerPreferences preferences)
    {
        preferences = new PlayerPreferences();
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

            string? language = null;
            if (root.TryGetProperty("language", out var lang) && lang.ValueKind != JsonValueKind.Null)
            {
                if (lang.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(lang.GetString()))
                {
                    return "\"language\" is not a language code";
                }

                language = lang.GetString();
            }

            var textSize = PlayerPreferences.TextSizeNormal;
            if (root.TryGetProperty("textSize", out var size))
            {
                textSize = size.ValueKind == JsonValueKind.String ? size.GetString()! : string.Empty;
                if (textSize is not (PlayerPreferences.TextSizeNormal or PlayerPreferences.TextSizeLarge))
                {
                    return "\"textSize\" is not \"normal\" or \"large\"";
                }
            }

            var lessMotion = false;
            if (root.TryGetProperty("lessMotion", out var motion))
            {
                if (motion.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                {
                    return "\"lessMotion\" is not true or false";
                }

                lessMotion = motion.ValueKind == JsonValueKind.True;
            }

            preferences = new PlayerPreferences(language, textSize, lessMotion);
            return null;
        }
    }

    private PlayerPreferences Read(Func<DateTime> now)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return new PlayerPreferences();
            }

            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"{FileName} could not be read and was ignored: {ex.Message}");
            return new PlayerPreferences();
        }

        if (Parse(text, out var preferences) is { } why)
        {
            KeepAside(why, now);
            return new PlayerPreferences();
        }

        return preferences;
    }

    // The damaged file keeps its bytes under a new name, so nothing the player had is lost and the next write starts clean.
    private void KeepAside(string why, Func<DateTime> now)
    {
        var stamp = now().ToUniversalTime().ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = path + ".corrupt-" + stamp;
        try
        {
            for (var n = 2; File.Exists(aside); n++)
            {
                aside = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }

            File.Move(path, aside, overwrite: false);
            log.Write($"{FileName} is damaged ({why}); kept aside as {Path.GetFileName(aside)}, the defaults are used");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"{FileName} is damaged ({why}) and could not be kept aside ({ex.Message}); the defaults are used");
        }
    }
}
