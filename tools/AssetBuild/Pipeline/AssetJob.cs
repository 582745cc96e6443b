namespace RoomEscape.AssetBuild.Pipeline;

/// <summary>One output file of the asset build and the recipe that makes it.</summary>
internal abstract class AssetJob
{
    /// <summary>The output path relative to assets/, with '/' separators ("SE/Cursor.wav").</summary>
    public abstract string Output { get; }

    /// <summary>What the output is made from, as the manifest records it: a repository-relative path or "synth:Name".</summary>
    public abstract string Source { get; }

    /// <summary>The version string of the renderer or synthesiser; a change of it rebuilds the output.</summary>
    public abstract string Tool { get; }

    /// <summary>Lowercase hex SHA-256 of the source bytes as read when the job was planned.</summary>
    public abstract string SourceSha256 { get; }

    /// <summary>Relative cost, so that the slowest jobs start first when running in parallel.</summary>
    public virtual double Cost => 1;

    /// <summary>Builds the output in memory. Throws when the source cannot be built.</summary>
    public abstract ProducedAsset Produce();
}
