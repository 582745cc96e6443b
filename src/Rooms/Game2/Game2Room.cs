using RoomEscape.Game.Items;
using RoomEscape.Rooms.Game2.Hints;
using RoomEscape.Rooms.Game2.Scenes;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.Rooms.Game2;

/// <summary>The rooftop greenhouse, the second room: its one definition, which the game's room list registers.</summary>
public static class Game2Room
{
    /// <summary>The greenhouse's title: its scene, its art folder "Assets/Game2/..." and its progress file.</summary>
    public const string Title = "Game2";

    /// <summary>The greenhouse as the shell builds it.</summary>
    public static readonly RoomDefinition Definition = new()
    {
        Title = Title,
        DisplayName = "Game2.Name",
        Walls = RoomContent.Walls,
        BuildContent = RoomContent.Build,
        Recipes = [new ItemManager.ItemMatchingList("Hook", "Cane", "HookPole")],
        Hints = RoomHints.Create,
        MascotGroups = ["Rabbit", "Squirrel"],
        CardPicture = "Assets/Home/RoomCard2.png",
    };
}
