using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Platform;

/// <summary>Settings of a <see cref="HeadlessHost"/>; every one has a default.</summary>
public sealed class HeadlessHostOptions
{
    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>The data folder to use (kept on dispose); null makes a temporary one (removed on dispose).</summary>
    public string? DataFolder { get; init; }

    /// <summary>The assets folder; null uses the source tree's assets/.</summary>
    public string? AssetsFolder { get; init; }

    public IAssetDecoder? Decoder { get; init; }

    public IAudioDevice? AudioDevice { get; init; }

    public Log? Log { get; init; }

    public IDictionary<Type, object>? Services { get; init; }

    /// <summary>Runs on the world before the first scene starts (settings such as network reachability).</summary>
    public Action<World>? Configure { get; init; }
}
