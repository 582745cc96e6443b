using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Ui;

/// <summary>
/// An interface picture filling its object's rectangle, tinted by <see cref="Color"/>; without a sprite it fills
/// the rectangle with the colour. While enabled and a <see cref="RaycastTarget"/>, it takes presses that land on it
/// (even when fully transparent): a full-screen transparent image blocks everything beneath it.
/// </summary>
public sealed class UiImage : Component
{
    public UiImage()
    {
    }

    public UiImage(Sprite? sprite)
    {
        Sprite = sprite;
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses can land on it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (centred).</summary>
    public bool PreserveAspect { get; set; }
}
