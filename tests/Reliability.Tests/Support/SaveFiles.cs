namespace RoomEscape.Reliability.Tests.Support;

/// <summary>The names of the two save files of the first room in its data folder.</summary>
public static class SaveFiles
{
    /// <summary>The progress file.</summary>
    public const string Progress = "SaveData_Game1.json";

    /// <summary>The settings file.</summary>
    public const string Settings = "SaveData_System.json";

    /// <summary>What a damaged file kept aside is renamed to: its name, this, and a UTC time stamp.</summary>
    public const string CorruptInfix = ".corrupt-";

    /// <summary>The suffix of the temporary file of an atomic replacement.</summary>
    public const string TempSuffix = ".tmp";
}
