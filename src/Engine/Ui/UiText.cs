using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Ui;

/// <summary>
/// Text drawn in its object's rectangle with the bundled font: <see cref="FontSize"/> in interface pixels,
/// wrapped at the rectangle's width when <see cref="Wrap"/> is on, lines split at "\n". Not a press target
/// unless <see cref="RaycastTarget"/> is set. Text too large for the rectangle (too many lines for its height, or a
/// word wider than its width) is drawn smaller, by as little as needed and never below <see cref="FitFloor"/> of
/// <see cref="FontSize"/>; words are never cut while a smaller size can keep them whole.
/// </summary>
public sealed class UiText : Component
{
    public UiText()
    {
    }

    public UiText(string text, float fontSize = 48)
    {
        Text = text;
        FontSize = fontSize;
    }

    public string Text { get; set; } = string.Empty;

    /// <summary>Font size in interface pixels.</summary>
    public float FontSize { get; set; } = 48;

    public Color Color { get; set; } = Color.Black;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Wrap { get; set; } = true;

    public bool RaycastTarget { get; set; }

    /// <summary>The smallest share of <see cref="FontSize"/> the text may shrink to to fit its rectangle (1: never shrinks).</summary>
    public float FitFloor { get; set; } = DefaultFitFloor;

    /// <summary>
    /// True for the texts the player's text size applies to: drawn at <see cref="FontSize"/> times
    /// <see cref="World.TextScale"/>, still fitted to the same rectangle (the floor scales with it).
    /// </summary>
    public bool FollowsTextScale { get; set; }

    /// <summary>The size the text is drawn at before fitting, in interface pixels: <see cref="FontSize"/>, times <paramref name="world"/>'s text scale when it follows it.</summary>
    public float SizeIn(World world) => FollowsTextScale ? FontSize * world.TextScale : FontSize;

    /// <summary>The default <see cref="FitFloor"/>.</summary>
    public const float DefaultFitFloor = 0.7f;
}
