namespace RoomEscape.Engine.Platform.Ads;

/// <summary>Where a banner stands on the screen.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}
