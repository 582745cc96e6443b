namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The Home lobby, in the 1080 × 1920 reference pixels of the interface (origin top-left, y down).</summary>
public static class HomeLayout
{
    /// <summary>The lobby background with the game's name.</summary>
    public static PixelRect Lobby => new(0, 0, 1080, 1920);

    /// <summary>The card of a room when the lobby lists one room.</summary>
    public static PixelRect RoomCard => new(190, 470, 700, 900);

    /// <summary>The button that loads a room, under its card, when the lobby lists one room (Button_Wide, label by the game).</summary>
    public static PixelRect Button_Play => new(260, 1440, 560, 150);

    /// <summary>Space kept between two cards side by side, and at least between the outer cards and the screen's sides.</summary>
    public const float CardGap = 40;

    /// <summary>The widest a card is drawn when several stand side by side (460 × 591 for the 700 × 900 picture).</summary>
    public const float SideBySideCardWidth = 460;

    /// <summary>
    /// The card and play button of room <paramref name="index"/> of <paramref name="count"/>: one room gets
    /// <see cref="RoomCard"/> and <see cref="Button_Play"/>; more rooms stand side by side in one row, their cards
    /// scaled down alike to at most <see cref="SideBySideCardWidth"/> and to fit the width, each button centred
    /// under its card as far below it as under the single card.
    /// </summary>
    public static (PixelRect Card, PixelRect Play) Card(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        var full = RoomCard;
        var widest = count == 1 ? full.Width : SideBySideCardWidth;
        var width = MathF.Min(widest, (Lobby.Width - 2 * CardGap - (count - 1) * CardGap) / count);
        var height = full.Height * width / full.Width;
        var rowWidth = count * width + (count - 1) * CardGap;
        var x = (Lobby.Width - rowWidth) / 2 + index * (width + CardGap);
        var card = new PixelRect(x, full.CenterY - height / 2, width, height);
        var playWidth = MathF.Min(Button_Play.Width, width);
        var gapBelow = Button_Play.Y - (full.Y + full.Height);
        var play = Button_Play with { X = card.CenterX - playWidth / 2, Y = card.Y + card.Height + gapBelow, Width = playWidth };
        return (card, play);
    }
}
