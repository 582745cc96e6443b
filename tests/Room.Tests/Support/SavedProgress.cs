using System.Text.Json;

namespace RoomEscape.Room.Tests.Support;

/// <summary>
/// The five lists of the progress file "SaveData_Game1.json", in the file's order: what is cleared, what shows its
/// after state, the items ever picked up, the items used up, and the held icons (oldest first). A list left out is empty.
/// </summary>
public sealed record SavedProgress
{
    /// <summary>The progress file's name inside the data folder.</summary>
    public const string FileName = "SaveData_Game1.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Nothing done yet: all five lists empty.</summary>
    public static SavedProgress Empty { get; } = new();

    public string[] Clear { get; init; } = [];

    public string[] After { get; init; } = [];

    public string[] ItemGet { get; init; } = [];

    public string[] ItemUse { get; init; } = [];

    public string[] Inventory { get; init; } = [];

    /// <summary>The progress file in <paramref name="folder"/> (the café's unless another file name is given) as the game wrote it; <see cref="Empty"/> while there is none.</summary>
    public static SavedProgress ReadFrom(string folder, string fileName = FileName)
    {
        var file = Path.Combine(folder, fileName);
        return File.Exists(file)
            ? JsonSerializer.Deserialize<SavedProgress>(File.ReadAllText(file), Json) ?? throw new InvalidDataException($"{file} holds null.")
            : Empty;
    }

    /// <summary>Writes these lists as the progress file of <paramref name="folder"/> (the café's unless another file name is given), with the game's member names.</summary>
    public void WriteTo(string folder, string fileName = FileName) => File.WriteAllText(Path.Combine(folder, fileName), JsonSerializer.Serialize(this, Json));
}
