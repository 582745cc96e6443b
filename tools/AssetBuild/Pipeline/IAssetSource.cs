using RoomEscape.AssetBuild.Manifest;

namespace RoomEscape.AssetBuild.Pipeline;

/// <summary>One kind of asset the build makes (pictures, sounds): the jobs it wants and the manifest entries it owns.</summary>
internal interface IAssetSource : IDisposable
{
    /// <summary>Whether a manifest entry was made by this kind, so that it may be removed when its source is gone.</summary>
    bool Owns(ManifestEntry entry);

    /// <summary>
    /// The jobs for every current source. Sources that cannot be read are reported to <paramref name="problems"/>
    /// and left out. Returns null when the whole kind cannot be planned; its outputs are then left alone.
    /// </summary>
    IReadOnlyList<AssetJob>? Plan(ICollection<string> problems);
}
