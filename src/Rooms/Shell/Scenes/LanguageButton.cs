using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// One button of the settings' language switch: a tap makes <see cref="code"/> the game's language at once and
/// keeps the choice; the button of the current language is drawn full and the others faded.
/// </summary>
public sealed class LanguageButton : Component
{
    /// <summary>How opaque the buttons of the languages not spoken now are.</summary>
    public const float FadedAlpha = 0.45f;

    /// <summary>The language this button picks.</summary>
    public string code = Localizer.DefaultLanguage;

    /// <summary>The button's picture; scene.</summary>
    public UiImage? image;

    private Localizer? localizer;

    /// <summary>The tap: speaks <see cref="code"/> from now on.</summary>
    public void Choose() => LanguageChoice.Choose(World, code);

    protected override void OnCreate()
    {
        localizer = Localizer.For(World);
        localizer.LanguageChanged += Mark;
        Mark();
    }

    protected override void OnDestroyed()
    {
        if (localizer != null)
        {
            localizer.LanguageChanged -= Mark;
        }
    }

    private void Mark()
    {
        if (image != null && localizer != null)
        {
            image.Color = Color.White with { A = localizer.Language == code ? 1f : FadedAlpha };
        }
    }
}
