using RoomEscape.AssetBuild.Cli;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild.Tests.Support;

/// <summary>A throw-away repository in the temporary folder: a solution file, the bundled fonts, and art the test writes.</summary>
internal sealed class ScratchRepository : IDisposable
{
    public ScratchRepository()
    {
        Root = Path.Combine(Path.GetTempPath(), "assetbuild-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        File.WriteAllText(Path.Combine(Root, RepoRoot.SolutionFile), "");
        var fonts = Directory.CreateDirectory(Path.Combine(Root, "assets", "fonts")).FullName;
        foreach (var font in Directory.GetFiles(TestRepository.Fonts))
        {
            File.Copy(font, Path.Combine(fonts, Path.GetFileName(font)));
        }
    }

    public string Root { get; }

    public string Assets => Path.Combine(Root, "assets");

    public string ManifestPath => Path.Combine(Assets, "manifest.json");

    /// <summary>Writes an SVG at art/<paramref name="relative"/>.</summary>
    public void WriteArt(string relative, string svg)
    {
        var path = Path.Combine(Root, "art", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
    }

    public void DeleteArt(string relative) => File.Delete(Path.Combine(Root, "art", relative));

    public string AssetPath(string relative) => Path.Combine(Assets, relative);

    /// <summary>Runs the build with the given options; returns its exit code and what it printed.</summary>
    public (int ExitCode, string Output, string Errors) Build(params string[] args)
    {
        Assert.True(BuildOptions.TryParse(args, out var options, out var error), error);
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = new AssetBuilder(Root, output, errors).Run(options);
        return (code, output.ToString(), errors.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
