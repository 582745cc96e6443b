/*
 * Checks when PointerCursor.WantsHand asks for the hand instead of the arrow. Most tests start the
 * game, find an object's centre on the screen and ask about that point; one builds a small scene
 * of its own to compare the answer with the pointer dispatcher's hit test. The answer depends on
 * the point, the input block, the button's own switch and any advertisement on show. The last test
 * holds the question to zero allocations, since it is asked every frame.
 */
using System.Numerics;
using RoomEscape.Host.Ads;
using RoomEscape.Host.Input;
using RoomEscape.Testing;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Host.Tests.Input;

/// <summary>The mouse cursor on the real game at 540 × 960.</summary>
public class PointerCursorTests
{
    private static Vector2 Centre(HeadlessHost host, string name) =>
        ScreenLocator.Center(host.World, host.World.CurrentScene!.Find(name)!) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Passes the host's ads along, so an advertisement on show takes part in the answer.
    /// </summary>
    private static bool Hand(HeadlessHost host, Vector2 at) => PointerCursor.WantsHand(host.World, host.Ads(), at);

    [Fact]
    public void The_hand_shows_over_what_a_tap_reaches_and_the_arrow_elsewhere_and_in_the_bars()
    {
        using var host = GameHost.Start();
        host.Advance(2500);
        var newGame = Centre(host, "Button_NewGame");

        Assert.True(Hand(host, newGame));
        Assert.False(Hand(host, new Vector2(270, 60)), "the title picture takes no tap");
        Assert.False(Hand(host, new Vector2(-4, newGame.Y)), "left of the frame");
        // The frame is 540 wide and x starts at 0, so 540 is already the first position outside.
        Assert.False(Hand(host, new Vector2(540, newGame.Y)), "right of the frame");
        Assert.False(Hand(host, newGame with { Y = 961 }), "below the frame");
    }

    [Fact]
    public void Over_a_blocked_screen_the_cursor_stays_an_arrow_even_over_buttons()
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        var arrow = Centre(host, "Arrow_R");
        Assert.True(Hand(host, arrow));

        host.Gm().Block(true, true);
        Assert.False(Hand(host, arrow));
        Assert.False(Hand(host, Centre(host, "Button_Setting")));

        host.Gm().Block(false, false);
        Assert.True(Hand(host, arrow));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switched_off_room_button_still_takes_the_tap_but_shows_the_arrow(bool on)
    {
        // Assigned inside the scene's builder, which has run by the time the host is used below.
        ButtonController button = null!;
        using var host = new HeadlessHost(new SceneRegistry().Add("Room", _ =>
        {
            var scene = new SceneGraph("Room");
            scene.Create("Camera").AddComponent(new Camera { IsMain = true });
            var obj = scene.Create("Lever");
            var sprite = obj.AddComponent(new SpriteRenderer(new Sprite("Lever", 100, 100)));
            obj.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
            button = obj.AddComponent(new ButtonController { spriteRenderer = sprite, buttonActive = on });
            return scene;
        }), "Room", new HeadlessHostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var centre = ScreenLocator.Center(host.World, button.SceneObject)!.Value;

        // The hit test finds the button for both values of on, so reaching a handler is not enough
        // for the hand; WantsHand must also look at buttonActive.
        Assert.Same(button.SceneObject, host.World.PointerDispatcher.HitTest(centre).Handler);
        Assert.Equal(on, PointerCursor.WantsHand(host.World, null, centre));
    }

    [Fact]
    public void While_an_advertisement_shows_only_its_shown_close_button_gets_the_hand()
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        var ad = new InterstitialAd(host.Ads(), "interstitial");
        ad.Load(new AdRequest());
        // The advertisement has to finish loading before Show; the extra 50 ms carries the clock
        // past the load time.
        host.Advance(AdNetwork.LoadMs + 50);
        ad.Show();
        host.RunFrames(1);
        var close = AdOverlay.CloseButtonCentre(host.World.Screen.Size);

        Assert.False(Hand(host, Centre(host, "Arrow_R")));
        // The close button's place is known from the screen size, but it gets no hand until the
        // close delay has passed.
        Assert.False(Hand(host, close));

        host.Advance(AdNetwork.InterstitialCloseDelayMs + 50);
        Assert.True(Hand(host, close));
        // The game's buttons stay covered even once the advertisement can be closed.
        Assert.False(Hand(host, Centre(host, "Arrow_R")));
    }

    [Fact]
    public void Asking_every_frame_allocates_nothing()
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        Vector2[] points = [Centre(host, "Arrow_L"), Centre(host, "Arrow_R"), Centre(host, "Button_Hint"), new(270, 400), new(270, 940)];
        // Asks once for each point first, so that one-time allocations of a first call stay out of
        // the measurement.
        foreach (var p in points)
        {
            Hand(host, p);
        }

        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // 200 calls over five points ask about each one 40 times, covering both buttons and
            // bare places.
            Hand(host, points[i % points.Length]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
