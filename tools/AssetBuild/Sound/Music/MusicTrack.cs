namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>One room's music: its output path under assets/ ("Game2/BGM.wav"), its recipe name in the manifest and the piece.</summary>
public sealed record MusicTrack(string Output, string Name, IMusicPiece Piece);
