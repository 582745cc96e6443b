namespace RoomEscape.Desktop.Tests.Demos;

/// <summary>
/// One demonstration script of docs/scripts and what its run in the real game must show. <see cref="Name"/> is the
/// script's file name without ".txt"; by convention its screenshots go to "shots/&lt;name&gt;/" under the folder the
/// game runs in. A case with <see cref="After"/> starts on a copy of the data folder that case's run left (a
/// "Continue" script, or a puzzle that needs earlier steps).
/// </summary>
public sealed record DemoCase(string Name)
{
    /// <summary>The case whose data folder this run continues, or null for a fresh one.</summary>
    public string? After { get; init; }

    /// <summary>
    /// The window size (--window). Scripts that tap named objects play the same at any size of the game's 9:16
    /// shape; a smaller window costs the software renderer less.
    /// </summary>
    public (int Width, int Height) Window { get; init; } = (360, 640);

    /// <summary>Command-line options besides the data folder, the script, the log and the window size.</summary>
    public string[] Options { get; init; } = [];

    /// <summary>Texts that lines of the log must contain, in this order (other lines may come between).</summary>
    public string[] LogInOrder { get; init; } = [];

    /// <summary>Texts that no line of the log may contain.</summary>
    public string[] LogNever { get; init; } = [];

    /// <summary>The progress file of the room the run plays, in the data folder (default: the café's).</summary>
    public string ProgressFile { get; init; } = "SaveData_Game1.json";

    /// <summary>Progress keys that the "clear" list of the progress file must hold after the run.</summary>
    public string[] Cleared { get; init; } = [];

    /// <summary>Progress keys that the "clear" list must not hold after the run.</summary>
    public string[] NotCleared { get; init; } = [];

    /// <summary>The saved bar after the run, in slot order, when the case says.</summary>
    public string[]? Inventory { get; init; }

    /// <summary>
    /// The run records nothing: its progress file is byte for byte the one it started with (none for a fresh data
    /// folder).
    /// </summary>
    public bool RecordsNothing { get; init; }

    /// <summary>Screenshots (paths as the scripts write them) whose room, above the bar, must look the same.</summary>
    public (string Shot, string Other)[] Alike { get; init; } = [];

    /// <summary>Screenshots whose room, above the bar, must look different.</summary>
    public (string Shot, string Other)[] Unlike { get; init; } = [];

    /// <summary>Files, relative to the assets folder, that the run must have written there (developer captures).</summary>
    public string[] AssetFiles { get; init; } = [];

    /// <summary>The script's file name.</summary>
    public string FileName => Name + ".txt";

    public override string ToString() => Name;
}
