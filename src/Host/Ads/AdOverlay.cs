using System.Numerics;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Ui;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Host.Ads;

/// <summary>
/// What the advertising network shows, as draw commands over the game's frame (screen pixels, y down), drawn after
/// the scene: each banner as a house strip at its side of the screen (bottom banners stacked upwards inside the
/// place the interface keeps for them, <see cref="AdNetwork.BannerPlace"/>, or from the bottom edge across the full
/// width when there is none; top ones downwards), see <see cref="BannerRect"/>; then, while
/// a full-screen advertisement shows, a dimmed screen with a card carrying its creative, the countdown of its close
/// button ("Reward in 3…" for a rewarded one) and, once <see cref="FullScreenAd.CloseButtonShown"/>, the "×" close
/// button in the card's top-right corner (<see cref="CloseButtonRect"/>). Reuses its strings, so a frame allocates
/// nothing once warm.
/// </summary>
public sealed class AdOverlay
{
    /// <summary>The text key of the little label on every house advertisement.</summary>
    public const string AdLabel = "Ads.Label";

    /// <summary>The text key of the heading of the full-screen card.</summary>
    public const string CardLabel = "Ads.CardLabel";

    /// <summary>The text key of what a rewarded card says once the reward is earned.</summary>
    public const string RewardEarnedText = "Ads.RewardEarned";

    /// <summary>The text keys of the countdowns, with the seconds left as {0}.</summary>
    public const string RewardInText = "Ads.RewardIn";

    public const string CloseInText = "Ads.CloseIn";

    private readonly Dictionary<int, string> rewardCountdowns = new();
    private readonly Dictionary<int, string> closeCountdowns = new();
    private readonly Localizer texts;
    private int textsVersion;

    /// <summary>An overlay speaking <paramref name="texts"/>'s language (English without one).</summary>
    public AdOverlay(Localizer? texts = null)
    {
        this.texts = texts ?? new Localizer(new Log());
        textsVersion = this.texts.Version;
    }

    /// <summary>The card of the full-screen advertisement on a screen of <paramref name="screen"/> pixels.</summary>
    public static ScreenRect CardRect(Vector2 screen)
    {
        var w = MathF.Min(screen.X * 0.86f, screen.Y * 0.7f);
        var h = MathF.Min(screen.Y * 0.62f, w * 1.2f);
        return new ScreenRect(MathF.Round((screen.X - w) / 2), MathF.Round((screen.Y - h) / 2), MathF.Round(w), MathF.Round(h));
    }

    /// <summary>The close button of the full-screen advertisement (where a press closes it once shown), in screen pixels.</summary>
    public static ScreenRect CloseButtonRect(Vector2 screen)
    {
        var card = CardRect(screen);
        var side = MathF.Round(MathF.Max(40, card.Width * 0.11f));
        var inset = MathF.Round(side * 0.25f);
        return new ScreenRect(card.Right - inset - side, card.Y + inset, side, side);
    }

    /// <summary>True when <paramref name="at"/> (screen pixels) is on the close button of <paramref name="ad"/> and the button is shown.</summary>
    public static bool OnCloseButton(FullScreenAd ad, Vector2 at, Vector2 screen) =>
        ad.CloseButtonShown && CloseButtonRect(screen).Contains(at.X, at.Y);

