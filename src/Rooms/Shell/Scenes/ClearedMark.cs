using System.Text.Json;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Save;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// Shows <see cref="mark"/> on a lobby card once the room's progress file records "GameClear". It only reads the
/// file: one that is missing counts as not cleared, and one that cannot be read is logged, counts as not cleared
/// and is left as it is (the room's own save manager keeps a damaged file aside when the room is played).
/// </summary>
public sealed class ClearedMark : Component
{
    /// <summary>The progress key the ending records.</summary>
    public const string GameClearKey = "GameClear";

    /// <summary>The name of the room's progress file in the data folder.</summary>
    public string progressFileName = string.Empty;

    /// <summary>The object shown when the room is cleared (hidden otherwise).</summary>
    public SceneObject? mark;

    /// <summary>Whether the progress file recorded the ending when the lobby was built.</summary>
    public bool Cleared { get; private set; }

    protected override void OnCreate()
    {
        Cleared = ReadCleared();
        mark?.SetActive(Cleared);
    }

    private bool ReadCleared()
    {
        var path = Path.Combine(World.Platform.PersistentDataPath, progressFileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return false;
            }

            if (file.Length > SaveManager.MaxFileBytes)
            {
                Log($"Home: {progressFileName} is larger than {SaveManager.MaxFileBytes} bytes; its room is shown as not cleared");
                return false;
            }

            return SaveFileFormat.ReadPlayer(File.ReadAllBytes(path)).clear.Contains(GameClearKey);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log($"Home: {progressFileName} could not be read ({ex.Message}); its room is shown as not cleared");
            return false;
        }
    }
}
