namespace RoomEscape.AssetBuild.Manifest;

/// <summary>One output owned by the asset build: where it came from, the hashes that decide freshness, and its size.</summary>
public sealed record ManifestEntry
{
    /// <summary>Output path relative to assets/, '/'-separated.</summary>
    public required string Output { get; init; }

    /// <summary>Repository-relative source path ("art/...svg") or "synth:Name" for a synthesised sound.</summary>
    public required string Source { get; init; }

    /// <summary>Lowercase hex SHA-256 of the source bytes.</summary>
    public required string SourceSha256 { get; init; }

    /// <summary>Renderer or synthesiser version string that built the output.</summary>
    public required string Tool { get; init; }

    /// <summary>Lowercase hex SHA-256 of <see cref="Tool"/>.</summary>
    public required string ToolSha256 { get; init; }

    /// <summary>Lowercase hex SHA-256 of the output bytes as written.</summary>
    public required string OutputSha256 { get; init; }

    /// <summary>Picture width in pixels; null for sounds.</summary>
    public int? Width { get; init; }

    /// <summary>Picture height in pixels; null for sounds.</summary>
    public int? Height { get; init; }

    /// <summary>Sound sample rate in Hz; null for pictures.</summary>
    public int? SampleRate { get; init; }

    /// <summary>Sound channel count; null for pictures.</summary>
    public int? Channels { get; init; }

    /// <summary>Sound length in samples per channel; null for pictures.</summary>
    public long? Frames { get; init; }
}
