/*
 * Builds minimal SVG strings, a filled rectangle or one line of text, with explicit pixel sizes so
 * that the renderer accepts them.
 */
namespace RoomEscape.AssetBuild.Tests.Support;

/// <summary>Small SVG documents for the tests.</summary>
internal static class Svgs
{
    public static string Rect(int width, int height, string fill = "#336699") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\">" +
        $"<rect width=\"{width}\" height=\"{height}\" fill=\"{fill}\"/></svg>";

    /// <summary>
    /// Values go in unescaped: a family may hold single quotes, but a double quote, "&lt;" or
    /// "&amp;" would break the XML.
    /// </summary>
    public static string Text(string family, string weight = "normal", string text = "Ag 脱出") =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"240\" height=\"80\">" +
        $"<text x=\"10\" y=\"60\" font-family=\"{family}\" font-size=\"48\" font-weight=\"{weight}\" fill=\"#000\">{text}</text></svg>";
}
