using System.Numerics;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// The drawing surface as the game sees it: its size in pixels (fixed when the game starts; a window that is
/// resized later shows this surface scaled), the target frame rate and the multi-touch switch.
/// </summary>
public sealed class Screen
{
    public Screen(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Frames per second the host aims for (the host caps its loop at this rate).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether several touches are read at once; the game keeps it off (one pointer).</summary>
    public bool MultiTouchEnabled { get; set; } = true;
}
