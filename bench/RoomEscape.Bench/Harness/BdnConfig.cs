using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Exporters;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace RoomEscape.Bench.Harness;

/// <summary>BenchmarkDotNet settings shared by the benchmarks that use it: in this process (so that one command runs everything), artefacts under bench/BenchmarkDotNet.Artifacts.</summary>
public static class BdnConfig
{
    /// <summary>A configuration running <paramref name="job"/> in this process, with the memory diagnoser and the console logger.</summary>
    public static IConfig InProcess(BenchContext ctx, Job job) =>
        ManualConfig.CreateEmpty()
            .AddJob(job.WithToolchain(InProcessEmitToolchain.Instance))
            .AddLogger(ConsoleLogger.Default)
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .AddExporter(MarkdownExporter.GitHub)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(ctx.Root, "bench", "BenchmarkDotNet.Artifacts"))
            .WithOptions(ConfigOptions.DisableLogFile);
}
