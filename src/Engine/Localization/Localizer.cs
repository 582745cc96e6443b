using System.Globalization;
using System.Resources;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Localization;

/// <summary>
/// The player's language and every text a player reads, looked up by key in the text tables: Texts.resx holds
/// English (the fallback for any key a language lacks), Texts.&lt;language&gt;.resx each other language, built into
/// satellite assemblies by the SDK. Keys are prefixed by their area or room ("Title.NewGame", "Game1.Hint.Piano.1").
/// A missing key shows the key itself and logs one line. One localizer per world (<see cref="For"/>); main thread only.
/// </summary>
public sealed class Localizer
{
    /// <summary>The language the game speaks when nothing else is chosen; its table is the fallback of every other.</summary>
    public const string DefaultLanguage = "en";

    /// <summary>The key of each table's own name for its language ("English", "日本語"), shown on the language switch.</summary>
    public const string LanguageNameKey = "Language.Name";

    private static readonly ResourceManager Tables = new("RoomEscape.Engine.Localization.Texts", typeof(Localizer).Assembly);
    private static readonly Lazy<IReadOnlyList<string>> Found = new(FindLanguages);

    private readonly Log log;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private CultureInfo culture = CultureInfo.InvariantCulture;

    public Localizer(Log log)
    {
        this.log = log;
    }

    /// <summary>The language codes with a table, the default first, then by code ("en", "ja").</summary>
    public static IReadOnlyList<string> Languages => Found.Value;

    /// <summary>The current language's code.</summary>
    public string Language { get; private set; } = DefaultLanguage;

    /// <summary>Counts language changes, so cached texts can tell when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after the language changed, on the main thread.</summary>
    public event Action? LanguageChanged;

    /// <summary>The world's localizer, made (speaking <see cref="DefaultLanguage"/>) on first use.</summary>
    public static Localizer For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGetValue(typeof(Localizer), out var found) && found is Localizer localizer)
        {
            return localizer;
        }

        var made = new Localizer(world.Log);
        made.LanguageChanged += () => world.Assets.Language = made.Language;
        world.Services[typeof(Localizer)] = made;
        return made;
    }

    /// <summary>True when <paramref name="code"/> names a language with a table.</summary>
    public static bool IsSupported(string? code) => code != null && Languages.Contains(code, StringComparer.Ordinal);

    /// <summary>The name of language <paramref name="code"/> in that language itself.</summary>
    public static string NativeName(string code) => Tables.GetString(LanguageNameKey, CultureOf(code)) ?? code;

    /// <summary>Every key of the default table, in no particular order.</summary>
    public static IReadOnlyCollection<string> Keys()
    {
        var set = Tables.GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false);
        var keys = new List<string>();
        if (set != null)
        {
            foreach (System.Collections.DictionaryEntry entry in set)
            {
                keys.Add((string)entry.Key);
            }
        }

        return keys;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="code"/>'s own table only, or null when that table lacks it (for checks of the tables).</summary>
    public static string? OwnText(string code, string key) =>
        Tables.GetResourceSet(CultureOf(code), createIfNotExists: true, tryParents: false)?.GetString(key);

    /// <summary>Speaks <paramref name="code"/> from now on and raises <see cref="LanguageChanged"/>; an unknown code logs one line and changes nothing. False when nothing changed.</summary>
    public bool SetLanguage(string code)
    {
        if (!IsSupported(code))
        {
            log.Write($"Language: \"{code}\" has no text table (known: {string.Join(", ", Languages)}); staying with {Language}");
            return false;
        }

        if (code == Language)
        {
            return false;
        }

        Language = code;
        culture = CultureOf(code);
        Version++;
        log.Write($"Language: {code}");
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language (English where the language lacks it; the key itself, logged once, where no table has it).</summary>
    public string Get(string key)
    {
        var text = Tables.GetString(key, culture);
        if (text != null)
        {
            return text;
        }

        if (reportedMissing.Add(key))
        {
            log.Write($"Text: no table has the key \"{key}\"; the key is shown instead");
        }

        return key;
    }

    /// <summary>The text of <paramref name="key"/> with its {0}, {1}, ... filled in from <paramref name="args"/>.</summary>
    public string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);

    private static CultureInfo CultureOf(string code) =>
        code == DefaultLanguage ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(code);

    // A language has a table when its satellite assembly sits in a folder named after it next to this assembly.
    private static IReadOnlyList<string> FindLanguages()
    {
        var languages = new List<string>();
        var location = typeof(Localizer).Assembly.Location;
        var folder = string.IsNullOrEmpty(location) ? AppContext.BaseDirectory : Path.GetDirectoryName(location);
        var satellite = typeof(Localizer).Assembly.GetName().Name + ".resources.dll";
        if (!string.IsNullOrEmpty(folder) && Directory.Exists(folder))
        {
            foreach (var dir in Directory.EnumerateDirectories(folder))
            {
                var code = Path.GetFileName(dir);
                if (code != DefaultLanguage && File.Exists(Path.Combine(dir, satellite)))
                {
                    languages.Add(code);
                }
            }
        }

        languages.Sort(StringComparer.Ordinal);
        languages.Insert(0, DefaultLanguage);
        return languages;
    }
}
