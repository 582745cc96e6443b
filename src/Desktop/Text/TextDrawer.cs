using System.Numerics;
using Raylib_cs;
using RoomEscape.Engine.Rendering;
using RoomEscape.Host.Platform;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Host.Text;
using Color = Raylib_cs.Color;
using EngineColor = RoomEscape.Engine.Rendering.Color;

namespace RoomEscape.Desktop.Text;

/// <summary>
/// Draws text commands with the game's font: wrapped inside the command's rectangle width when asked, placed by
/// its alignment, turned about the rectangle's centre by its rotation. Line boxes are the font size tall and
/// <see cref="LineSpacing"/> font sizes apart. Layouts are kept between frames, so unchanged text costs only its
/// glyph quads. Text that does not fit its rectangle is drawn smaller, down to the command's least size
/// (<see cref="TextFit"/>). Main thread only, between the start and end of a render target. Owns the font library: disposing
/// the drawer frees it.
/// </summary>
public sealed class TextDrawer : ITextRenderer
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.25f;

    private const int CacheLimit = 1024;

    private readonly FontLibrary fonts;
    private readonly Dictionary<LayoutKey, Layout> layouts = new();
    private readonly List<TextLine> scratch = new();
    private readonly Dictionary<FitKey, float> fittedSizes = new();

    public TextDrawer(FontLibrary fonts)
    {
        this.fonts = fonts;
    }

    /// <inheritdoc/>
    public void Require(string text) => fonts.Require(text);

    /// <inheritdoc/>
    public Vector2 Measure(string text, float fontSize, float maxWidth)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize > 0.5f) || !float.IsFinite(fontSize))
        {
            return Vector2.Zero;
        }

        fonts.Require(text);
        var face = fonts.Face(fontSize);
        var lines = LayoutOf(text, fontSize, maxWidth, face, fontSize / face.BaseSize).Lines;
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return lines.Length == 0 ? Vector2.Zero : new Vector2(width, fontSize + (lines.Length - 1) * fontSize * LineSpacing);
    }

    /// <inheritdoc/>
    public void Draw(in DrawCommand command, EngineColor tint) => DrawTinted(command, RaylibRenderer.Straight(tint));

    /// <summary>Draws one text command in <paramref name="tint"/>, in the current target's pixels.</summary>
    private unsafe void DrawTinted(in DrawCommand command, Color tint)
    {
        var text = command.Text;
        var size = command.FontSize;
        if (string.IsNullOrEmpty(text) || !(size > 0.5f) || !float.IsFinite(size))
        {
            return;
        }

        size = FittedSize(text, size, command.MinFontSize, command.Wrap && command.Size.X > 0 ? command.Size.X : float.PositiveInfinity, command.Size.X > 0 ? command.Size.X : float.PositiveInfinity, command.Size.Y > 0 ? command.Size.Y : float.PositiveInfinity);

        var face = fonts.Face(size);
        var scale = size / face.BaseSize;
        var maxWidth = command.Wrap && command.Size.X > 0 ? command.Size.X : float.PositiveInfinity;
        var layout = LayoutOf(text, size, maxWidth, face, scale);

        var rect = new ScreenRect(command.Center.X - command.Size.X / 2, command.Center.Y - command.Size.Y / 2, command.Size.X, command.Size.Y);
        var rotated = command.Rotation != 0;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(command.Center.X, command.Center.Y, 0);
            Rlgl.Rotatef(command.Rotation, 0, 0, 1);
            Rlgl.Translatef(-command.Center.X, -command.Center.Y, 0);
        }

        var font = face.Font;
        var padding = font.GlyphPadding;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var origin = TextLayout.LineOrigin(command.Alignment, rect, line.Width, l, lines.Length, size, size * LineSpacing);
            // Whole pixels keep unrotated text sharp.
            var pen = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            for (var k = line.Start; k < line.Start + line.Length; k++)
            {
                var cp = layout.Codepoints[k];
                var glyph = face.GlyphOf(cp);
                if (glyph >= 0 && !TextLayout.IsSpace(cp) && cp >= 0x20)
                {
                    var info = font.Glyphs[glyph];
                    var rec = font.Recs[glyph];
                    var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                    var dest = new Rectangle(
                        pen.X + (info.OffsetX - padding) * scale,
                        pen.Y + (info.OffsetY - padding) * scale,
                        source.Width * scale,
                        source.Height * scale);
                    Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0, tint);
                }

                pen.X += face.Advance(cp) * scale;
            }
        }

        if (rotated)
        {
            Rlgl.PopMatrix();
        }
    }

    private Layout LayoutOf(string text, float size, float maxWidth, FontFace face, float scale)
    {
        var key = new LayoutKey(text, size, maxWidth, face.Version, face.BaseSize);
        if (layouts.TryGetValue(key, out var cached))
        {
            return cached;
        }

        return BuildLayout(key, text, maxWidth, face, scale);
    }

    // Kept apart from the cache look-up: the measuring lambda's captures would otherwise be allocated on every hit.
    private Layout BuildLayout(LayoutKey key, string text, float maxWidth, FontFace face, float scale)
    {
        var codepoints = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            codepoints.Add(rune.Value);
        }

        var array = codepoints.ToArray();
        TextLayout.Wrap(array, maxWidth, cp => face.Advance(cp) * scale, scratch);
        var layout = new Layout(array, scratch.ToArray());
        if (layouts.Count >= CacheLimit)
        {
            layouts.Clear();
        }

        layouts[key] = layout;
        return layout;
    }

    /// <summary>The size <paramref name="text"/> is drawn at in a box of <paramref name="boxWidth"/> × <paramref name="boxHeight"/> pixels (wrapped at <paramref name="wrapWidth"/>): <paramref name="size"/> when it fits, else smaller down to <paramref name="minSize"/>.</summary>
    public float FittedSize(string text, float size, float minSize, float wrapWidth, float boxWidth, float boxHeight)
    {
        if (!(minSize > 0) || minSize >= size)
        {
            return size;
        }

        var key = new FitKey(text, size, minSize, wrapWidth, boxWidth, boxHeight);
        if (fittedSizes.TryGetValue(key, out var fitted))
        {
            return fitted;
        }

        var face = fonts.Face(size);
        var codepoints = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            codepoints.Add(rune.Value);
        }

        var unit = 1f / face.BaseSize;
        var wrapped = float.IsFinite(wrapWidth);
        fitted = TextFit.Size(codepoints.ToArray(), size, minSize, wrapped ? boxWidth : float.PositiveInfinity, boxHeight, LineSpacing, cp => face.Advance(cp) * unit, scratch);
        if (!wrapped && float.IsFinite(boxWidth))
        {
            // Unwrapped text also shrinks to the box's width.
            var widest = 0f;
            TextLayout.Wrap(codepoints.ToArray(), float.PositiveInfinity, cp => face.Advance(cp) * unit * fitted, scratch);
            foreach (var line in scratch)
            {
                widest = MathF.Max(widest, line.Width);
            }

            if (widest > boxWidth)
            {
                fitted = MathF.Max(minSize, fitted * boxWidth / widest);
            }
        }

        if (fittedSizes.Count >= CacheLimit)
        {
            fittedSizes.Clear();
        }

        fittedSizes[key] = fitted;
        return fitted;
    }

    /// <summary>Frees the font library.</summary>
    public void Dispose() => fonts.Dispose();

    private readonly record struct FitKey(string Text, float Size, float MinSize, float WrapWidth, float BoxWidth, float BoxHeight);

    private readonly record struct LayoutKey(string Text, float Size, float MaxWidth, int Version, int BaseSize);

    private sealed record Layout(int[] Codepoints, TextLine[] Lines);
}
