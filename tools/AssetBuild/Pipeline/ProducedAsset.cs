namespace RoomEscape.AssetBuild.Pipeline;

/// <summary>The bytes of a built output and its size: pixels for a picture, sample rate, channels and frames for a sound.</summary>
internal sealed record ProducedAsset(byte[] Bytes)
{
    public int? Width { get; init; }

    public int? Height { get; init; }

    public int? SampleRate { get; init; }

    public int? Channels { get; init; }

    /// <summary>Samples per channel.</summary>
    public long? Frames { get; init; }

    /// <summary>A one-line description of the size, for the build log ("120x80", "0.35 s").</summary>
    public string Describe() =>
        Width is { } w && Height is { } h ? $"{w}x{h}"
        : SampleRate is { } rate && Frames is { } frames ? $"{frames / (double)rate:0.00} s"
        : $"{Bytes.Length} bytes";
}
