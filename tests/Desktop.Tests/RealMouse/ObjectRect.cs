namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>One line of the game's --rects file: a tap target or a shown picture, with its rectangle in window pixels.</summary>
/// <param name="Kind">"target" or "picture".</param>
/// <param name="Path">The object's scene path.</param>
/// <param name="Hit">For a target: a press at its centre reaches it now.</param>
/// <param name="Sprite">The picture it shows, if any.</param>
public sealed record ObjectRect(string Kind, string Path, string Name, float X, float Y, float W, float H, bool Hit, string? Sprite)
{
    public bool IsTarget => Kind == "target";

    public bool IsPicture => Kind == "picture";

    /// <summary>The centre in whole window pixels, where a tap aims.</summary>
    public (int X, int Y) Centre => ((int)MathF.Floor(X + W / 2), (int)MathF.Floor(Y + H / 2));

    /// <summary>True when this is the object named by <paramref name="nameOrPath"/>: a bare name, or a path whose parts are the object's nearest ancestors.</summary>
    public bool Matches(string nameOrPath) =>
        nameOrPath.Contains('/', StringComparison.Ordinal)
            ? Path == nameOrPath || Path.EndsWith("/" + nameOrPath, StringComparison.Ordinal)
            : Name == nameOrPath;

    /// <summary>True when the two rectangles overlap.</summary>
    public bool Overlaps(float x, float y, float w, float h) => x < X + W && X < x + w && y < Y + H && Y < y + h;

    public override string ToString() => $"{Kind} {Path} at {X:0.#},{Y:0.#} {W:0.#}x{H:0.#}{(IsTarget ? Hit ? " hit" : " covered" : string.Empty)}{(Sprite != null ? " sprite " + Sprite : string.Empty)}";
}
