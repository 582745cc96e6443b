using RoomEscape.AssetBuild.Manifest;

namespace RoomEscape.AssetBuild.Pipeline;

/// <summary>Decides by hashes, never by file times, whether an output is up to date with its job.</summary>
internal static class Freshness
{
    /// <summary>Why the output of <paramref name="job"/> must be built again, or null when it is fresh.</summary>
    public static string? StaleReason(AssetJob job, ManifestEntry? entry, string assetsDirectory)
    {
        if (entry is null)
        {
            return "not built yet";
        }

        var outputPath = Path.Combine(assetsDirectory, job.Output);
        if (!File.Exists(outputPath))
        {
            return "output missing";
        }

        if (entry.SourceSha256 != job.SourceSha256 || entry.Source != job.Source)
        {
            return "source changed";
        }

        if (entry.ToolSha256 != Sha256Hex.Of(job.Tool))
        {
            return "tool changed";
        }

        return Sha256Hex.OfFile(outputPath) == entry.OutputSha256 ? null : "output differs from the one built";
    }
}
