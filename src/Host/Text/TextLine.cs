namespace RoomEscape.Host.Text;

/// <summary>One laid-out line: <see cref="Length"/> codepoints from <see cref="Start"/>, and its width in pixels without trailing spaces.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
