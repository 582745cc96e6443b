using RoomEscape.Game.Audio;
using RoomEscape.Game.Save;

namespace RoomEscape.Game.GameFlow;

/// <summary>The managers the game manager holds for everyone else, and their accessors.</summary>
public sealed partial class GameManager
{
    /// <summary>The save manager; set in the scene.</summary>
    public SaveManager? saveManager;

    /// <summary>The audio manager; set in the scene.</summary>
    public AudioManager? audioManager;

    /// <summary>The save manager; throws when the scene set none.</summary>
    public SaveManager SaveMGR() =>
        saveManager ?? throw new InvalidOperationException($"GameManager on '{SceneObject?.Path}' has no saveManager: set it in the scene.");

    /// <summary>The audio manager; throws when the scene set none.</summary>
    public AudioManager AudioMGR() =>
        audioManager ?? throw new InvalidOperationException($"GameManager on '{SceneObject?.Path}' has no audioManager: set it in the scene.");
}
