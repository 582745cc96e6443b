using RoomEscape.Game.Hints;
using RoomEscape.Game.Items;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Shell;

/// <summary>
/// Everything the shell needs to know about one room to build its whole scene and its lobby card. The shell brings
/// the title screen, the playing screen, the panels, the hint window and the end screen; the room brings its walls
/// and views, its recipes, its hints and its mascots.
/// </summary>
public sealed class RoomDefinition
{
    /// <summary>
    /// The room's title: the name of its scene, of its art and sound folder ("Assets/&lt;title&gt;/...", built from
    /// art/&lt;title&gt;/) and of its progress file ("SaveData_&lt;title&gt;.json").
    /// </summary>
    public required string Title { get; init; }

    /// <summary>The text key of the room's name as players know it ("Game1.Name"; the lobby card's text where its picture is missing).</summary>
    public required string DisplayName { get; init; }

    /// <summary>The wall objects in ring order, each named like its picture; the first is shown at the start.</summary>
    public required IReadOnlyList<string> Walls { get; init; }

    /// <summary>Builds the room's content on the walls and views: zoom objects, views, puzzles, items and mascots.</summary>
    public required Action<RoomKit> BuildContent { get; init; }

    /// <summary>The item combinations of the room (two items in, one out).</summary>
    public IReadOnlyList<ItemManager.ItemMatchingList> Recipes { get; init; } = [];

    /// <summary>A fresh list of the room's hints in the order the room is solved (each scene gets its own).</summary>
    public Func<List<HintData>> Hints { get; init; } = () => [];

    /// <summary>The mascot groups in stage order, each filled by the wall that holds its characters.</summary>
    public IReadOnlyList<string> MascotGroups { get; init; } = [];

    /// <summary>The address of the room's card picture in the lobby.</summary>
    public required string CardPicture { get; init; }

    /// <summary>The progress file's name in the data folder.</summary>
    public string ProgressFileName => "SaveData_" + Title + ".json";

    /// <summary>The address of the room's folder of assets, ending in "/" ("Assets/&lt;title&gt;/").</summary>
    public string AssetFolder => AssetFolderOf(Title);

    /// <summary>The address of the assets folder of the room titled <paramref name="title"/>, ending in "/".</summary>
    public static string AssetFolderOf(string title) => "Assets/" + title + "/";
}
