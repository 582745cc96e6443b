namespace RoomEscape.AssetBuild.Sound.Dsp;

/// <summary>The response of a <see cref="Biquad"/>.</summary>
public enum FilterShape
{
    LowPass,
    HighPass,
    BandPass,
}
