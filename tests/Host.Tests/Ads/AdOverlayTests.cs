/*
 * Checks the draw commands that AdOverlay builds from the state of an AdNetwork, without rendering
 * a pixel. Draw builds one frame, and the helpers below it turn the commands into rectangles and
 * texts to compare. The strip test runs the real game at several screen shapes, while the others
 * use AdRig's 540 × 960 scene. Loads, countdowns and close delays move only as the rig runs
 * frames, so a test must let game time pass before it expects a banner or a close button.
 */
using System.Numerics;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Host.Ads;
using RoomEscape.Testing;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Host.Tests.Ads;

public class AdOverlayTests
{
    private static readonly Localizer English = new(new Log());

    /// <summary>
    /// Expected texts go through the same kind of lookup as a key on screen, so the tests compare
    /// displayed wording rather than keys.
    /// </summary>
    private static string T(string key) => English.Get(key);

    /// <summary>
    /// A fresh overlay and list for each call keep one frame's commands from leaking into the next
    /// check. Tests that need an overlay to live across frames call Build themselves.
    /// </summary>
    private static List<DrawCommand> Draw(AdNetwork? network, Vector2 screen)
    {
        var commands = new List<DrawCommand>();
        new AdOverlay().Build(network, screen, commands);
        return commands;
    }

    /// <summary>
    /// Commands carry a centre, rectangles a top-left corner with y growing downwards. A 540 × 60
    /// fill centred at (270, 930) becomes (0, 900, 540, 60).
    /// </summary>
    private static ScreenRect Rect(DrawCommand c) => new(c.Center.X - c.Size.X / 2, c.Center.Y - c.Size.Y / 2, c.Size.X, c.Size.Y);

