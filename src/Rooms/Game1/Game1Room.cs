using RoomEscape.Game.Items;
using RoomEscape.Rooms.Game1.Hints;
using RoomEscape.Rooms.Game1.Scenes;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.Rooms.Game1;

/// <summary>The café, the first room: its one definition, which the game's room list registers.</summary>
public static class Game1Room
{
    /// <summary>The café's title: its scene, its art and sound folder "Assets/Game1/..." and its progress file.</summary>
    public const string Title = "Game1";

    /// <summary>The café as the shell builds it.</summary>
    public static readonly RoomDefinition Definition = new()
    {
        Title = Title,
        DisplayName = "Game1.Name",
        Walls = RoomContent.Walls,
        BuildContent = RoomContent.Build,
        Recipes = [new ItemManager.ItemMatchingList("Photo", "Magnifier", "Photo_Zoom")],
        Hints = RoomHints.Create,
        MascotGroups = ["Cat", "Bird", "Mouse"],
        CardPicture = "Assets/Home/RoomCard.png",
    };
}
