/*
 * Compares the asset folder with what its sources would give today, without building any file. The
 * picture, icon and sound tests look up expected outputs in the manifest and compare recorded
 * hashes, tools and sizes with current ones; the orphan test goes the other way, from manifest to
 * sources. Hashes can't show a recipe edited under an old revision, so the last test synthesises
 * the sounds again and compares samples. Apart from the orphan test, faults are gathered first and
 * reported together, with the command that cures them.
 */
using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Icon;
using RoomEscape.AssetBuild.Pipeline;
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Sound;
using RoomEscape.AssetBuild.Sound.Music;
using RoomEscape.AssetBuild.Svg;
using RoomEscape.AssetBuild.Tests.Support;
using RoomEscape.Engine.Assets;

namespace RoomEscape.AssetBuild.Tests.Assets;

/// <summary>
/// The committed assets are up to date with their sources, judged by hashes (a clone resets file times).
/// When this fails, run: dotnet run --project tools/AssetBuild
/// </summary>
public sealed class CommittedAssetsTests
{
    private const string Fix = "run 'dotnet run --project tools/AssetBuild' and commit assets/";

    /// <summary>
    /// Reads the manifest afresh for the calling test and fails that test with the loader's own
    /// message when the manifest has a problem.
    /// </summary>
    private static AssetManifest Manifest()
    {
        var manifest = AssetManifest.Load(Path.Combine(TestRepository.Assets, AssetManifest.FileName), out var problem);
        Assert.True(problem is null, problem);
        return manifest;
    }

    [Fact]
    public void Every_svg_has_a_png_built_from_its_current_bytes_at_the_recorded_size()
    {
        var manifest = Manifest();
        using var fonts = BundledFonts.Load(TestRepository.Fonts, out var fontProblem);
        Assert.True(fonts is not null, fontProblem);
        // The renderer's version is hashed because the manifest stores the tool as a hash too. The
        // renderer is made with the bundled fonts, so they must load first.
        var renderer = Sha256Hex.Of(new SvgRenderer(fonts).Version);
        var art = Path.Combine(TestRepository.Root, "art");
        var svgs = Directory.Exists(art) ? Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories) : [];
        var faults = new List<string>();
        // Ordinal order keeps the fault list the same whatever order the file system returns.
        foreach (var svg in svgs.Order(StringComparer.Ordinal))
        {
            // Mirrors the path under art/: art/Home/Card.svg becomes Home/Card.png. Backslashes
            // are replaced because outputs are recorded with forward slashes.
            var output = Path.ChangeExtension(Path.GetRelativePath(art, svg), ".png").Replace('\\', '/');
            var entry = manifest.Find(output);
            var size = PngHeader.TryReadSize(Path.Combine(TestRepository.Assets, output));
            // Only the first matching reason is reported for a picture. The null tests come before
            // the branches that read the entry or the size, so this order must stay.
            if (entry is null)
            {
                faults.Add($"{output}: not in the manifest");
            }
            else if (entry.SourceSha256 != Sha256Hex.OfFile(svg))
            {
                faults.Add($"{output}: out of date, its SVG changed");
            }
            else if (entry.ToolSha256 != renderer)
            {
                faults.Add($"{output}: rendered with other settings, fonts or libraries ({entry.Tool})");
            }
            else if (size is null)
            {
                faults.Add($"{output}: missing or not a PNG");
            }
            else if (size != (entry.Width, entry.Height))
            {
                faults.Add($"{output}: is {size.Value.Width}x{size.Value.Height}, the manifest says {entry.Width}x{entry.Height}");
            }
        }

