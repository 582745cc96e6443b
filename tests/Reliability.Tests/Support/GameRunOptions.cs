using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;

namespace RoomEscape.Reliability.Tests.Support;

/// <summary>How a <see cref="GameRun"/> starts; every setting has a default (the real assets, the headless decoder and recording audio device).</summary>
public sealed class GameRunOptions
{
    /// <summary>The assets folder; null for the source tree's assets/.</summary>
    public string? AssetsFolder { get; init; }

    public IAssetDecoder? Decoder { get; init; }

    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>Throw at the end of a frame in which the game reported an error (the default).</summary>
    public bool ThrowOnError { get; init; } = true;
}
