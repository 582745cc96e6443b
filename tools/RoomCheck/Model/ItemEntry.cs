namespace RoomEscape.RoomCheck.Model;

/// <summary>An inventory item (by its icon name) with the component that wants it or gives it.</summary>
public sealed record ItemEntry(string Item, string Who);
