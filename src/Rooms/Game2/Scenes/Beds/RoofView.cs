using RoomEscape.Engine.Rendering;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Beds;

/// <summary>
/// The roof glass over the beds, a clue view: 4 × 4 panes, a leaf in the bottom-left pane, a snail in the top-right
/// one and the silver trail between them, eight steps from pane to pane, each marked with its arrow: up, up, right,
/// down, right, right, up, up (the snail box's code). It is needed on the bench wall, so the hint says to photograph it.
/// </summary>
public static class RoofView
{
    /// <summary>The view picture's name.</summary>
    public const string Name = "Roof";

    /// <summary>The grid's panes per side.</summary>
    public const int Panes = 4;

    /// <summary>Builds the view (everything is painted in its picture) and returns it.</summary>
    public static SpriteRenderer Build(RoomKit kit) => kit.View(Name);
}
