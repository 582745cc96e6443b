using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// The player's notebook of snapshots on the slide-in panel. The shutter puts a live copy of what the player is
/// looking at (<see cref="GameManager.CameraMemo_Target"/>) into the next frame, clipped to that frame's mask, and
/// raises that frame; tapping a frame raises it instead. Frames fill in turn and the oldest is overwritten once all
/// are used. One frame is raised at a time, and the kept pose is always the rest pose of that frame.
/// Each frame carries its <see cref="SpriteMask"/> on itself and holds its photo (a placeholder before the first)
/// as its only child: the copy is added last and the old photo leaves at the end of the frame. Nothing is saved.
/// </summary>
public sealed class CameraMemo : Component
{
    /// <summary>The game manager; scene (nothing looks it up).</summary>
    public GameManager? gm;

    /// <summary>The memo frames, in ring order; scene.</summary>
    public List<SceneObject> memos = new();

    /// <summary>The frame the next photo fills; starts at 0.</summary>
    public int cameraMemo_Count;

    /// <summary>The frame counted as raised; starts at 0.</summary>
    public int cameraMemo_SelectNum;

    /// <summary>Local position at rest of the raised frame (world units, relative to the frame's parent).</summary>
    public Vector3 cameraMemo_Keep_Position;

    /// <summary>Local scale at rest of the raised frame.</summary>
    public Vector3 cameraMemo_Keep_Scale;

    /// <summary>World position of a raised frame; scene.</summary>
    public Vector3 cameraMemo_Up_Position;

    /// <summary>Local scale of a raised frame; scene.</summary>
    public Vector3 cameraMemo_Up_Scale;

    /// <summary>Creation: frame 0 counts as raised, at rest; its pose is kept.</summary>
    protected override void OnCreate()
    {
        if (memos.Count == 0)
        {
            throw new InvalidOperationException($"CameraMemo on '{SceneObject.Path}' has no memos: give it its frames in the scene.");
        }

        Keep(memos[0]);
    }

    /// <summary>
    /// The shutter: under the input block, puts the raised frame back, raises frame <see cref="cameraMemo_Count"/>,
    /// replaces its photo with a copy of the object in front (its own sprite renderer and those its
    /// <see cref="SpriteGroup"/> lists clipped to the frame), moves the count on round the ring, plays
    /// <see cref="AudioManager.SE.Shutter"/>, then frees input and switches the slide-in gesture on.
    /// </summary>
    public void CameraMemo_Shutter()
    {
        var manager = Gm;
        manager.Block(true, false);

        var n = cameraMemo_Count;
        PutBack(memos[cameraMemo_SelectNum]);
        Keep(memos[n]);
        Raise(n);

        var frame = memos[n];
        var old = FirstPhoto(frame);
        if (old != null)
        {
            Scene.Destroy(old);
        }

        var photo = Scene.Instantiate(manager.CameraMemo_Target(), frame);
        var own = photo.GetComponent<SpriteRenderer>();
        HoldPicture(n, own?.Sprite);
        if (own != null)
        {
            own.MaskInteraction = MaskInteraction.VisibleInsideMask;
        }

        if (photo.GetComponent<SpriteGroup>() is { } group)
        {
            // The copy's group lists the copy's own renderers, so the room's originals stay unclipped.
            foreach (var renderer in group.spriteRenderers)
            {
                if (renderer != null)
                {
                    renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
                }
            }

            Log("スプライトグループあり");
        }
        else
        {
            Log("スプライトグループなし");
        }

        cameraMemo_Count = (n + 1) % memos.Count;
        manager.AudioMGR().PlayOneShot(AudioManager.SE.Shutter);
        manager.Block(false, true);
    }

    // Each photo holds its own reference on the picture it shows, so that a view's picture given back when its
    // puzzle leaves the view for good stays drawable in the photo until the photo is replaced.
    private readonly Dictionary<int, Sprite> heldPictures = new();

    private void HoldPicture(int frame, Sprite? picture)
    {
        if (heldPictures.Remove(frame, out var previous))
        {
            World.Assets.Release(previous);
        }

        if (picture != null && World.Assets.Retain(picture))
        {
            heldPictures[frame] = picture;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var picture in heldPictures.Values)
        {
            World.Assets.Release(picture);
        }

        heldPictures.Clear();
    }

    /// <summary>A tap on frame <paramref name="num"/>: raises it and puts the one raised before back; the raised frame itself does nothing.</summary>
    public void CameraMemo_Select(int num)
    {
        if (num == cameraMemo_SelectNum)
        {
            return;
        }

        if (cameraMemo_SelectNum >= 0)
        {
            PutBack(memos[cameraMemo_SelectNum]);
        }

        Keep(memos[num]);
        Raise(num);
    }

    private void Keep(SceneObject frame)
    {
        cameraMemo_Keep_Position = frame.LocalPosition;
        cameraMemo_Keep_Scale = frame.LocalScale;
    }

    private void PutBack(SceneObject frame)
    {
        frame.LocalPosition = cameraMemo_Keep_Position;
        frame.LocalScale = cameraMemo_Keep_Scale;
    }

    private void Raise(int num)
    {
        var frame = memos[num];
        frame.Position = cameraMemo_Up_Position;
        frame.LocalScale = cameraMemo_Up_Scale;
        cameraMemo_SelectNum = num;
    }

    /// <summary>The frame's first child that is not already on its way out (a photo destroyed earlier in this frame still sits there).</summary>
    private static SceneObject? FirstPhoto(SceneObject frame)
    {
        foreach (var child in frame.Children)
        {
            if (!child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    private GameManager Gm =>
        gm ?? throw new InvalidOperationException($"CameraMemo on '{SceneObject.Path}' has no gm: set the game manager in the scene.");
}
