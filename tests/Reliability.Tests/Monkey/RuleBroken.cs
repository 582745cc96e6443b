namespace RoomEscape.Reliability.Tests.Monkey;

/// <summary>A rule of <see cref="RoomWatch"/> that the room broke.</summary>
public sealed class RuleBroken(string message) : Exception(message);
