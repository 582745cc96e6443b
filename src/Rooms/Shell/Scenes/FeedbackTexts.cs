namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>Keys in the language tables of the tap answers' generic lines, shown in the feedback balloon.</summary>
public static class FeedbackTexts
{
    /// <summary>Said when the selected item is tried where it does not go.</summary>
    public const string DoesNotFit = "Feedback.DoesNotFit";

    /// <summary>Said when something cannot be taken because every inventory slot is full.</summary>
    public const string HandsFull = "Feedback.HandsFull";

    /// <summary>Said when something locked is tried.</summary>
    public const string Locked = "Feedback.Locked";
}
