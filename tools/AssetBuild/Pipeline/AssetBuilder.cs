/*
 * Run takes the repository lock, loads the manifest, has each chosen source plan its jobs, then
 * hands the plan to Check or Build. Check only reads and reports, while Build writes stale
 * outputs, deletes orphans and saves the manifest last. Jobs run in parallel and pass results
 * through concurrent bags; the manifest itself is read before that stage and changed after it, on
 * the calling thread, because its dictionary is not synchronised.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using RoomEscape.AssetBuild.Cli;
using RoomEscape.AssetBuild.Icon;
using RoomEscape.AssetBuild.Manifest;
using RoomEscape.AssetBuild.Sound;
using RoomEscape.AssetBuild.Svg;
using RoomEscape.Engine.Platform;

namespace RoomEscape.AssetBuild.Pipeline;

/// <summary>
/// Runs one asset build over a repository: plans the jobs of the chosen kinds, builds the stale ones in
/// parallel, removes outputs whose source is gone, and rewrites assets/manifest.json.
/// </summary>
internal sealed class AssetBuilder(string root, TextWriter output, TextWriter errors)
{
    private readonly string _assets = Path.Combine(root, "assets");

    // Jobs report from several threads at once.
    private readonly TextWriter _output = TextWriter.Synchronized(output);
    private readonly TextWriter _errors = TextWriter.Synchronized(errors);

    /// <summary>Returns the process exit code: 0 fine, 1 when something failed or (with --check) is stale.</summary>
    public int Run(BuildOptions options)
    {
        // Started before the lock is requested, so the time reported at the end includes any wait
        // for another build.
        var clock = Stopwatch.StartNew();
        // Held until Run returns, which covers reading the manifest, building and saving it again.
        // Null comes back only after five minutes of retrying.
        using var buildLock = BuildLock.Acquire(root, TimeSpan.FromMinutes(5), message => _output.WriteLine(message));
        if (buildLock is null)
        {
            _errors.WriteLine("error: another asset build is still running on this repository");
            return 1;
        }

        var manifestPath = Path.Combine(_assets, AssetManifest.FileName);
        var manifest = AssetManifest.Load(manifestPath, out var manifestProblem);
        // A missing manifest file also counts as trusted: it loads as empty with no problem, so
        // every job is new and there are no orphans.
        var manifestTrusted = manifestProblem is null;
        if (manifestProblem is not null)
        {
            _errors.WriteLine($"warning: {manifestProblem}");
        }

        var sources = new List<IAssetSource>();
        if (options.Sounds)
        {
            sources.Add(new SoundAssetSource());
        }

        if (options.Svg)
        {
            sources.Add(new SvgAssetSource(root));
            sources.Add(new IconAssetSource(root));
        }

        try
        {
            // Planning and building both happen inside the try, so the sources are disposed only
            // once the last job has finished, even when something throws.
            var plan = Plan(sources, manifest, manifestTrusted);
            foreach (var problem in plan.Problems)
            {
                _errors.WriteLine($"error: {problem}");
            }

            return options.Check
                ? Check(plan, manifest)
                : Build(plan, manifest, manifestPath, options.Force, clock);
        }
        finally
        {
            foreach (var source in sources)
            {
                source.Dispose();
            }
        }
    }

    private BuildPlan Plan(IEnumerable<IAssetSource> sources, AssetManifest manifest, bool manifestTrusted)
    {
        var plan = new BuildPlan();
        foreach (var source in sources)
        {
            var jobs = source.Plan(plan.Problems);
            // Null means the whole kind could not be planned. Skipping it before the orphan search
            // matters, because an empty job list would make every output it owns look abandoned.
            if (jobs is null)
            {
                continue;
            }

            plan.Jobs.AddRange(jobs);
            if (!manifestTrusted)
            {
                continue;
            }

            // An orphan is an entry this source owns but no longer has a job for. If the manifest
            // lists SE/A.wav and SE/B.wav and only SE/A.wav is planned, SE/B.wav is the orphan.
            // Without the Owns test, a sounds-only run would count the pictures as orphans.
            var wanted = jobs.Select(job => job.Output).ToHashSet(StringComparer.Ordinal);
            plan.Orphans.AddRange(manifest.Entries.Where(entry => source.Owns(entry) && !wanted.Contains(entry.Output)));
        }

        return plan;
    }

    private int Check(BuildPlan plan, AssetManifest manifest)
    {
        var stale = 0;
        foreach (var job in plan.Jobs)
        {
            if (Freshness.StaleReason(job, manifest.Find(job.Output), _assets) is { } reason)
            {
                _output.WriteLine($"stale: {job.Output} ({reason}; from {job.Source})");
                stale++;
            }
        }

        foreach (var orphan in plan.Orphans)
        {
            _output.WriteLine($"orphan: {orphan.Output} (its source {orphan.Source} is gone)");
            stale++;
        }

        _output.WriteLine(stale == 0
            ? $"AssetBuild --check: all {plan.Jobs.Count} outputs are up to date"
            : $"AssetBuild --check: {stale} of {plan.Jobs.Count + plan.Orphans.Count} outputs need a build");
        // Planning problems fail the check too, even when the line above reports everything up to
        // date.
        return stale == 0 && plan.Problems.Count == 0 ? 0 : 1;
    }

    private int Build(BuildPlan plan, AssetManifest manifest, string manifestPath, bool force, Stopwatch clock)
    {
        // With force the hashes are not consulted at all. ToList settles the selection here,
        // before any output or manifest entry changes.
        var stale = plan.Jobs
            .Where(job => force || Freshness.StaleReason(job, manifest.Find(job.Output), _assets) is not null)
            .OrderByDescending(job => job.Cost)
            .ToList();

        var built = new ConcurrentBag<ManifestEntry>();
        var failed = new ConcurrentBag<string>();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // NoBuffering hands out one job at a time, which keeps the costliest-first order useful.
        // With chunks, one worker could claim several slow jobs while others run idle.
        var queue = Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, parallel, job =>
        {
            // Catching inside the job lets the remaining jobs carry on after one fails; the
            // failure shows up in the exit code instead.
            try
            {
                var asset = job.Produce();
                // The write comes before the entry is added, so a failed write never leaves a
                // manifest entry for bytes that are not on disk.
                WriteOutput(Path.Combine(_assets, job.Output), asset.Bytes);
                built.Add(ToEntry(job, asset));
                _output.WriteLine($"built {job.Output} ({asset.Describe()}) from {job.Source}");
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // The old output and its manifest entry stay as they were, so --check still reports it.
                failed.Add(job.Output);
                _errors.WriteLine($"error: {job.Source}: {ex.Message}");
            }
        });

        foreach (var entry in built)
        {
            manifest.Set(entry);
        }

        foreach (var orphan in plan.Orphans)
        {
            RemoveOutput(orphan.Output);
            manifest.Remove(orphan.Output);
            _output.WriteLine($"removed {orphan.Output} (its source {orphan.Source} is gone)");
        }

        var bytes = manifest.ToBytes();
        // An unchanged manifest is not rewritten, so a build with nothing to do leaves the file
        // and its timestamp alone.
        if (!File.Exists(manifestPath) || !File.ReadAllBytes(manifestPath).AsSpan().SequenceEqual(bytes))
        {
            WriteOutput(manifestPath, bytes);
        }

        // With 10 jobs of which 3 are stale and 1 of those fails, this prints 2 built, 7 up to
        // date and 1 failed, and the exit code is 1.
        _output.WriteLine(
            $"AssetBuild: {built.Count} built, {plan.Jobs.Count - stale.Count} up to date, " +
            $"{plan.Orphans.Count} removed, {failed.Count} failed in {clock.Elapsed.TotalSeconds:0.0} s");
        return failed.IsEmpty && plan.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The output hash is taken from the bytes in memory; Freshness later compares it with the
    /// file, which is how a hand-edited output is noticed.
    /// </summary>
    private static ManifestEntry ToEntry(AssetJob job, ProducedAsset asset) => new()
    {
        Output = job.Output,
        Source = job.Source,
        SourceSha256 = job.SourceSha256,
        Tool = job.Tool,
        ToolSha256 = Sha256Hex.Of(job.Tool),
        OutputSha256 = Sha256Hex.Of(asset.Bytes),
        Width = asset.Width,
        Height = asset.Height,
        SampleRate = asset.SampleRate,
        Channels = asset.Channels,
        Frames = asset.Frames,
    };

    /// <summary>Deletes an owned output and then any folders under assets/ that this left empty.</summary>
    private void RemoveOutput(string relativeOutput)
    {
        // GetFullPath resolves any ".." parts, so the prefix test below sees the real location.
        // The trailing separator on the root keeps a sibling such as assets2 from passing as
        // assets.
        var path = Path.GetFullPath(Path.Combine(_assets, relativeOutput));
        var assetsRoot = Path.GetFullPath(_assets) + Path.DirectorySeparatorChar;
        if (!path.StartsWith(assetsRoot, StringComparison.Ordinal))
        {
            _errors.WriteLine($"warning: manifest entry {relativeOutput} points outside assets/; not deleted");
            return;
        }

        // An output already gone (its folder too, say after the files moved by hand) leaves nothing to delete.
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        // Climbs from the file's folder and stops at the first one that is missing or not empty.
        // For SE/Old/a.wav it can delete SE/Old and then SE; at assets itself the length plus one
        // equals that of assetsRoot, so the root is kept.
        for (var dir = Path.GetDirectoryName(path); dir is not null && dir.Length + 1 > assetsRoot.Length
             && dir.StartsWith(assetsRoot, StringComparison.Ordinal) && Directory.Exists(dir) && !Directory.EnumerateFileSystemEntries(dir).Any();
             dir = Path.GetDirectoryName(dir))
        {
            Directory.Delete(dir);
        }
    }

    // Replaces an output atomically (write beside, flush, rename over), creating its folder first.
    private static void WriteOutput(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.WriteAllBytes(path, bytes);
    }
}
