using System.Numerics;
using RoomEscape.Host.Ads;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Host.Tests.Ads;

/// <summary>
/// A 540 × 960 scene covered by one interface button (<see cref="Probe"/>) and a component that writes down the
/// pointer the world got in every frame, with the advertising network registered as the host does; the pointer goes
/// through the host's <see cref="AdPointerGate"/>.
/// </summary>
public sealed class AdRig : IDisposable
{
    public AdRig(string mode = "ok")
    {
        AdNetwork? network = null;
        Host = new HeadlessHost(new SceneRegistry().Add("Ads", _ => Build()), "Ads", new HeadlessHostOptions
        {
            ScreenWidth = 540,
            ScreenHeight = 960,
            Configure = world => network = AdHosting.Register(world, mode),
        });
        Ads = network!;
    }

    public HeadlessHost Host { get; }

    public AdNetwork Ads { get; }

    public AdPointerGate Gate { get; } = new();

    public Recorder Probe { get; private set; } = null!;

    public PointerWatch Watch { get; private set; } = null!;

    public Vector2 Screen => Host.World.Screen.Size;

    /// <summary>The centre of the full-screen advertisement's close button.</summary>
    public Vector2 CloseButton => AdOverlay.CloseButtonCentre(Screen);

    /// <summary>Runs one frame with the pointer as read, through the gate.</summary>
    public void Frame(PointerFrame read) => Host.Frame(Gate.Filter(read, Ads, Screen));

    public void Press(Vector2 at) => Frame(new PointerFrame(at, true, true, false));

    public void Hold(Vector2 at) => Frame(new PointerFrame(at, true, false, false));

    public void Release(Vector2 at) => Frame(new PointerFrame(at, false, false, true));

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Runs frames with the pointer resting, through the gate, for at least <paramref name="ms"/> of game time.</summary>
    public void Rest(double ms, Vector2 at = default)
    {
        var end = Host.World.Clock.NowMs + ms - 1e-9;
        while (Host.World.Clock.NowMs < end)
        {
            Frame(PointerFrame.Idle(at));
        }
    }

    /// <summary>Loads <paramref name="ad"/>, waits for the load and shows it; returns it.</summary>
    public T Show<T>(T ad) where T : FullScreenAd
    {
        ad.Load(new AdRequest());
        Rest(AdNetwork.LoadMs + 50);
        ad.Show();
        Rest(1);
        Assert.True(ad.IsShowing);
        return ad;
    }

    public RewardedAd Rewarded() => Show(new RewardedAd(Ads, "rewarded"));

    public InterstitialAd Interstitial() => Show(new InterstitialAd(Ads, "interstitial"));

    private Scene Build()
    {
        var scene = new Scene("Ads");
        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new UiLayer(1));
        var button = scene.Create("Probe", canvas);
        button.AddComponent(UiRect.Stretch());
        button.AddComponent(new UiImage());
        Probe = button.AddComponent(new Recorder());
        Watch = scene.Create("Watch").AddComponent(new PointerWatch());
        return scene;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Writes down the pointer events it receives.</summary>
    public sealed class Recorder : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
    {
        public List<string> Calls { get; } = new();

        public void OnPointerPress(PointerEventData e) => Calls.Add("press");

        public void OnPointerRelease(PointerEventData e) => Calls.Add("release");

        public void OnPointerTap(PointerEventData e) => Calls.Add("tap");
    }

    /// <summary>Writes down the pointer the world got, every frame.</summary>
    public sealed class PointerWatch : Component
    {
        public List<PointerFrame> Frames { get; } = new();

        /// <summary>True when some frame since <paramref name="from"/> had the pointer pressed, held or released.</summary>
        public bool SawButtonSince(int from)
        {
            for (var i = from; i < Frames.Count; i++)
            {
                if (Frames[i].WentDown || Frames[i].WentUp || Frames[i].Held)
                {
                    return true;
                }
            }

            return false;
        }

        protected override void Update() => Frames.Add(World.Pointer);
    }
}
