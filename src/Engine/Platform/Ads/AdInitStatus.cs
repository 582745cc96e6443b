namespace RoomEscape.Engine.Platform.Ads;

/// <summary>What initialisation reports to its completion callback.</summary>
public sealed record AdInitStatus(bool Ready);
