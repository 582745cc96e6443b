namespace RoomEscape.Engine.Platform;

/// <summary>
/// The player's own choices kept between runs (<see cref="PreferencesStore"/>): the language code (null until the
/// player or the command line picks one; then the system's language is used), the text size
/// (<see cref="TextSizeNormal"/> or <see cref="TextSizeLarge"/>) and whether motion is reduced.
/// </summary>
public sealed record PlayerPreferences(string? Language = null, string TextSize = PlayerPreferences.TextSizeNormal, bool LessMotion = false)
{
    public const string TextSizeNormal = "normal";

    public const string TextSizeLarge = "large";
}
