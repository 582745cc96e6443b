using RoomEscape.Engine.Rendering;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Bench;

/// <summary>
/// The herb shelf close-up, a clue view: four pots with name stakes, BASIL (cupped leaves), MINT (toothed), SAGE
/// (long, smooth, dotted) and DILL (threads). The tin's lid shows the sage leaf.
/// </summary>
public static class HerbsView
{
    /// <summary>The view picture's name.</summary>
    public const string Name = "Herbs";

    /// <summary>Builds the view (everything is painted in its picture) and returns it.</summary>
    public static SpriteRenderer Build(RoomKit kit) => kit.View(Name);
}
