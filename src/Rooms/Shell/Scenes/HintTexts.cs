namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>Keys in the language tables of the player-facing texts of the hint window that are new beside its mode labels.</summary>
public static class HintTexts
{
    /// <summary>The line above the mode rows: what the rows are and how one opens.</summary>
    public const string Intro = "Hint.Intro";
}
