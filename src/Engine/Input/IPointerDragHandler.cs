namespace RoomEscape.Engine.Input;

/// <summary>Receives the pointer's movement while it holds a press that began on the object.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEventData e);
}