    private static IEnumerable<string> Texts(IEnumerable<DrawCommand> commands) =>
        commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    /// <summary>The reference shape, wider shapes down to the landscape limits, a tall one and a large 3:4 screen, in pixels.</summary>
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 1080, 1920 }, { 600, 800 }, { 800, 800 }, { 1024, 768 }, { 960, 540 }, { 1536, 2048 }, { 540, 1170 } };

    /// <summary>
    /// The strip has to hold at each shape because both the kept place and the bar above it move
    /// with the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_game_banner_fills_the_place_kept_below_the_bar_and_covers_no_slot_or_button(int width, int height)
    {
        using var host = GameHost.Start(width, height);
        host.PlayNewGame();
        var banner = Assert.Single(host.Ads().Banners);
        var screen = new Vector2(width, height);
        var place = host.Ads().BannerPlace ?? throw new InvalidOperationException("the scene keeps no banner place");

        var commands = Draw(host.Ads(), screen);

        // The strip's background has to be the first command: the rest are drawn over it, and its
        // rectangle is the clip that each command must carry, the background included.
        var strip = Rect(commands[0]);
        Assert.Equal(DrawKind.Fill, commands[0].Kind);
        Assert.All(commands, c => Assert.True(c.HasClip && c.Clip == strip, $"{c.Kind} {c.Text} is not kept inside the strip"));
        // The list comparison also fixes the order: the ad label, then the headline, then the
        // body, and no further text.
        Assert.Equal([T(AdOverlay.AdLabel), T(banner.Creative!.Headline), T(banner.Creative.Body)], Texts(commands));

        // Inside its place: as wide, at its bottom, never taller, and on the screen.
        Assert.Equal(MathF.Round(place.Width), strip.Width);
        // The half pixel allows for rounding to whole pixels; the lower bound of 1 rejects a strip
        // that has collapsed to nothing.
        Assert.InRange(strip.Height, 1, place.Height + 0.5f);
        Assert.InRange(strip.Bottom, place.Bottom - 1, place.Bottom + 1);
        Assert.True(strip.X >= 0 && strip.Y >= 0 && strip.Right <= width && strip.Bottom <= height, $"the strip {strip} runs off the {width} x {height} screen");

        // Below the bar: every slot and both buttons of the bar stay wholly uncovered.
        var world = host.World;
        // Gives twelve names: Cell_0 to Cell_7 and the four buttons.
        var pieces = Enumerable.Range(0, 8).Select(i => "Cell_" + i).Append("Button_Setting").Append("Button_Hint").Append("Arrow_L").Append("Arrow_R");
        foreach (var name in pieces)
        {
            var piece = ScreenLocator.Bounds(world, host.Find(name))!.Value;
            // With y growing downwards, a piece is clear of the banner when its bottom edge is at
            // or above the strip's top, give or take half a pixel.
            Assert.True(piece.Bottom <= strip.Y + 0.5f, $"{name} ({piece}) reaches into the banner ({strip}) at {width} x {height}");
        }
    }

    [Fact]
    public void Banners_stack_from_their_own_edge()
    {
        using var rig = new AdRig();
        var size = new AdSize(540, 60);
        var first = new BannerView(rig.Ads, "a", size, AdPosition.Bottom);
        var second = new BannerView(rig.Ads, "b", size, AdPosition.Bottom);
        var top = new BannerView(rig.Ads, "c", size, AdPosition.Top);
        foreach (var b in new[] { first, second, top })
        {
            b.Load(new AdRequest());
        }

        // Banners appear only once their load is done, so the rig runs past the load time before
        // drawing.
        rig.Rest(AdNetwork.LoadMs + 50);
        var backgrounds = Draw(rig.Ads, rig.Screen).Where(c => c.Kind == DrawKind.Fill && c.Size == new Vector2(540, 60)).Select(Rect);

        // On the 960-high screen the first bottom banner starts at 960 − 60 = 900 and the second
        // on top of it at 900 − 60 = 840. The top one starts at 0 and does not affect the others.
        // The size filter leaves out smaller fills drawn inside a banner.
        Assert.Equal([new ScreenRect(0, 900, 540, 60), new ScreenRect(0, 840, 540, 60), new ScreenRect(0, 0, 540, 60)], backgrounds);

        // A hidden banner draws nothing and gives up its place; shown again, it takes it back.
        first.Hide();
        // With the first hidden, the second drops from 840 to 900.
        Assert.Equal([new ScreenRect(0, 900, 540, 60), new ScreenRect(0, 0, 540, 60)], Draw(rig.Ads, rig.Screen).Where(c => c.Kind == DrawKind.Fill && c.Size == new Vector2(540, 60)).Select(Rect));
        first.Show();
        Assert.Equal(3, Draw(rig.Ads, rig.Screen).Count(c => c.Kind == DrawKind.Fill && c.Size == new Vector2(540, 60)));
    }

    [Fact]
    public void The_rewarded_card_counts_down_to_the_reward_and_then_offers_its_close_button()
    {
        using var rig = new AdRig();
        var ad = rig.Rewarded();
        var overlay = new AdOverlay();
        var commands = new List<DrawCommand>();
        var seen = new List<string>();
        // The limit of 400 frames ends the loop if the close button never shows; the comparison
        // after it then decides.
        for (var t = 0; t < 400 && !ad.CloseButtonShown; t++)
        {
            overlay.Build(rig.Ads, rig.Screen, commands);
            // Single demands exactly one countdown in each frame. As the same list is passed every
            // time, it also demands that Build drops the previous frame's commands.
            var countdown = Texts(commands).Single(s => s.StartsWith("Reward in", StringComparison.Ordinal));
            // The text stays the same for many frames, so only changes are kept. A skipped,
            // repeated or backward number would alter the recorded sequence.
            if (seen.Count == 0 || seen[^1] != countdown)
            {
                seen.Add(countdown);
            }

            Assert.False(HasCloseButton(commands, rig.Screen));
            // Rest runs whole frames until at least the given time has passed, so asking for 1 ms
            // advances by at least one frame.
            rig.Rest(1);
        }

        Assert.Equal(["Reward in 5…", "Reward in 4…", "Reward in 3…", "Reward in 2…", "Reward in 1…"], seen);
        // The loop ends right after a frame has run, so the list still holds the commands from
        // before the button appeared and must be built again.
        overlay.Build(rig.Ads, rig.Screen, commands);
        Assert.Contains(T(AdOverlay.RewardEarnedText), Texts(commands));
        Assert.DoesNotContain(Texts(commands), s => s.StartsWith("Reward in", StringComparison.Ordinal));
        Assert.True(HasCloseButton(commands, rig.Screen));
    }

    [Fact]
    public void The_full_screen_card_covers_everything_with_its_creative_over_the_banner()
    {
        using var rig = new AdRig();
        var banner = new BannerView(rig.Ads, "a", AdSize.FullWidthAdaptive(540), AdPosition.Bottom);
        banner.Load(new AdRequest());
        var ad = rig.Interstitial();
        // Waits out the close delay, so that the card is drawn with its close button.
        rig.Rest(AdNetwork.InterstitialCloseDelayMs + 50);

        var commands = Draw(rig.Ads, rig.Screen);

        var cover = commands.FindIndex(c => c.Kind == DrawKind.Fill && Rect(c) == new ScreenRect(0, 0, 540, 960));
        // Later commands are painted over earlier ones, so a higher index means the cover hides
        // the banner. A missing cover gives −1 and fails here.
        Assert.True(cover > commands.FindLastIndex(c => c.Text == T(banner.Creative!.Body)), "the card's cover is drawn after the banner");
        Assert.True(commands[cover].Color.A > 0.75f);
        var card = AdOverlay.CardRect(rig.Screen);
        Assert.Contains(commands, c => c.Kind == DrawKind.Fill && Rect(c) == card);
        Assert.Contains(T(ad.Creative!.Headline), Texts(commands));
        Assert.Contains(T(ad.Creative.Body), Texts(commands));
        var close = AdOverlay.CloseButtonRect(rig.Screen);
        Assert.True(close.X >= card.X && close.Right <= card.Right && close.Y >= card.Y && close.Bottom <= card.Bottom, "the close button sits in the card's corner");
        // The button must be at least 40 pixels wide, start in the right half of the card and
        // start in its top quarter.
        Assert.True(close.Width >= 40 && close.X > card.X + card.Width / 2 && close.Y < card.Y + card.Height / 4);
        Assert.True(HasCloseButton(commands, rig.Screen));
    }

    [Fact]
    public void The_interstitial_says_when_it_can_be_closed()
    {
        using var rig = new AdRig();
        rig.Interstitial();

        // The rig has run only the first moment after showing the ad, so the countdown is still at
        // its starting number.
        Assert.Contains("You can close this in 2…", Texts(Draw(rig.Ads, rig.Screen)));
    }

    [Fact]
    public void Nothing_is_drawn_without_a_network_or_while_it_shows_nothing()
    {
        using var rig = new AdRig();
        // A null network is a valid input and gives an empty list, not an exception.
        Assert.Empty(Draw(null, rig.Screen));
        Assert.Empty(Draw(rig.Ads, rig.Screen));
    }

    [Fact]
    public void Drawing_the_overlay_every_frame_allocates_nothing_once_warm()
    {
        using var rig = new AdRig();
        var banner = new BannerView(rig.Ads, "a", AdSize.FullWidthAdaptive(540), AdPosition.Bottom);
        banner.Load(new AdRequest());
        rig.Rewarded();
        var overlay = new AdOverlay();
        var commands = new List<DrawCommand>();
        // The first build is left out of the measurement, since it may grow the list and fill
        // whatever the overlay keeps for later frames.
        overlay.Build(rig.Ads, rig.Screen, commands);

        // This counter covers the current thread only, so tests running in parallel on other
        // threads do not disturb it. No frame runs inside the loop, so the same state is drawn a
        // hundred times.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            overlay.Build(rig.Ads, rig.Screen, commands);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The "×": two crossed bars at the close button's centre.</summary>
    private static bool HasCloseButton(List<DrawCommand> commands, Vector2 screen)
    {
        var centre = AdOverlay.CloseButtonCentre(screen);
        // The double Abs accepts both +45 and −45 degrees. The count must be exactly two, so one
        // bar alone is not a close button.
        return commands.Count(c => c.Kind == DrawKind.Fill && c.Center == centre && MathF.Abs(MathF.Abs(c.Rotation) - 45) < 0.01f) == 2;
    }
}
