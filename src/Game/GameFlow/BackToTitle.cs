using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// The settings panel's way back to the room's title screen in the middle of a game: it closes the settings panel
/// (which stores the sound settings), blocks every press and loads the room's scene again, whose title then offers
/// Continue. The progress needs no saving: every step was written when it was made. <see cref="button"/> is shown only
/// while the room is being played (the panel is shared with the title screen), decided each time the panel opens.
/// </summary>
public sealed class BackToTitle : Component
{
    /// <summary>The game manager: its settings panel, its room (<see cref="GameManager.game"/>) and its input block; scene.</summary>
    public GameManager? gm;

    /// <summary>The Title button, active only while the room is played; scene.</summary>
    public SceneObject? button;

    /// <summary>The panel opens: the button is there only while the room is shown.</summary>
    protected override void OnEnable() => button?.SetActive(Gm.game?.ActiveSelf == true && !Gm.escape);

    /// <summary>The Title button: closes the settings panel, blocks input and reloads the room's scene (its title screen).</summary>
    public void Action()
    {
        var manager = Gm;
        if (manager.settingPanel is { ActiveSelf: true })
        {
            manager.SystemSetting();
        }
        else
        {
            manager.audioManager?.PlayOneShot(AudioManager.SE.Cursor);
        }

        manager.Block(true, true);
        Log("Title: back to the title screen");
        World.LoadScene(Scene.Name);
    }

    private GameManager Gm =>
        gm ?? throw new InvalidOperationException($"BackToTitle on '{SceneObject.Path}' has no gm: set the game manager in the scene.");
}
