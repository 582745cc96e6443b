using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Game.Tests.Puzzles;

/// <summary>
/// A small room and the memo panel. The room has two things to look at, under a parent that is moved off the
/// origin: "Wall_A" (its own picture and a drawer "Obj_Drawer") and "View_Shelf" (its own picture, "Book" and
/// "Lamp" listed in its sprite group, and "Note" not listed). The panel, also off the origin, holds the frames
/// "Memo_0" … at rest in a row along the bottom, each with a mask the size of a full picture, a placeholder, a
/// collider on the camera-memo layer and a tap target that raises it. The panel rests open: presses reach only the
/// camera-memo layer.
/// </summary>
internal sealed class CameraMemoRig : IDisposable
{
    public static readonly Vector3 UpPosition = new(0, 3, 0);
    public static readonly Vector3 UpScale = new(0.5f, 0.5f, 1);
    public static readonly Vector3 RestScale = new(0.15f, 0.15f, 1);
    public static readonly Vector2 PictureSize = new(DesignFrame.Width, DesignFrame.Height);

    public CameraMemoRig(int frames = 4)
    {
        Host = new HeadlessHost(new SceneRegistry().Add("T", _ => Build(frames)), "T");
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public CameraMemo Memo { get; private set; } = null!;

    public GameManager Gm { get; private set; } = null!;

    public Flick Flick { get; private set; } = null!;

    public UiImage BlockPanel { get; private set; } = null!;

    public SceneObject Wall { get; private set; } = null!;

    public SceneObject View { get; private set; } = null!;

    public List<SceneObject> Frames { get; } = new();

    /// <summary>Local position at rest of frame <paramref name="i"/>.</summary>
    public static Vector3 RestPosition(int i) => new(-3.6f + 2.4f * i, -7, 0);

    private Scene Build(int frames)
    {
        var scene = new Scene("T");
        scene.Create("Camera").AddComponent(new Camera { IsMain = true });

        var gmObject = scene.Create("GameManager");
        gmObject.Tag = GameManager.TagName;
        var caster = gmObject.AddComponent(new PointerCaster { EventMask = (int)GameManager.LayerName.CameraMemo });
        var audio = scene.Create("AudioManager").AddComponent(new AudioManager());
        BlockPanel = scene.Create("Block").AddComponent(new UiImage());
        BlockPanel.Enabled = false;
        Gm = gmObject.AddComponent(new GameManager { physics2DRaycaster = caster, audioManager = audio, blockPanel = BlockPanel });

        var room = scene.Create("Room");
        room.LocalPosition = new Vector3(0.25f, -0.5f, 0);
        Wall = Picture(scene, "Wall_A", room);
        Wall.LocalPosition = new Vector3(0.5f, 1, 0);
        Wall.LocalRotation = 5;
        Picture(scene, "Obj_Drawer", Wall).LocalPosition = new Vector3(2, 2, 0);

        View = Picture(scene, "View_Shelf", room);
        var book = Picture(scene, "Book", View);
        var lamp = Picture(scene, "Lamp", View);
        Picture(scene, "Note", View);
        View.AddComponent(new SpriteGroup
        {
            spriteRenderers = [View.RequireComponent<SpriteRenderer>(), book.RequireComponent<SpriteRenderer>(), lamp.RequireComponent<SpriteRenderer>()],
        });
        View.SetActive(false);
        Gm.areas = [Wall, View];
        Gm.area_SpriteRenders = [Wall.RequireComponent<SpriteRenderer>(), View.RequireComponent<SpriteRenderer>()];

        var panel = scene.Create("CameraMemo");
        panel.LocalPosition = new Vector3(0.5f, 1, 0);
        Memo = panel.AddComponent(new CameraMemo { gm = Gm, cameraMemo_Up_Position = UpPosition, cameraMemo_Up_Scale = UpScale });
        for (var i = 0; i < frames; i++)
        {
            var frame = scene.Create("Memo_" + i, panel);
            frame.Layer = 8;
            frame.LocalPosition = RestPosition(i);
            frame.LocalScale = RestScale;
            frame.AddComponent(new SpriteMask(PictureSize));
            frame.AddComponent(new BoxCollider2D(PictureSize));
            var index = i;
            frame.AddComponent(new CameraMemoButton()).click.Add(Memo, m => m.CameraMemo_Select(index));
            scene.Create("Placeholder", frame);
            Frames.Add(frame);
        }

        Memo.memos = Frames;

        var flickObject = scene.Create("Flick");
        // The panel rests open, as it does whenever its frames can be tapped.
        Flick = flickObject.AddComponent(new Flick { gm = Gm, target = panel, status = Flick.Status.Center });
        Gm.flick = Flick;
        return scene;
    }

    private static SceneObject Picture(Scene scene, string name, SceneObject parent)
    {
        var o = scene.Create(name, parent);
        o.AddComponent(new SpriteRenderer(new Sprite(name, 200, 200, new Texture(200, 200))));
        return o;
    }

    /// <summary>Shows wall or view <paramref name="index"/> as the thing in front.</summary>
    public void LookAt(int index)
    {
        Gm.areaNum = index;
        for (var i = 0; i < Gm.areas.Length; i++)
        {
            Gm.areas[i].SetActive(i == index);
        }
    }

    /// <summary>Presses the shutter between frames and lets the frame end, so the old photo is gone.</summary>
    public void Shutter()
    {
        Memo.CameraMemo_Shutter();
        Host.RunFrames(1);
    }

    /// <summary>The draw commands whose source is <paramref name="under"/> or one of its descendants, by source name.</summary>
    public Dictionary<string, DrawCommand> DrawnUnder(SceneObject under) =>
        Host.Render().ScreenCommands()
            .Where(c => c.Source is SceneObject o && under.IsSelfOrDescendant(o))
            .ToDictionary(c => ((SceneObject)c.Source!).Name);

    public void Dispose() => Host.Dispose();
}
