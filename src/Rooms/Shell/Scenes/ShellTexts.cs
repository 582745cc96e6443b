namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>Player-facing texts of the shell's screens that are shared by every room (the New Game question, the settings panel's Title button).</summary>
public static class ShellTexts
{
    /// <summary>The question asked when New Game would start over a progress file.</summary>
    public const string NewGameQuestion = "Start a new game?\nYour progress in this room will be lost.";

    /// <summary>The answers to the New Game question.</summary>
    public const string NewGameYes = "Yes";
    public const string NewGameNo = "No";

    /// <summary>The settings panel's button back to the room's title screen.</summary>
    public const string TitleButton = "Title";
}
