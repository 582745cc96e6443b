namespace RoomEscape.Engine.Input;

/// <summary>Receives the press: the pointer went down on the component's object (or a child without a handler).</summary>
public interface IPointerPressHandler
{
    void OnPointerPress(PointerEventData e);
}
