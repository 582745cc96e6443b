namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>Keys in the language tables of the player-facing texts of the shell's screens that are shared by every room (the New Game question, the settings panel's Title button).</summary>
public static class ShellTexts
{
    /// <summary>The question asked when New Game would start over a progress file.</summary>
    public const string NewGameQuestion = "Title.NewGameQuestion";

    /// <summary>The answers to the New Game question.</summary>
    public const string NewGameYes = "Title.NewGameYes";
    public const string NewGameNo = "Title.NewGameNo";

    /// <summary>The settings panel's button back to the room's title screen.</summary>
    public const string TitleButton = "Settings.TitleButton";
}
