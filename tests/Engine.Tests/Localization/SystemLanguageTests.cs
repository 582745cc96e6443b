/*
 * Checks how the starting language is picked from the locale variables, passed in as a lookup
 * function so that the machine's own environment plays no part, with the interface culture as
 * fallback.
 */
using System.Globalization;
using RoomEscape.Engine.Localization;

namespace RoomEscape.Engine.Tests.Localization;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// LC_ALL outranks LC_MESSAGES, which outranks LANG. The first one set decides even when it
    /// names no supported language: C.UTF-8 in LC_ALL gives en although both others say ja.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", "ja")]
    [InlineData(null, null, "en_GB.UTF-8", "en")]
    [InlineData(null, "ja_JP.UTF-8", "en_US.UTF-8", "ja")]
    [InlineData("C.UTF-8", "ja_JP.UTF-8", "ja_JP.UTF-8", "en")]
    [InlineData("ja", null, null, "ja")]
    [InlineData(null, null, "de_DE", "en")]
    [InlineData(null, null, null, "en")]
    public void The_first_set_locale_variable_decides(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, LanguageChoice.SystemLanguage(n => env.GetValueOrDefault(n), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Without_locale_variables_the_interface_culture_decides()
    {
        Assert.Equal("ja", LanguageChoice.SystemLanguage(_ => null, CultureInfo.GetCultureInfo("ja-JP")));
    }
}
