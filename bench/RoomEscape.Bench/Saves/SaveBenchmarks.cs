using BenchmarkDotNet.Attributes;
using RoomEscape.Bench.Harness;
using RoomEscape.Engine.Platform;
using RoomEscape.Game.Save;
using RoomEscape.Host.Hosting;

namespace RoomEscape.Bench.Saves;

/// <summary>
/// One recording of progress (<see cref="SaveManager.Save_Clear"/>: the whole record written as a temporary file,
/// flushed, renamed over the progress file and the folder flushed) on a folder on the disk, against a bare write
/// and flush of a file of the same size in the same folder. The record is that of a game well under way; the
/// recorded key is one already held, so that every recording writes the same bytes.
/// </summary>
public class SaveBenchmarks
{
    /// <summary>The folder on the disk the files go to; set before the run.</summary>
    public static string Folder { get; set; } = string.Empty;

    /// <summary>The assets folder; set before the run.</summary>
    public static string Assets { get; set; } = string.Empty;

    /// <summary>The size of the progress file the recordings write, in bytes (known after the setup).</summary>
    public static int PayloadBytes { get; private set; }

    private HeadlessHost? host;
    private SaveManager? save;
    private byte[] payload = [];
    private string referenceFile = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        foreach (var file in Directory.GetFiles(Folder))
        {
            File.Delete(file);
        }

        host = new HeadlessHost(GameScenes.Registry(new Game.GameFlow.GameSetup()), GameScenes.StartScene, new HeadlessHostOptions
        {
            DataFolder = Folder,
            AssetsFolder = Assets,
            ScreenWidth = 540,
            ScreenHeight = 960,
        });
        save = host.Gm().saveManager ?? throw new InvalidOperationException("The room has no save manager.");
        for (var i = 0; i < 40; i++)
        {
            save.Save_Clear($"Gimmick_{i:00}_Cleared");
        }

        for (var i = 0; i < 8; i++)
        {
            save.Save_ItemGet($"Item_{i}", null);
        }

        for (var i = 0; i < 4; i++)
        {
            save.Save_ItemUse($"Item_{i}", null);
        }

        save.Save_Clear("Gimmick_00_Cleared");
        payload = File.ReadAllBytes(save.DataPath());
        PayloadBytes = payload.Length;
        referenceFile = Path.Combine(Folder, "Reference.json");
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(Baseline = true)]
    public void WriteAndFlush()
    {
        using var stream = new FileStream(referenceFile, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        stream.Write(payload);
        stream.Flush(flushToDisk: true);
    }

    [Benchmark]
    public void SaveClear() => save!.Save_Clear("Gimmick_00_Cleared");
}
