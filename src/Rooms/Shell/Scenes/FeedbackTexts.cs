namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The tap answers' generic lines, shown in the feedback balloon.</summary>
public static class FeedbackTexts
{
    /// <summary>Said when the selected item is tried where it does not go.</summary>
    public const string DoesNotFit = "That doesn't fit.";

    /// <summary>Said when something cannot be taken because every inventory slot is full.</summary>
    public const string HandsFull = "You can't carry any more.";

    /// <summary>Said when something locked is tried.</summary>
    public const string Locked = "It's locked.";
}
