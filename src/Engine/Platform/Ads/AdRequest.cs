namespace RoomEscape.Engine.Platform.Ads;

/// <summary>What a load asks for: always empty (no keywords, no other options).</summary>
public sealed class AdRequest
{
}
