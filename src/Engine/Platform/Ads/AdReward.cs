namespace RoomEscape.Engine.Platform.Ads;

/// <summary>What watching a rewarded advertisement earns: a type and an amount.</summary>
public sealed record AdReward(string Type, double Amount);
