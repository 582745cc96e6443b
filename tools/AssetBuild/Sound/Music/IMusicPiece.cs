namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>A room's looping music: one seamless loop of mono samples, the same bytes on every rebuild.</summary>
public interface IMusicPiece
{
    /// <summary>Samples per second of <see cref="Render"/>'s output.</summary>
    int SampleRate { get; }

    /// <summary>Bumped by hand when the tune or its sound changes.</summary>
    int Revision { get; }

    /// <summary>Mono samples at <see cref="SampleRate"/>, one loop long, the same for every call.</summary>
    float[] Render();
}