        Assert.True(faults.Count == 0, $"{Fix}:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void Every_icon_size_and_icon_file_is_built_from_the_current_svg()
    {
        var manifest = Manifest();
        using var icons = new IconAssetSource(TestRepository.Root);
        var problems = new List<string>();
        var jobs = icons.Plan(problems);
        // An empty plan fails here; otherwise the check below would pass with nothing examined.
        Assert.True(jobs is { Count: > 0 } && problems.Count == 0, string.Join('\n', problems));
        var faults = jobs
            .Select(job => (job.Output, Reason: Freshness.StaleReason(job, manifest.Find(job.Output), TestRepository.Assets)))
            .Where(f => f.Reason is not null)
            .Select(f => $"{f.Output}: {f.Reason}");
        Assert.True(!faults.Any(), $"{Fix}:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void Every_png_the_manifest_owns_still_has_its_svg()
    {
        // Entries whose source isn't under art/, such as synthesised sounds, have no SVG to look
        // for and are passed over.
        var orphans = Manifest().Entries
            .Where(e => e.Source.StartsWith("art/", StringComparison.Ordinal) && !File.Exists(Path.Combine(TestRepository.Root, e.Source)))
            .Select(e => $"{e.Output}: its source {e.Source} is gone");
        Assert.Empty(orphans);
    }

    [Fact]
    public void Every_sound_is_synthesised_by_the_current_recipe_and_present()
    {
        var manifest = Manifest();
        // Effects and music are brought to one shape: output path, recipe name and revision. An
        // effect's name carries the SE/ prefix in both path and recipe name, while a piece of
        // music supplies its own output.
        var expected = SoundEffectCatalogue.All.Select(e => ($"SE/{e.Name}.wav", $"SE/{e.Name}", e.Revision))
            .Concat(MusicCatalogue.All.Select(t => (t.Output, t.Name, t.Piece.Revision)));
        var faults = new List<string>();
        foreach (var (output, name, revision) in expected)
        {
            var entry = manifest.Find(output);
            var path = Path.Combine(TestRepository.Assets, output);
            // The recipe hash covers name and revision, not the synthesis code, so a raised
            // revision or another synthesiser version is what shows up here.
            if (entry is null || entry.SourceSha256 != SoundJob.RecipeSha256(name, revision) || entry.Tool != SoundJob.SynthVersion)
            {
                faults.Add($"{output}: not built by the current recipe");
            }
            else if (!File.Exists(path) || WavInfo.Parse(File.ReadAllBytes(path), out _) is not { } wav || wav.Frames != entry.Frames)
            {
                faults.Add($"{output}: missing, unreadable or not the recorded length");
            }
        }

        Assert.True(faults.Count == 0, $"{Fix}:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// A recipe changed without its revision being bumped leaves a stale file that the hashes cannot see; a fresh
    /// synthesis shows it. Allows a sample or two of rounding, since maths libraries may differ in the last bit.
    /// </summary>
    [Fact]
    public void Committed_sounds_match_a_fresh_synthesis()
    {
        // The casts give both halves the same tuple type, which Concat needs. Render is only
        // referenced here and runs inside the parallel loop.
        var recipes = SoundEffectCatalogue.All.Select(e => ($"SE/{e.Name}.wav", SoundEffect.SampleRate, (Func<float[]>)e.Render))
            .Concat(MusicCatalogue.All.Select(t => (t.Output, t.Piece.SampleRate, (Func<float[]>)t.Piece.Render)));
        // Several threads add faults at once, so a plain list won't do; the bag has no useful
        // order, hence the sorting in the final message.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(recipes, recipe =>
        {
            var (output, rate, render) = recipe;
            var path = Path.Combine(TestRepository.Assets, output);
            var committed = File.Exists(path) ? WavInfo.Parse(File.ReadAllBytes(path), out _) : null;
            // The fresh samples go through the encoder and parser as well, so both sides are
            // compared after the same rounding to 16 bits.
            var fresh = WavInfo.Parse(WavEncoder.Encode(render(), rate, 1), out _)!;
            if (committed is null || committed.SampleRate != fresh.SampleRate || committed.Samples.Length != fresh.Samples.Length)
            {
                faults.Add($"{output}: missing or of another format or length than a fresh synthesis");
                return;
            }

            // Zip stops at the shorter sequence, so the equal lengths checked above matter. A
            // difference of 2 passes and 3 counts; subtracting two shorts gives an int, which
            // can't overflow here.
            var differing = committed.Samples.Zip(fresh.Samples).Count(p => Math.Abs(p.First - p.Second) > 2);
            if (differing > 0)
            {
                faults.Add($"{output}: {differing} samples differ from a fresh synthesis (bump the recipe's revision)");
            }
        });

        Assert.True(faults.IsEmpty, $"{Fix}:\n{string.Join('\n', faults.Order())}");
    }
}