    /// <summary>The centre of <see cref="CloseButtonRect"/>.</summary>
    public static Vector2 CloseButtonCentre(Vector2 screen)
    {
        var r = CloseButtonRect(screen);
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>
    /// The strip of <paramref name="banner"/> when <paramref name="offset"/> pixels of its side are already taken by
    /// earlier banners. A bottom banner with a <paramref name="place"/> kept for it by the interface lies inside that
    /// place: its width, an adaptive height (width / 6.4) but never taller than what is left of the place, at the
    /// place's bottom. Otherwise: the full screen width, the banner's height, at the bottom or top edge.
    /// </summary>
    public static ScreenRect BannerRect(BannerView banner, float offset, Vector2 screen, ScreenRect? place = null)
    {
        if (banner.Position != AdPosition.Top && place is { Width: > 0, Height: > 0 } p)
        {
            var room = MathF.Max(0, p.Height - offset);
            var fitted = MathF.Floor(MathF.Min(room, MathF.Max(1, p.Width / AdSize.AdaptiveAspect)));
            return new ScreenRect(MathF.Round(p.X), MathF.Round(p.Bottom - offset - fitted), MathF.Round(p.Width), fitted);
        }

        var h = MathF.Round(MathF.Max(1, banner.HeightPixels));
        var y = banner.Position == AdPosition.Top ? offset : screen.Y - offset - h;
        return new ScreenRect(0, y, screen.X, h);
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with the overlay of <paramref name="network"/> now (nothing without one).</summary>
    public void Build(AdNetwork? network, Vector2 screen, List<DrawCommand> into)
    {
        into.Clear();
        if (network == null)
        {
            return;
        }

        float bottom = 0;
        float top = 0;
        var banners = network.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (banner.IsHidden)
            {
                continue;
            }

            var onTop = banner.Position == AdPosition.Top;
            var rect = BannerRect(banner, onTop ? top : bottom, screen, network.BannerPlace);
            if (rect.Height < 1)
            {
                continue;
            }

            Banner(rect, banner.Creative, onTop, into);
            if (onTop)
            {
                top += rect.Height;
            }
            else
            {
                bottom += rect.Height;
            }
        }

        if (network.Showing is { } ad)
        {
            FullScreen(ad, screen, into);
        }
    }

    private void Banner(ScreenRect r, HouseAd? creative, bool onTop, List<DrawCommand> into)
    {
        var h = r.Height;
        Fill(into, r, Palette.Paper, r);
        var line = MathF.Max(2, MathF.Round(h * 0.04f));
        Fill(into, new ScreenRect(r.X, onTop ? r.Bottom - line : r.Y, r.Width, line), Palette.Walnut, r);

        var pad = MathF.Round(h * 0.16f);
        var badge = new ScreenRect(r.X + pad, r.Y + h * 0.3f, MathF.Round(h * 0.46f), MathF.Round(h * 0.34f));
        Fill(into, badge, Palette.Walnut, r);
        Text(into, badge, texts.Get(AdLabel), h * 0.22f, Palette.Cream, TextAlignment.Center, r);

        var cupSize = h * 0.5f;
        var cupLeft = r.Right - pad - cupSize;
        Cup(into, new Vector2(cupLeft + cupSize * 0.45f, r.Y + h * 0.5f), cupSize, r);

        if (creative == null)
        {
            return;
        }

        var textLeft = badge.Right + pad;
        var textWidth = MathF.Max(1, cupLeft - pad - textLeft);
        Text(into, new ScreenRect(textLeft, r.Y + h * 0.1f, textWidth, h * 0.44f), texts.Get(creative.Headline), h * 0.3f, Palette.DarkWood, TextAlignment.Left, r);
        Text(into, new ScreenRect(textLeft, r.Y + h * 0.52f, textWidth, h * 0.38f), texts.Get(creative.Body), h * 0.2f, Palette.Walnut, TextAlignment.Left, r);
    }

    private void FullScreen(FullScreenAd ad, Vector2 screen, List<DrawCommand> into)
    {
        var all = new ScreenRect(0, 0, screen.X, screen.Y);
        Fill(into, all, Palette.Ink with { A = 0.86f }, all);

        var card = CardRect(screen);
        var w = card.Width;
        var border = MathF.Max(3, MathF.Round(w * 0.012f));
        Fill(into, new ScreenRect(card.X - border, card.Y - border, card.Width + 2 * border, card.Height + 2 * border), Palette.Walnut, all);
        Fill(into, card, Palette.Paper, all);

        var pad = MathF.Round(w * 0.06f);
        var inner = new ScreenRect(card.X + pad, card.Y + pad, card.Width - 2 * pad, card.Height - 2 * pad);
        Text(into, new ScreenRect(inner.X, inner.Y, inner.Width * 0.7f, w * 0.07f), texts.Get(CardLabel), w * 0.045f, Palette.LightWood, TextAlignment.Left, card);

        Cup(into, new Vector2(card.X + card.Width / 2, card.Y + card.Height * 0.33f), w * 0.34f, card);

        if (ad.Creative is { } creative)
        {
            Text(into, new ScreenRect(inner.X, card.Y + card.Height * 0.52f, inner.Width, w * 0.12f), texts.Get(creative.Headline), w * 0.08f, Palette.DarkWood, TextAlignment.Center, card);
            Text(into, new ScreenRect(inner.X, card.Y + card.Height * 0.52f + w * 0.13f, inner.Width, w * 0.16f), texts.Get(creative.Body), w * 0.05f, Palette.Walnut, TextAlignment.Top, card, wrap: true);
        }

        var footer = new ScreenRect(inner.X, inner.Bottom - w * 0.1f, inner.Width, w * 0.1f);
        var status = Status(ad);
        if (status != null)
        {
            Fill(into, new ScreenRect(footer.X, footer.Y - w * 0.03f, footer.Width, MathF.Max(1, MathF.Round(w * 0.006f))), Palette.WallShade, card);
            Text(into, footer, status, w * 0.055f, ad.Format == FullScreenFormat.Rewarded ? Palette.DeepGreen : Palette.Walnut, TextAlignment.Center, card);
        }

        if (ad.CloseButtonShown)
        {
            var b = CloseButtonRect(screen);
            Fill(into, b, Palette.Walnut, all);
            var centre = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
            var bar = new Vector2(b.Width * 0.56f, MathF.Max(2, b.Width * 0.11f));
            Bar(into, centre, bar, 45, Palette.Cream);
            Bar(into, centre, bar, -45, Palette.Cream);
        }
    }

    /// <summary>The line under the card: the countdown while the close button is away, the reward once earned.</summary>
    private string? Status(FullScreenAd ad)
    {
        if (textsVersion != texts.Version)
        {
            textsVersion = texts.Version;
            rewardCountdowns.Clear();
            closeCountdowns.Clear();
        }

        if (!ad.CloseButtonShown)
        {
            var seconds = Math.Max(1, (int)Math.Ceiling(ad.CloseButtonRemainingMs / 1000));
            return ad.Format == FullScreenFormat.Rewarded
                ? Cached(rewardCountdowns, seconds, RewardInText)
                : Cached(closeCountdowns, seconds, CloseInText);
        }

        return ad is RewardedAd { RewardEarned: true } ? texts.Get(RewardEarnedText) : null;
    }

    private string Cached(Dictionary<int, string> cache, int seconds, string key)
    {
        if (!cache.TryGetValue(seconds, out var text))
        {
            text = texts.Format(key, seconds);
            cache[seconds] = text;
        }

        return text;
    }

    /// <summary>A cup of coffee on a saucer, <paramref name="size"/> pixels across, centred near <paramref name="centre"/>.</summary>
    private static void Cup(List<DrawCommand> into, Vector2 centre, float size, ScreenRect clip)
    {
        var body = new Vector2(size * 0.62f, size * 0.5f);
        var bodyCentre = centre + new Vector2(-size * 0.06f, 0);
        Fill(into, Around(bodyCentre + new Vector2(size * 0.34f, -size * 0.02f), new Vector2(size * 0.2f, size * 0.26f)), Palette.LightWood, clip);
        Fill(into, Around(bodyCentre + new Vector2(size * 0.34f, -size * 0.02f), new Vector2(size * 0.08f, size * 0.12f)), Palette.Paper, clip);
        Fill(into, Around(bodyCentre, body), Palette.LightWood, clip);
        Fill(into, Around(bodyCentre + new Vector2(0, -body.Y / 2 + size * 0.05f), new Vector2(body.X * 0.84f, size * 0.07f)), Palette.DarkWood, clip);
        Fill(into, Around(centre + new Vector2(0, body.Y / 2 + size * 0.04f), new Vector2(size * 0.95f, MathF.Max(2, size * 0.08f))), Palette.Walnut, clip);
        for (var i = -1; i <= 1; i++)
        {
            var steam = bodyCentre + new Vector2(i * size * 0.16f, -body.Y / 2 - size * 0.2f);
            Bar(into, steam, new Vector2(MathF.Max(1.5f, size * 0.045f), size * 0.22f), i * 12, Palette.WallShade, clip);
        }
    }

    private static ScreenRect Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    private static void Fill(List<DrawCommand> into, ScreenRect r, Color color, ScreenRect clip) => into.Add(Box(DrawKind.Fill, r, color, clip));

    // A command filling r, clipped to clip.
    private static DrawCommand Box(DrawKind kind, ScreenRect r, Color color, ScreenRect clip) => new()
    {
        Kind = kind,
        Center = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2),
        Size = new Vector2(r.Width, r.Height),
        Color = color,
        HasClip = true,
        Clip = clip,
    };

    private static void Bar(List<DrawCommand> into, Vector2 centre, Vector2 size, float degrees, Color color, ScreenRect? clip = null)
    {
        into.Add(new DrawCommand
        {
            Kind = DrawKind.Fill,
            Center = centre,
            Size = size,
            Rotation = degrees,
            Color = color,
            HasClip = clip != null,
            Clip = clip ?? default,
        });
    }

    private static void Text(List<DrawCommand> into, ScreenRect r, string text, float fontSize, Color color, TextAlignment alignment, ScreenRect clip, bool wrap = false) =>
        into.Add(Box(DrawKind.Text, r, color, clip) with
        {
            Text = text,
            FontSize = MathF.Round(fontSize),
            Alignment = alignment,
            Wrap = wrap,
        });
}
