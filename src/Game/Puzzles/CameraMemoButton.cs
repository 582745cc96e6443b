using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A tap target of the camera memo (the shutter, a frame): fires <see cref="click"/> on every tap that reaches it.
/// Unlike the pressable button it ignores the system-button flag, which is off the whole time the panel rests open;
/// the panel's pointer layer mask is what lets presses through to it. Its object needs a collider on the camera-memo
/// layer.
/// </summary>
public sealed class CameraMemoButton : Component, IPointerTapHandler
{
    /// <summary>Fired on tap; scene (for example <c>CameraMemo.CameraMemo_Select(2)</c>).</summary>
    public ActionList click = new();

    /// <summary>Fires <see cref="click"/>.</summary>
    public void OnPointerTap(PointerEventData e) => click.Invoke();
}
