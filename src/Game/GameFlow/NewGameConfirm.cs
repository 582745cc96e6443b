using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// Stands between the title's New Game and a progress file: <see cref="Ask"/> starts a new game at once when the room
/// has no progress file, and otherwise opens <see cref="panel"/> with the question; <see cref="Answer"/> closes it and,
/// for yes only, starts the new game (which writes over the file from its first recording, as New Game always does).
/// Nothing touches the file before the answer yes.
/// </summary>
public sealed class NewGameConfirm : Component
{
    /// <summary>The game manager: its save manager names the progress file, and it starts the game; scene.</summary>
    public GameManager? gm;

    /// <summary>The modal question panel (it covers and blocks the title while active); scene.</summary>
    public SceneObject? panel;

    /// <summary>New Game: the question over a progress file, else the new game at once.</summary>
    public void Ask()
    {
        var manager = Gm;
        if (manager.saveManager != null && File.Exists(manager.saveManager.DataPath()) && panel != null)
        {
            manager.audioManager?.PlayOneShot(AudioManager.SE.Cursor);
            panel.SetActive(true);
            Log("New Game: progress file found, asking first");
            return;
        }

        manager.GameStart("NewGame");
    }

    /// <summary>The question's answer: closes the panel; yes starts the new game, no leaves the title as it was.</summary>
    public void Answer(bool yes)
    {
        panel?.SetActive(false);
        Log("New Game: " + (yes ? "yes" : "no"));
        if (yes)
        {
            Gm.saveManager?.DiscardProgress();
            Gm.GameStart("NewGame");
        }
        else
        {
            Gm.audioManager?.PlayOneShot(AudioManager.SE.Cursor);
        }
    }

    private GameManager Gm =>
        gm ?? throw new InvalidOperationException($"NewGameConfirm on '{SceneObject.Path}' has no gm: set the game manager in the scene.");
}
