namespace RoomEscape.Engine.Rendering;

/// <summary>How a sprite renderer relates to sprite masks.</summary>
public enum MaskInteraction
{
    /// <summary>Drawn everywhere; masks do not apply.</summary>
    None,

    /// <summary>Drawn only inside the nearest <see cref="SpriteMask"/> on its object or an ancestor.</summary>
    VisibleInsideMask,
}
