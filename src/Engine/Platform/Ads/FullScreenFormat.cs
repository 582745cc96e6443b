namespace RoomEscape.Engine.Platform.Ads;

/// <summary>The two full-screen advertisement formats.</summary>
public enum FullScreenFormat
{
    Rewarded = 0,
    Interstitial = 1,
}
