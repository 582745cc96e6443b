using RoomEscape.AssetBuild.Cli;

namespace RoomEscape.AssetBuild.Tests.Support;

/// <summary>The repository these tests run in, found by walking up from the test's base folder to RoomEscape.sln.</summary>
internal static class TestRepository
{
    public static string Root { get; } = RepoRoot.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException($"no {RepoRoot.SolutionFile} above {AppContext.BaseDirectory}");

    public static string Assets => Path.Combine(Root, "assets");

    public static string Fonts => Path.Combine(Assets, "fonts");
}
