using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Rooms.Game1.Scenes.Door;

/// <summary>
/// Plays <see cref="player"/> once, in the first frame in which <see cref="renderer"/> is shown while the object is
/// active: a picture that another component switches on (through a <see cref="Game.GameFlow.View"/>) starts its clip.
/// </summary>
public sealed class PlayWhenShown : Component
{
    /// <summary>The picture whose showing starts the clip.</summary>
    public SpriteRenderer? renderer;

    /// <summary>The clip player started once.</summary>
    public ClipPlayer? player;

    private bool played;

    /// <summary>Each frame until it has played: starts the clip as soon as the picture is shown.</summary>
    protected override void Update()
    {
        if (played || renderer is not { Enabled: true })
        {
            return;
        }

        played = true;
        player?.Play();
    }
}
