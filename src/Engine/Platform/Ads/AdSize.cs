namespace RoomEscape.Engine.Platform.Ads;

/// <summary>A banner's size in screen pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The smallest banner height, in pixels.</summary>
    public const int MinHeight = 32;

    /// <summary>Width over height of an adaptive banner (a 320 × 50 strip).</summary>
    public const float AdaptiveAspect = 6.4f;

    /// <summary>
    /// The adaptive banner for a portrait screen <paramref name="screenWidthPixels"/> wide: the full width, and a
    /// height of width / 6.4 (a 320 × 50 strip scaled), at least <see cref="MinHeight"/> pixels.
    /// </summary>
    public static AdSize FullWidthAdaptive(int screenWidthPixels)
    {
        var width = Math.Max(1, screenWidthPixels);
        return new AdSize(width, Math.Max(MinHeight, (int)Math.Round(width / AdaptiveAspect)));
    }
}
