using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;

namespace RoomEscape.Game.Tests.PlayerInput;

/// <summary>
/// A game manager with its pointer caster, a main camera at the origin, a hidden panel and the gesture, on a
/// 1024 × 1920 screen seen through an orthographic size of 10.24 (the world is about ±5.46 wide). The pointer is
/// aimed in world units: every point used is one that the camera turns back into exactly that world position, so
/// boundaries are hit exactly. The panel carries a tap target on the camera-memo layer; a room object on the
/// room layer sits behind it at the centre.
/// </summary>
internal sealed class FlickRig : IDisposable
{
    private static readonly Vector2 ScreenSize = new(1024, 1920);

    public FlickRig()
    {
        Host = new HeadlessHost(new SceneRegistry().Add("T", _ => Build()), "T", new HeadlessHostOptions
        {
            ScreenWidth = (int)ScreenSize.X,
            ScreenHeight = (int)ScreenSize.Y,
        });

        // The start steps run in a frame of their own, before any test input.
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public Flick Flick { get; private set; } = null!;

    public GameManager Gm { get; private set; } = null!;

    public SceneObject Panel { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Taps that reached the panel's own tap target.</summary>
    public int PanelTaps { get; private set; }

    /// <summary>Taps that reached the room object behind the panel.</summary>
    public int RoomTaps { get; private set; }

    public float PanelX => Panel.Position.X;

    public int Mask => Host.World.PointerMask;

    private Scene Build()
    {
        var scene = new Scene("T");
        Camera = scene.Create("Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = 10.24f });

        var gmObject = scene.Create("GameManager");
        gmObject.Tag = GameManager.TagName;
        var caster = gmObject.AddComponent(new PointerCaster { EventMask = (int)GameManager.LayerName.Object2D });
        Gm = gmObject.AddComponent(new GameManager { physics2DRaycaster = caster });

        var room = scene.Create("Room");
        room.Layer = 7;
        room.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
        room.AddComponent(new CameraMemoButton()).click.Add(() => RoomTaps++);

        Panel = scene.Create("CameraMemo");
        Panel.Layer = 8;
        Panel.LocalPosition = new Vector3(10.24f, 0, 0);
        Panel.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
        Panel.AddComponent(new CameraMemoButton()).click.Add(() => PanelTaps++);
        Panel.SetActive(false);

        Flick = scene.Create("Flick").AddComponent(new Flick { gm = Gm, target = Panel });
        Gm.flick = Flick;
        return scene;
    }

    /// <summary>
    /// The screen point that the main camera turns into exactly (<paramref name="x"/>, <paramref name="y"/>):
    /// the nearest float pixel coordinates found around the camera's own conversion.
    /// </summary>
    public Vector2 At(float x, float y = 0)
    {
        var guess = Camera.WorldToScreen(new Vector2(x, y), ScreenSize);
        var sx = Exact(guess.X, s => Camera.ScreenToWorld(new Vector2(s, guess.Y), ScreenSize).X, x);
        var sy = Exact(guess.Y, s => Camera.ScreenToWorld(new Vector2(guess.X, s), ScreenSize).Y, y);
        return new Vector2(sx, sy);
    }

    private static float Exact(float guess, Func<float, float> toWorld, float wanted)
    {
        float up = guess, down = guess;
        for (var i = 0; i < 4096; i++)
        {
            if (toWorld(up) == wanted)
            {
                return up;
            }

            if (toWorld(down) == wanted)
            {
                return down;
            }

            up = MathF.BitIncrement(up);
            down = MathF.BitDecrement(down);
        }

        throw new InvalidOperationException($"No screen coordinate maps exactly to world {wanted}; pick another test value.");
    }

    public void Press(float x, float y = 0) => Host.Frame(new PointerFrame(At(x, y), true, true, false));

    public void Move(float x, float y = 0) => Host.Frame(new PointerFrame(At(x, y), true, false, false));

    public void Release(float x, float y = 0) => Host.Frame(new PointerFrame(At(x, y), false, false, true));

    /// <summary>Press and release within one frame.</summary>
    public void PressAndRelease(float x, float y = 0) => Host.Frame(new PointerFrame(At(x, y), false, true, true));

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Pulls the panel in from the right edge and lets it glide until it rests open at the centre.</summary>
    public void OpenPanel()
    {
        Press(4.5f);
        Release(1.5f);
        RunUntil(Flick.Status.Center);
    }

    /// <summary>Runs frames until the gesture is in <paramref name="status"/>, at most two seconds of frames.</summary>
    public void RunUntil(Flick.Status status)
    {
        for (var i = 0; i < 120 && Flick.status != status; i++)
        {
            Frames(1);
        }

        Assert.Equal(status, Flick.status);
    }

    /// <summary>Log lines written from now on, read when the returned function is called.</summary>
    public Func<IReadOnlyList<string>> LogFromNow()
    {
        var from = Host.LogLines.Count;
        return () => Host.LogLines.Skip(from).ToList();
    }

    public void Dispose() => Host.Dispose();
}
