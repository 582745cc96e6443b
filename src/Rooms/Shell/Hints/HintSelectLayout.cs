using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Hints;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Hints;

/// <summary>
/// Lays the hint window's select panel out for the current hint: only the modes that hint has get a row, one under
/// the other in mode order, and the intro line with the rows is centred in the window's body. A mode not yet
/// reachable shows as a faint row (<see cref="fadedColor"/>), so the player sees every step the hint holds; it takes
/// no presses until the hint window makes it pressable. Checked every frame; places only when the hint changes.
/// </summary>
public sealed class HintSelectLayout : Component
{
    /// <summary>The hint window; scene.</summary>
    public HintManager? hints;

    /// <summary>The intro line above the rows; scene.</summary>
    public UiRect? intro;

    /// <summary>The four mode buttons in mode order: Hint1, Hint2, Pos, Answer; scene.</summary>
    public ButtonController?[] buttons = new ButtonController?[4];

    /// <summary>The colour of a row whose mode is not yet reachable.</summary>
    public Color fadedColor = new(1, 1, 1, 0.38f);

    private HintData? placedFor;

    protected override void Update()
    {
        var current = hints?.keep;
        if (current == null)
        {
            return;
        }

        if (!ReferenceEquals(current, placedFor))
        {
            Place(current);
            placedFor = current;
        }

        foreach (var button in buttons)
        {
            if (button is { buttonActive: false, image: { } image } && image.Color != fadedColor)
            {
                image.Color = fadedColor;
            }
        }
    }

    /// <summary>True for each mode of <paramref name="hint"/>, in mode order (Hint1, Hint2, Pos, Answer), by the rules the hint window unlocks them by.</summary>
    public static bool[] ModesOf(HintData hint) =>
    [
        Has(hint.hint1) || Has(hint.hint1text),
        Has(hint.hint2text),
        Has(hint.pos),
        Has(hint.answer) || Has(hint.answerText),
    ];

    private void Place(HintData hint)
    {
        var present = ModesOf(hint);
        var rows = present.Count(p => p);
        var rects = HintPanelLayout.SelectRows(rows);
        if (intro != null)
        {
            Move(intro, rects.Intro);
        }

        var row = 0;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button)
            {
                continue;
            }

            button.SceneObject.SetActive(present[i]);
            if (present[i])
            {
                Move(button.SceneObject.RequireComponent<UiRect>(), rects.Rows[row++]);
            }
        }
    }

    // Places a child of a 1080 × 1920 screen root at a reference rectangle.
    private static void Move(UiRect rect, PixelRect r) =>
        rect.AnchoredPosition = new Vector2(r.CenterX - 540, 960 - r.CenterY);

    private static bool Has(string? value) => !string.IsNullOrEmpty(value);
}
