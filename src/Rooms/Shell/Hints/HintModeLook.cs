using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Hints;

namespace RoomEscape.Rooms.Shell.Hints;

/// <summary>Gives a mode button of the hint window its locked look (video badge) until its mode is unlocked, then its open look (bulb badge).</summary>
public sealed class HintModeLook : Component
{
    /// <summary>The hint window; scene.</summary>
    public HintManager? hints;

    /// <summary>The mode: "Hint1", "Hint2", "Pos" or "Answer"; scene.</summary>
    public string mode = string.Empty;

    /// <summary>The button's picture; scene.</summary>
    public UiImage? image;

    /// <summary>The two looks; scene.</summary>
    public Sprite? locked;
    public Sprite? open;

    /// <summary>True while the mode can be reopened without another advertisement.</summary>
    public bool Unlocked => hints != null && mode switch
    {
        HintManager.Hint1 => hints.hint1_Sprite != null,
        HintManager.Hint2 => hints.hint2_Sprite != null,
        HintManager.Pos => hints.pos_Sprite != null,
        HintManager.Answer => hints.answer_Sprite != null,
        _ => false,
    };

    protected override void Update()
    {
        if (image == null)
        {
            return;
        }

        var look = Unlocked ? open : locked;
        if (look != null && !ReferenceEquals(image.Sprite, look))
        {
            image.Sprite = look;
        }
    }
}
