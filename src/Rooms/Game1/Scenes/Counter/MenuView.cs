using RoomEscape.Engine.Rendering;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Counter;

/// <summary>The chalk menu board's view: a clue to read ("Coffee 3", "Cake 1", "Toast 5"); nothing in it is tapped.</summary>
public static class MenuView
{
    /// <summary>The view picture.</summary>
    public const string Name = "Menu";

    /// <summary>Builds the view and returns its picture.</summary>
    public static SpriteRenderer Build(RoomKit kit) => kit.View(Name);
}
