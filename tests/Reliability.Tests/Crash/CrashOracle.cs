using System.Security.Cryptography;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.SaveCrashChild;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.Crash;

/// <summary>
/// Knows every pair of files the crash child could have left: it makes the same recordings, step for step, with a
/// save manager of its own on a scratch folder, and remembers after each step the hashes of both files.
/// </summary>
internal sealed class CrashOracle : IDisposable
{
    /// <summary>The hash standing for a file that is not there.</summary>
    public const string Absent = "absent";

    private readonly int seed;
    private readonly TempFolder scratch;
    private readonly Dictionary<int, FilePair> states = new();
    private SaveStage stage;
    private int next;

    /// <summary>An oracle for a chain of runs on an empty data folder, starting with a new game at step 0.</summary>
    public CrashOracle(int seed)
    {
        this.seed = seed;
        scratch = new TempFolder("roomescape-oracle-");
        stage = new SaveStage(scratch.Path);
        states[0] = new FilePair(Absent, Absent);
    }

    /// <summary>The hashes of the two files after the chain's steps before <paramref name="step"/>, replaying steps as needed.</summary>
    public FilePair After(int step)
    {
        while (!states.ContainsKey(step))
        {
            CrashSteps.Apply(stage.Save, seed, next);
            next++;
            states[next] = new FilePair(HashOf(stage.ProgressPath), HashOf(stage.SettingsPath));
        }

        return states[step];
    }

    /// <summary>
    /// Follows the child into a new run from <paramref name="step"/>: the scratch folder takes the data folder's
    /// files (which the caller has checked are the state after that step) and a fresh save manager starts on them,
    /// reading them first when the child continues, as the child does. After a new game the lists start empty while
    /// the files stay until the first recording, so a later Continue may read an older record than the one in memory.
    /// </summary>
    public void StartRun(int step, string dataFolder, bool continueGame)
    {
        var kept = After(step);
        stage.Dispose();
        foreach (var name in new[] { SaveFiles.Progress, SaveFiles.Settings })
        {
            var target = scratch.In(name);
            File.Delete(target);
            var source = Path.Combine(dataFolder, name);
            if (File.Exists(source))
            {
                File.Copy(source, target);
            }
        }

        stage = new SaveStage(scratch.Path);
        if (continueGame)
        {
            stage.LoadFiles();
        }

        states.Clear();
        states[step] = kept;
        next = step;
    }

    /// <summary>The hashes of the two save files in a folder now.</summary>
    public static FilePair Now(string dataFolder) =>
        new(HashOf(Path.Combine(dataFolder, SaveFiles.Progress)), HashOf(Path.Combine(dataFolder, SaveFiles.Settings)));

    /// <summary>The SHA-256 of a file's bytes, or <see cref="Absent"/>.</summary>
    public static string HashOf(string path) => File.Exists(path) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) : Absent;

    public void Dispose()
    {
        stage.Dispose();
        scratch.Dispose();
    }
}
