namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>Player-facing texts of the hint window that are new beside its mode labels.</summary>
public static class HintTexts
{
    /// <summary>The line above the mode rows: what the rows are and how one opens.</summary>
    public const string Intro = "Each step tells a little more than the one before.\nA short video opens the next one.";
}
