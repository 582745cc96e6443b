namespace RoomEscape.Room.Tests.Window;

/// <summary>The five lists of a progress file, in the file's order.</summary>
internal sealed record Progress(string[] Clear, string[] After, string[] ItemGet, string[] ItemUse, string[] Inventory)
{
    public static readonly Progress Empty = new([], [], [], [], []);
}
