using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// Changes to another scene by name: at once when it starts, for any <see cref="target"/> but "Home"; for "Home"
/// only when <see cref="Action"/> is called (bind it to a button).
/// </summary>
public sealed class SceneMove : Component
{
    /// <summary>The scene that waits for its button instead of loading at start.</summary>
    public const string Home = "Home";

    /// <summary>The name of the scene to change to.</summary>
    public string target = string.Empty;

    /// <summary>A full-screen image enabled to take every press while the next scene loads; optional.</summary>
    public UiImage? blockPanel;

    /// <summary>The start step: changes scene at once unless the target is "Home".</summary>
    protected override void Start()
    {
        if (target != Home)
        {
            Action();
        }
    }

    /// <summary>
    /// Blocks every press with <see cref="blockPanel"/> and asks the world to replace the scene with
    /// <see cref="target"/> at the end of the frame. An unknown scene name is logged by the world and nothing is
    /// blocked, so the screen stays usable.
    /// </summary>
    public void Action()
    {
        if (blockPanel != null && World.Scenes.Contains(target))
        {
            blockPanel.Enabled = true;
        }

        World.LoadScene(target);
    }
}
