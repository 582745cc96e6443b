using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Rooms.Shell.Hints;

/// <summary>Shows the paper mount behind the hint picture only while the picture is a real one, not the transparent stand-in of a mode without picture.</summary>
public sealed class HintPictureMount : Component
{
    /// <summary>The mount picture; scene.</summary>
    public UiImage? mount;

    /// <summary>The hint picture it sits behind; scene.</summary>
    public UiImage? picture;

    /// <summary>The transparent stand-in; scene.</summary>
    public Sprite? toumei;

    protected override void Update()
    {
        if (mount == null || picture == null)
        {
            return;
        }

        var shown = picture.Sprite is { } s && s.Name != toumei?.Name;
        if (mount.Enabled != shown)
        {
            mount.Enabled = shown;
        }
    }
}
