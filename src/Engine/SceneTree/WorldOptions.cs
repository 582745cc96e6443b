using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.SceneTree;

/// <summary>What a host gives the world: the drawing size, the folders, the decoder, the sound device and the scenes.</summary>
public sealed class WorldOptions
{
    /// <summary>Drawing width in pixels.</summary>
    public int ScreenWidth { get; init; } = 1080;

    /// <summary>Drawing height in pixels.</summary>
    public int ScreenHeight { get; init; } = 1920;

    /// <summary>The folder for saved files.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>The assets folder.</summary>
    public required string AssetsPath { get; init; }

    public IAssetDecoder Decoder { get; init; } = new HeaderOnlyDecoder();

    /// <summary>The sound device; null records plays without sound.</summary>
    public IAudioDevice? AudioDevice { get; init; }

    public required SceneRegistry Scenes { get; init; }

    /// <summary>The log to write to; null makes a new one.</summary>
    public Log? Log { get; init; }

    /// <summary>Host services by type, handed to game code through <see cref="World.Services"/>.</summary>
    public IDictionary<Type, object>? Services { get; init; }
}
