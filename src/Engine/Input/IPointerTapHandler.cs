namespace RoomEscape.Engine.Input;

/// <summary>Receives the tap: a press and a release on the same object, delivered after the release.</summary>
public interface IPointerTapHandler
{
    void OnPointerTap(PointerEventData e);
}
