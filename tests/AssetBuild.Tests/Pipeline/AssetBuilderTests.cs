/*
 * Runs the asset build with real options over a small repository of its own, then judges the exit
 * code, printed text, files on disk and reloaded manifest. Many tests build more than once, since
 * what matters is how a later run treats what an earlier one left. The manifest links those runs:
 * it tells the build which outputs are current and which files it owns and may delete. The last
 * two theories try only the parsing of options.
 */
using SkiaSharp;
using RoomEscape.AssetBuild.Cli;
using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Icon;
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Tests.Support;
using RoomEscape.Engine.Assets;

namespace RoomEscape.AssetBuild.Tests.Pipeline;

/// <summary>The build over a scratch repository: what it renders, skips, checks and removes.</summary>
public sealed class AssetBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// files; Dispose then clears up after it.
    /// </summary>
    private readonly ScratchRepository _repo = new();

    public void Dispose() => _repo.Dispose();

    /// <summary>
    /// The two pictures have different sizes and folder depths, so a swapped width and height or a
    /// flattened path would show.
    /// </summary>
    [Fact]
    public void Renders_each_svg_to_the_mirrored_png_and_records_it()
    {
        _repo.WriteArt("Game1/Sprites/Room/Wall_Counter.svg", Svgs.Rect(30, 20));
        _repo.WriteArt("Home/Card.svg", Svgs.Rect(5, 7));

        var (code, output, errors) = _repo.Build("--svg");

        Assert.True(code == 0, errors);
        Assert.Contains("Game1/Sprites/Room/Wall_Counter.png", output);
        Assert.Equal((30, 20), PngHeader.TryReadSize(_repo.AssetPath("Game1/Sprites/Room/Wall_Counter.png")));
        Assert.Equal((5, 7), PngHeader.TryReadSize(_repo.AssetPath("Home/Card.png")));
        var entry = Load().Find("Game1/Sprites/Room/Wall_Counter.png")!;
        Assert.Equal("art/Game1/Sprites/Room/Wall_Counter.svg", entry.Source);
        Assert.Equal(Sha256Hex.OfFile(Path.Combine(_repo.Root, "art/Game1/Sprites/Room/Wall_Counter.svg")), entry.SourceSha256);
        Assert.Equal((30, 20), (entry.Width, entry.Height));
    }

    /// <summary>
    /// One SVG under AppIcon gives a whole family of files, and the build must treat them as a unit
    /// when it skips or removes.
    /// </summary>
    [Fact]
    public void An_app_icon_is_rendered_at_every_size_kept_on_rebuilds_and_removed_with_its_svg()
    {
        _repo.WriteArt("AppIcon/Game.svg", Svgs.Rect(40, 40));

        Assert.Equal(0, _repo.Build("--svg").ExitCode);
        Assert.Equal((40, 40), PngHeader.TryReadSize(_repo.AssetPath("AppIcon/Game.png")));
        foreach (var side in IconAssetSource.PngSides)
        {
            Assert.Equal((side, side), PngHeader.TryReadSize(_repo.AssetPath($"AppIcon/Game-{side}.png")));
        }

        Assert.True(File.Exists(_repo.AssetPath("AppIcon/Game.ico")));
        Assert.True(File.Exists(_repo.AssetPath("AppIcon/Game.icns")));
        // The three extra outputs are the plain Game.png, Game.ico and Game.icns.
        var outputs = IconAssetSource.PngSides.Count + 3;
        Assert.Contains($"0 built, {outputs} up to date, 0 removed", _repo.Build("--svg").Output);

        _repo.DeleteArt("AppIcon/Game.svg");
        Assert.Contains($"0 built, 0 up to date, {outputs} removed", _repo.Build("--svg").Output);
        // The folder goes too, since removing the outputs left it empty.
        Assert.False(Directory.Exists(_repo.AssetPath("AppIcon")));
    }

    [Fact]
    public void Only_changed_or_damaged_outputs_are_rendered_again_and_force_renders_all()
    {
        _repo.WriteArt("A.svg", Svgs.Rect(10, 10));
        _repo.WriteArt("B.svg", Svgs.Rect(10, 10));
        _repo.WriteArt("C.svg", Svgs.Rect(10, 10));
        _repo.Build("--svg");
        var manifestBefore = File.ReadAllBytes(_repo.ManifestPath);

        Assert.Contains("0 built, 3 up to date", _repo.Build("--svg").Output);
        // A build with nothing to do must leave the manifest byte for byte the same, or each run
        // would show up as a change to commit.
        Assert.Equal(manifestBefore, File.ReadAllBytes(_repo.ManifestPath));

        // Three separate reasons to render again: A's source changed, B's output no longer has the
        // recorded bytes, and C's output is gone.
        _repo.WriteArt("A.svg", Svgs.Rect(12, 10));
        File.WriteAllBytes(_repo.AssetPath("B.png"), [1, 2, 3]);
        File.Delete(_repo.AssetPath("C.png"));
        var (_, output, _) = _repo.Build("--svg");
        Assert.Contains("3 built, 0 up to date", output);
        Assert.Equal((12, 10), PngHeader.TryReadSize(_repo.AssetPath("A.png")));
        Assert.Equal((10, 10), PngHeader.TryReadSize(_repo.AssetPath("B.png")));

        // Everything is current at this point, so the three builds can only come from --force.
        Assert.Contains("3 built, 0 up to date", _repo.Build("--svg", "--force").Output);
    }

    [Fact]
    public void Check_builds_nothing_and_fails_listing_what_is_stale()
    {
        _repo.WriteArt("A.svg", Svgs.Rect(10, 10));
        _repo.WriteArt("B.svg", Svgs.Rect(10, 10));
        _repo.Build("--svg");
        // A check straight after a build must succeed, which shows that the later failure comes
        // from the edits below.
        Assert.Equal(0, _repo.Build("--svg", "--check").ExitCode);

        // One case of each kind: A is changed, New has no output yet and B has lost its source.
        _repo.WriteArt("A.svg", Svgs.Rect(11, 10));
        _repo.WriteArt("New.svg", Svgs.Rect(3, 3));
        _repo.DeleteArt("B.svg");
        var (code, output, _) = _repo.Build("--svg", "--check");

        Assert.Equal(1, code);
        Assert.Contains("stale: A.png (source changed", output);
        Assert.Contains("stale: New.png (not built yet", output);
        Assert.Contains("orphan: B.png", output);
        // The check only reports: New.png isn't made, the orphan B.png stays, and A.png keeps its
        // old 10 x 10 size.
        Assert.False(File.Exists(_repo.AssetPath("New.png")));
        Assert.True(File.Exists(_repo.AssetPath("B.png")));
        Assert.Equal((10, 10), PngHeader.TryReadSize(_repo.AssetPath("A.png")));
    }

    /// <summary>
    /// Ownership comes from the manifest, not from the folder a file lies in.
    /// </summary>
    [Fact]
    public void A_deleted_source_removes_its_output_but_never_a_file_the_manifest_does_not_own()
    {
        _repo.WriteArt("Game1/Old/Gone.svg", Svgs.Rect(4, 4));
        _repo.WriteArt("Kept.svg", Svgs.Rect(4, 4));
        _repo.Build("--svg");
        // The note shares a folder with the output to be removed, so that folder must survive.
        // Unowned.png looks like a build output but has no manifest entry.
        File.WriteAllText(_repo.AssetPath("Game1/Old/notes.txt"), "hand-made");
        File.WriteAllBytes(_repo.AssetPath("Unowned.png"), [9]);
        _repo.DeleteArt("Game1/Old/Gone.svg");

        var (code, output, _) = _repo.Build("--svg");

        Assert.Equal(0, code);
        Assert.Contains("removed Game1/Old/Gone.png", output);
        Assert.False(File.Exists(_repo.AssetPath("Game1/Old/Gone.png")));
        Assert.Null(Load().Find("Game1/Old/Gone.png"));
        Assert.True(File.Exists(_repo.AssetPath("Game1/Old/notes.txt")));
        Assert.True(File.Exists(_repo.AssetPath("Unowned.png")));
        Assert.True(File.Exists(_repo.AssetPath("Kept.png")));
        Assert.True(File.Exists(_repo.AssetPath("fonts/Mplus1-Regular.otf")));
    }

    [Fact]
    public void A_picture_only_build_leaves_the_sounds_alone()
    {
        _repo.WriteArt("A.svg", Svgs.Rect(4, 4));
        Directory.CreateDirectory(_repo.AssetPath("Game1"));
        File.WriteAllBytes(_repo.AssetPath("Game1/BGM.wav"), [0]);
        // The sound entry is written by hand with hashes and a tool version no real build would
        // give. A sound pass would find it stale, so an unchanged entry shows that --svg left it
        // alone.
        var manifest = new AssetManifest();
        manifest.Set(new ManifestEntry
        {
            Output = "Game1/BGM.wav", Source = "synth:BGM", SourceSha256 = "x", Tool = "synth/0",
            ToolSha256 = "y", OutputSha256 = Sha256Hex.Of([0]), SampleRate = 44100, Channels = 1, Frames = 0,
        });
        File.WriteAllBytes(_repo.ManifestPath, manifest.ToBytes());

        Assert.Equal(0, _repo.Build("--svg").ExitCode);

        Assert.True(File.Exists(_repo.AssetPath("Game1/BGM.wav")));
        Assert.Equal("synth/0", Load().Find("Game1/BGM.wav")?.Tool);
        Assert.NotNull(Load().Find("A.png"));
    }

    [Fact]
    public void A_broken_svg_is_reported_and_the_rest_still_builds_keeping_its_last_good_output()
    {
        // The first build makes a good 6 x 6 Bad.png, which the failed render must not overwrite
        // or delete. Good.svg is changed in the same run to show that work goes on past the error.
        _repo.WriteArt("Good.svg", Svgs.Rect(4, 4));
        _repo.WriteArt("Bad.svg", Svgs.Rect(6, 6));
        _repo.Build("--svg");
        _repo.WriteArt("Bad.svg", "<svg oops");
        _repo.WriteArt("Good.svg", Svgs.Rect(5, 4));

        var (code, _, errors) = _repo.Build("--svg");

        Assert.Equal(1, code);
        Assert.Contains("art/Bad.svg", errors);
        Assert.Equal((5, 4), PngHeader.TryReadSize(_repo.AssetPath("Good.png")));
        Assert.Equal((6, 6), PngHeader.TryReadSize(_repo.AssetPath("Bad.png")));
        // Bad.png is still on disk but doesn't match its broken source, so a check must go on
        // failing.
        Assert.Equal(1, _repo.Build("--svg", "--check").ExitCode);
    }

    /// <summary>
    /// Without a readable manifest the build can't tell which files it owns. It reports the
    /// problem, renders all the pictures and leaves Stray.png alone, yet still exits with 0 and
    /// writes a valid manifest.
    /// </summary>
    [Fact]
    public void An_unreadable_manifest_rebuilds_everything_and_deletes_nothing()
    {
        _repo.WriteArt("A.svg", Svgs.Rect(4, 4));
        File.WriteAllBytes(_repo.AssetPath("Stray.png"), [1]);
        File.WriteAllText(_repo.ManifestPath, "{ not json");

        var (code, output, errors) = _repo.Build("--svg");

        Assert.Equal(0, code);
        Assert.Contains("not a valid manifest", errors);
        Assert.Contains("1 built", output);
        Assert.True(File.Exists(_repo.AssetPath("Stray.png")));
        Assert.NotNull(Load().Find("A.png"));
    }

    /// <summary>
    /// A setup fault must not look like deleted sources: the build fails and names the font, while
    /// the picture and its manifest entry both stay.
    /// </summary>
    [Fact]
    public void Missing_fonts_stop_the_pictures_without_deleting_them()
    {
        _repo.WriteArt("A.svg", Svgs.Rect(4, 4));
        _repo.Build("--svg");
        Directory.Delete(Path.Combine(_repo.Assets, "fonts"), recursive: true);

        var (code, _, errors) = _repo.Build("--svg");

        Assert.Equal(1, code);
        Assert.Contains("Mplus1-Regular.otf", errors);
        Assert.True(File.Exists(_repo.AssetPath("A.png")));
        Assert.NotNull(Load().Find("A.png"));
    }

    /// <summary>
    /// An alias is a text file whose path is relative to its own folder: from Game2/Sprites,
    /// Room/Wall_Bench.svg leads to Game2/Sprites/Room/Wall_Bench.svg. The output takes the alias's
    /// name, and the manifest records the alias, not the SVG, as its source.
    /// </summary>
    [Fact]
    public void An_alias_renders_the_svg_it_names_under_its_own_name_and_follows_changes_of_it()
    {
        _repo.WriteArt("Game2/Sprites/Room/Wall_Bench.svg", Svgs.Rect(30, 20, "#112233"));
        _repo.WriteArt("Game2/Sprites/Hint_Bench_Pos.alias", "Room/Wall_Bench.svg\n");

        var (code, output, errors) = _repo.Build("--svg");
        Assert.True(code == 0, errors);
        Assert.Contains("built Game2/Sprites/Hint_Bench_Pos.png", output);
        var copy = _repo.AssetPath("Game2/Sprites/Hint_Bench_Pos.png");
        Assert.Equal(File.ReadAllBytes(_repo.AssetPath("Game2/Sprites/Room/Wall_Bench.png")), File.ReadAllBytes(copy));
        Assert.Equal("art/Game2/Sprites/Hint_Bench_Pos.alias", Load().Find("Game2/Sprites/Hint_Bench_Pos.png")!.Source);
        Assert.Contains("0 built, 2 up to date", _repo.Build("--svg").Output);

        // The original changes: its copy is rendered again with it.
        _repo.WriteArt("Game2/Sprites/Room/Wall_Bench.svg", Svgs.Rect(40, 20, "#112233"));
        // Both the wall and its copy are built, though the alias file itself hasn't changed, so
        // its freshness must also depend on the SVG it names.
        Assert.Contains("2 built", _repo.Build("--svg").Output);
        Assert.Equal((40, 20), PngHeader.TryReadSize(copy));

        _repo.DeleteArt("Game2/Sprites/Hint_Bench_Pos.alias");
        Assert.Contains("1 removed", _repo.Build("--svg").Output);
        Assert.False(File.Exists(copy));
    }

    [Fact]
    public void An_alias_draws_each_further_svg_over_the_first_centred_where_its_line_says()
    {
        _repo.WriteArt("Game2/Sprites/Room/Wall.svg", Svgs.Rect(40, 30, "#0000FF"));
        _repo.WriteArt("Game2/Sprites/Mascot/Dot.svg", Svgs.Rect(4, 2, "#FF0000"));
        // The comment line and the blank line are skipped, so the wall counts as the first line.
        // The numbers after an overlay are its centre: x starts at 30 - 4/2 = 28 and y at 10 - 2/2
        // = 9.
        _repo.WriteArt("Game2/Sprites/Hint_Dot_Pos.alias", "# the wall with the dot on it\nRoom/Wall.svg\n\nMascot/Dot.svg 30 10\n");

        var (code, _, errors) = _repo.Build("--svg");

        Assert.True(code == 0, errors);
        var copy = _repo.AssetPath("Game2/Sprites/Hint_Dot_Pos.png");
        using (var picture = Pixels.Decode(File.ReadAllBytes(copy)))
        {
            // The 4 x 2 dot covers x 28..31, y 9..10 of the 40 x 30 wall.
            Assert.Equal((40, 30), (picture.Width, picture.Height));
            // The first two points are opposite corners of the dot, the next two lie one pixel
            // outside it, and the last is far away on the plain wall.
            Assert.Equal(new SKColor(0xFF, 0, 0), picture.GetPixel(28, 9));
            Assert.Equal(new SKColor(0xFF, 0, 0), picture.GetPixel(31, 10));
            Assert.Equal(new SKColor(0, 0, 0xFF), picture.GetPixel(27, 9));
            Assert.Equal(new SKColor(0, 0, 0xFF), picture.GetPixel(28, 11));
            Assert.Equal(new SKColor(0, 0, 0xFF), picture.GetPixel(5, 5));
        }

        // The overlay changes: the copy is drawn again.
        _repo.WriteArt("Game2/Sprites/Mascot/Dot.svg", Svgs.Rect(4, 2, "#00FF00"));
        // Only the overlay has changed, so this shows that further lines count towards freshness
        // as well as the first.
        Assert.Contains("built Game2/Sprites/Hint_Dot_Pos.png", _repo.Build("--svg").Output);
        using var changed = Pixels.Decode(File.ReadAllBytes(copy));
        Assert.Equal(new SKColor(0, 0xFF, 0), changed.GetPixel(29, 9));
    }

    /// <summary>
    /// The cases cover the first line (missing file, path outside art/, wrong extension, empty,
    /// trailing numbers) and overlay lines (one number short, missing file). From
    /// art/Game2/Sprites, three steps up reach the repository root, so outside.svg falls outside
    /// art/.
    /// </summary>
    [Theory]
    [InlineData("Room/Missing.svg", "does not exist")]
    [InlineData("../../../outside.svg", "not an SVG under art/")]
    [InlineData("Room/Notes.txt", "not an SVG under art/")]
    [InlineData("", "names the SVG it copies on its first line")]
    [InlineData("Room/A.svg 10 10", "first line is the path of the SVG it copies alone")]
    [InlineData("Room/A.svg\nRoom/A.svg 5", "is not \"path x y\"")]
    [InlineData("Room/A.svg\nRoom/Gone.svg 5 5", "does not exist")]
    public void An_alias_that_names_no_svg_under_art_is_an_error_and_stops_nothing_else(string content, string reason)
    {
        _repo.WriteArt("Game2/Sprites/Room/A.svg", Svgs.Rect(10, 10));
        _repo.WriteArt("Game2/Sprites/Hint_X_Pos.alias", content);

        var (code, _, errors) = _repo.Build("--svg");

        Assert.Equal(1, code);
        Assert.Contains("art/Game2/Sprites/Hint_X_Pos.alias", errors);
        Assert.Contains(reason, errors);
        // The valid SVG beside the alias is still built, and the faulty alias leaves no output
        // behind.
        Assert.True(File.Exists(_repo.AssetPath("Game2/Sprites/Room/A.png")));
        Assert.False(File.Exists(_repo.AssetPath("Game2/Sprites/Hint_X_Pos.png")));
    }

    /// <summary>
    /// An unknown option, --root without its value, and --force together with --check, which ask
    /// for opposite things.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--root")]
    [InlineData("--force --check")]
    public void Bad_command_lines_are_refused(string commandLine)
    {
        Assert.False(BuildOptions.TryParse(commandLine.Split(' '), out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Naming no kind means both kinds; naming one leaves the other out, and naming both is the
    /// same as naming none.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("--svg", true, false)]
    [InlineData("--sounds", false, true)]
    [InlineData("--svg --sounds", true, true)]
    public void Kind_options_restrict_the_work(string commandLine, bool svg, bool sounds)
    {
        // Splitting an empty string gives one empty argument, so empty entries are removed to get
        // a truly empty command line.
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(BuildOptions.TryParse(args, out var options, out _));
        Assert.Equal((svg, sounds), (options.Svg, options.Sounds));
    }

    /// <summary>
    /// Reads the manifest from disk at each call, so a test sees what the latest build wrote, and
    /// fails if that isn't valid.
    /// </summary>
    private AssetManifest Load()
    {
        var manifest = AssetManifest.Load(_repo.ManifestPath, out var problem);
        Assert.Null(problem);
        return manifest;
    }
}
