namespace RoomEscape.Engine.Input;

/// <summary>Receives the release of the pointer that pressed the object, wherever the pointer is now.</summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease(PointerEventData e);
}
