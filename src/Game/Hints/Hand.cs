using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.Hints;

/// <summary>The hand pointer of the hint window's position mode; shown and hidden by switching its own scene object.</summary>
public sealed class Hand : Component
{
    /// <summary>The rectangle of the hand picture; scene.</summary>
    public UiRect? hand;

    /// <summary>Places the hand at <paramref name="handPos"/> (anchored position and turn), then shows this component's object.</summary>
    public void Request(HandPos handPos)
    {
        if (hand != null && handPos != null)
        {
            hand.AnchoredPosition = handPos.pos;
            hand.Rotation = handPos.Degrees;
        }

        SceneObject.SetActive(true);
    }

    /// <summary>Hides this component's object if it is shown.</summary>
    public void HandOFF()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }
}
