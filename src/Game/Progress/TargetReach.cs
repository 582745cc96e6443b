namespace RoomEscape.Game.Progress;

/// <summary>How the player must get at a step's target object.</summary>
public enum TargetReach
{
    /// <summary>The object must be shown (its parts take the taps: a puzzle's buttons, a machine's handle).</summary>
    Shown,

    /// <summary>The object must be shown and its own collider must take the tap (nothing on top covers it whole).</summary>
    Tapped,
}
