using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.PlayerInput;

/// <summary>Keeps a button's label as opaque as the button's picture, so a disabled (transparent) button hides its label too.</summary>
public sealed class LabelFollowsImage : Component
{
    public UiImage? image;
    public UiText? label;

    protected override void Update()
    {
        if (image != null && label != null && label.Color.A != image.Color.A)
        {
            label.Color = label.Color with { A = image.Color.A };
        }
    }
}
