/*
 * Checks which typefaces SVG text is drawn with by rendering small documents and comparing the PNG
 * bytes or counting inked pixels. The first test shows that system fonts give no glyphs, and the
 * others rely on that: ink in a picture must then come from the bundled files. Tests of missing
 * font files load their own set from a temporary folder, while the rest use the set in _fonts.
 */
using RoomEscape.AssetBuild.Svg;
using RoomEscape.AssetBuild.Tests.Support;
using SkiaSharp;

namespace RoomEscape.AssetBuild.Tests.Svg;

/// <summary>SVG text is drawn with the fonts in assets/fonts, whatever family the drawing names, and never with a system font.</summary>
public sealed class BundledFontTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one loads its own fonts and Dispose
    /// releases them.
    /// </summary>
    private readonly BundledFonts _fonts = BundledFonts.Load(TestRepository.Fonts, out var problem)
        ?? throw new InvalidOperationException(problem);

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void System_fonts_cannot_be_reached_so_any_drawn_text_is_bundled()
    {
        // The native library is the build without font configuration: a family installed on this machine
        // resolves to an empty face. Text that shows up in a picture therefore came from the bundled files.
        using var installed = SKTypeface.FromFamilyName("DejaVu Sans");
        // Either a null typeface or one without glyphs will do, since neither can put ink in a
        // picture.
        Assert.True(installed is null || installed.GlyphCount == 0, $"a system font was found: {installed?.FamilyName}");
        Assert.Equal(0, SKTypeface.Default.GlyphCount);
    }

    [Fact]
    public void Text_including_Japanese_is_drawn()
    {
        var latin = Render(Svgs.Text("M PLUS 1", text: "Ag"));
        var japanese = Render(Svgs.Text("M PLUS 1", text: "脱出"));

        Assert.True(Pixels.Inked(latin) > 300, "Latin text left the picture empty");
        Assert.True(Pixels.Inked(japanese) > 300, "Japanese text left the picture empty");
    }

    [Theory]
    [InlineData("DejaVu Sans")]
    [InlineData("serif")]
    [InlineData("No Such Family")]
    [InlineData("'Noto Sans', sans-serif")]
    public void Every_family_name_gives_the_same_picture_as_the_bundled_one(string family)
    {
        // Compares whole PNG files, so the requested family must have no effect at all on the
        // result.
        Assert.Equal(Render(Svgs.Text("M PLUS 1")), Render(Svgs.Text(family)));
    }

    [Fact]
    public void Bold_text_uses_the_bold_face_and_makes_do_with_the_regular_one_without_it()
    {
        var regular = Render(Svgs.Text("M PLUS 1", "normal"));
        var bold = Render(Svgs.Text("M PLUS 1", "bold"));
        // Ten percent more ink tells a heavier face from small differences in smoothing: 1000
        // regular pixels call for at least 1101 bold ones.
        Assert.True(Pixels.Inked(bold) > Pixels.Inked(regular) * 1.1, "bold text is not heavier than regular");

        // A folder holding only the regular file makes the bold face absent without touching the
        // repository's fonts.
        var onlyRegular = Directory.CreateTempSubdirectory("fonts-").FullName;
        try
        {
            File.Copy(Path.Combine(TestRepository.Fonts, BundledFonts.RegularFile), Path.Combine(onlyRegular, BundledFonts.RegularFile));
            using var fonts = BundledFonts.Load(onlyRegular, out _)!;
            Assert.Null(fonts.Bold);
            var fallback = new SvgRenderer(fonts).Render(System.Text.Encoding.UTF8.GetBytes(Svgs.Text("M PLUS 1", "bold"))).Bytes;
            // Equal ink is accepted, so the fallback may be plain regular text or a thickened form
            // of it. The next check sets it apart from the real bold face.
            Assert.True(Pixels.Inked(fallback) >= Pixels.Inked(regular), "bold text without a bold face lost ink");
            Assert.NotEqual(bold, fallback);
        }
        finally
        {
            Directory.Delete(onlyRegular, recursive: true);
        }
    }

    [Fact]
    public void Missing_regular_font_is_reported_not_thrown()
    {
        // Load must answer null and name the missing file in its problem text, which is what a
        // caller has to show.
        var empty = Directory.CreateTempSubdirectory("fonts-").FullName;
        try
        {
            Assert.Null(BundledFonts.Load(empty, out var problem));
            Assert.Contains(BundledFonts.RegularFile, problem);
        }
        finally
        {
            Directory.Delete(empty);
        }
    }

    private byte[] Render(string svg) => new SvgRenderer(_fonts).Render(System.Text.Encoding.UTF8.GetBytes(svg)).Bytes;
}
