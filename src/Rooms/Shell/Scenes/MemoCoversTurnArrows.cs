using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// Sits on the camera memo panel. The panel is drawn in the room while the turn arrows belong to the interface
/// above it, so while the panel is on screen the arrows' pictures are switched off (they take no presses then
/// anyway) and switched on again when the panel leaves. Only the pictures change: whether an arrow is pressable
/// stays with the game manager.
/// </summary>
public sealed class MemoCoversTurnArrows : Component
{
    /// <summary>The game manager whose turn arrows the panel covers; scene.</summary>
    public GameManager? gm;

    protected override void OnEnable() => ShowArrows(false);

    protected override void OnDisable() => ShowArrows(true);

    private void ShowArrows(bool shown)
    {
        foreach (var arrow in new[] { gm?.arrow_L, gm?.arrow_R })
        {
            if (arrow?.image is { } picture)
            {
                picture.Enabled = shown;
            }
        }
    }
}
