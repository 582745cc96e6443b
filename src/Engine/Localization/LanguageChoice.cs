using System.Globalization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Localization;

/// <summary>
/// Which language the game speaks: the command line's, else the one the player chose last (kept in
/// <see cref="PreferencesStore"/>), else the system's, else <see cref="Localizer.DefaultLanguage"/>. A choice in
/// the settings goes through <see cref="Choose"/>, which switches at once and keeps it.
/// </summary>
public static class LanguageChoice
{
    /// <summary>
    /// The system's language among those with a table: the first set of LC_ALL, LC_MESSAGES and LANG (as POSIX
    /// ranks them; "ja_JP.UTF-8" is Japanese), else <paramref name="uiCulture"/> (the Windows and macOS setting),
    /// else the default.
    /// </summary>
    public static string SystemLanguage(Func<string, string?> environment, CultureInfo uiCulture)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value))
            {
                return Supported(value) ?? Localizer.DefaultLanguage;
            }
        }

        return Supported(uiCulture.Name) ?? Localizer.DefaultLanguage;
    }

    /// <summary>The system's language of this process (<see cref="SystemLanguage(Func{string, string?}, CultureInfo)"/> over its environment).</summary>
    public static string SystemLanguage() => SystemLanguage(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>
    /// Sets the world's language at start: <paramref name="commandLine"/> when given (not kept), else the kept
    /// choice when it still has a table, else <paramref name="system"/>. Logs one line saying which and why.
    /// </summary>
    public static string Apply(World world, string? commandLine, string system)
    {
        var localizer = Localizer.For(world);
        var kept = PreferencesStore.For(world).Current.Language;
        string code;
        string why;
        if (Localizer.IsSupported(commandLine))
        {
            (code, why) = (commandLine!, "--lang");
        }
        else if (Localizer.IsSupported(kept))
        {
            (code, why) = (kept!, PreferencesStore.FileName);
        }
        else
        {
            if (kept != null)
            {
                world.Log.Write($"Language: \"{kept}\" in {PreferencesStore.FileName} has no text table; using the system's");
            }

            (code, why) = (Localizer.IsSupported(system) ? system : Localizer.DefaultLanguage, "the system's language");
        }

        world.Log.Write($"Language at start: {code} ({why})");
        localizer.SetLanguage(code);
        return code;
    }

    /// <summary>The player picks <paramref name="code"/>: every text changes at once and the choice is kept for the next start.</summary>
    public static void Choose(World world, string code)
    {
        if (!Localizer.IsSupported(code))
        {
            world.Log.Write($"Language: \"{code}\" has no text table; nothing changed");
            return;
        }

        Localizer.For(world).SetLanguage(code);
        var store = PreferencesStore.For(world);
        store.Update(store.Current with { Language = code });
    }

    // "ja_JP.UTF-8", "ja-JP" or "ja" -> "ja" when that language has a table.
    private static string? Supported(string value)
    {
        var end = value.IndexOfAny(['_', '-', '.', '@']);
        var code = (end < 0 ? value : value[..end]).ToLowerInvariant();
        return Localizer.IsSupported(code) ? code : null;
    }
}
