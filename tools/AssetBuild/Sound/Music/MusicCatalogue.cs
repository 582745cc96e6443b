namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>Every room's music, one track a room, written to assets/&lt;title&gt;/BGM.wav (the game loads "Assets/&lt;title&gt;/BGM").</summary>
public static class MusicCatalogue
{
    public static IReadOnlyList<MusicTrack> All { get; } =
    [
        new("Game1/BGM.wav", "BGM", new BackgroundMusic()),
        new("Game2/BGM.wav", "Game2/BGM", new GreenhouseMusic()),
    ];
}
