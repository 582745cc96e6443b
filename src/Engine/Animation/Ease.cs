namespace RoomEscape.Engine.Animation;

/// <summary>How a keyframe segment moves from its key to the next one.</summary>
public enum Ease
{
    /// <summary>Straight interpolation.</summary>
    Linear,

    /// <summary>Smooth start and end (cubic).</summary>
    InOut,

    /// <summary>Fast start, smooth end (quadratic).</summary>
    Out,

    /// <summary>Smooth start, fast end (quadratic).</summary>
    In,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}
