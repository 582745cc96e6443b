using System.Diagnostics;
using Raylib_cs;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop.Text;

/// <summary>
/// The game's font at a few sizes: an atlas per size bucket holds every codepoint the game has shown so far
/// (plus Latin and kana from the start). Text brings its codepoints in through <see cref="Require"/>; an atlas
/// is rebuilt, when next used, only if new codepoints arrived since it was built, so rebuilds are rare. Text is
/// drawn from the smallest bucket at least as large as the wanted size (never scaled up beyond the largest),
/// which keeps glyphs crisp. A font file that cannot be read falls back to Raylib's built-in font, which has
/// Latin letters only. Main thread only; needs the window's graphics context.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Atlas sizes in pixels.</summary>
    public static readonly int[] BucketSizes = [16, 24, 32, 48, 64, 96];

    private readonly byte[]? fontData;
    private readonly string fileType;
    private readonly Log log;
    private readonly HashSet<int> codepoints = new();
    private readonly HashSet<string> seenTexts = new(StringComparer.Ordinal);
    private readonly FontFace?[] faces = new FontFace?[BucketSizes.Length];
    private int[] codepointArray = Array.Empty<int>();
    private int version;

    private FontLibrary(byte[]? fontData, string fileType, Log log)
    {
        this.fontData = fontData;
        this.fileType = fileType;
        this.log = log;
        for (var c = 0x20; c < 0x7F; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0x3041; c <= 0x3096; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0x30A1; c <= 0x30FC; c++)
        {
            codepoints.Add(c);
        }

        foreach (var c in "、。「」『』（）！？・…〜：　")
        {
            codepoints.Add(c);
        }

        version = 1;
    }

    /// <summary>Opens the font file at <paramref name="path"/>; a missing or unreadable file logs one line and falls back to the built-in font.</summary>
    public static FontLibrary Open(string path, Log log)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            return new FontLibrary(data, Path.GetExtension(path).ToLowerInvariant(), log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"Font: cannot read {path} ({ex.Message}); text falls back to the built-in Latin font.");
            return new FontLibrary(null, string.Empty, log);
        }
    }

    /// <summary>Adds the text's codepoints to the set the atlases hold; cheap for text seen before.</summary>
    public void Require(string text)
    {
        if (seenTexts.Contains(text))
        {
            return;
        }

        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && codepoints.Add(rune.Value))
            {
                added = true;
            }
        }

        if (added)
        {
            version++;
        }

        // The set of remembered texts is only a shortcut: forget it all when it grows large.
        if (seenTexts.Count > 4096)
        {
            seenTexts.Clear();
        }

        seenTexts.Add(text);
    }

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> with, rebuilt first if codepoints arrived since.</summary>
    public FontFace Face(float pixelSize)
    {
        var bucket = BucketSizes.Length - 1;
        for (var i = 0; i < BucketSizes.Length; i++)
        {
            if (BucketSizes[i] >= pixelSize - 0.01f)
            {
                bucket = i;
                break;
            }
        }

        var face = faces[bucket];
        if (face != null && face.Version == version)
        {
            return face;
        }

        if (face != null)
        {
            Unload(face);
        }

        face = Build(BucketSizes[bucket]);
        faces[bucket] = face;
        return face;
    }

    private FontFace Build(int size)
    {
        if (fontData == null)
        {
            return new FontFace(Raylib.GetFontDefault(), owned: false, version);
        }

        if (codepointArray.Length != codepoints.Count)
        {
            codepointArray = codepoints.Order().ToArray();
        }

        var watch = Stopwatch.StartNew();
        var font = Raylib.LoadFontFromMemory(fileType, fontData, size, codepointArray, codepointArray.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            log.WriteOnce("font-build-failed", $"Font: the font could not be rasterised at {size} px; text falls back to the built-in Latin font.");
            return new FontFace(Raylib.GetFontDefault(), owned: false, version);
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (watch.ElapsedMilliseconds > 50)
        {
            log.Write($"Font: atlas of {codepointArray.Length} glyphs at {size} px took {watch.ElapsedMilliseconds} ms");
        }

        return new FontFace(font, owned: true, version);
    }

    private static void Unload(FontFace face)
    {
        if (face.Owned)
        {
            Raylib.UnloadFont(face.Font);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < faces.Length; i++)
        {
            if (faces[i] is { } face)
            {
                Unload(face);
                faces[i] = null;
            }
        }
    }
}
