using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// One button of a settings switch kept in the preferences (text size, less motion): a tap applies
/// <see cref="choose"/> at once and keeps it (<see cref="DisplayPreferences.Choose"/>); the button whose value is the
/// current one (<see cref="chosen"/>) is drawn full and the others faded (kept every frame it is shown), as the language switch does.
/// </summary>
public sealed class PreferenceButton : Component
{
    /// <summary>The preferences after this button's tap, from those before it; scene.</summary>
    public Func<PlayerPreferences, PlayerPreferences> choose = p => p;

    /// <summary>True when the preferences hold this button's value; scene.</summary>
    public Func<PlayerPreferences, bool> chosen = _ => false;

    /// <summary>The button's picture; scene.</summary>
    public UiImage? image;

    private PreferencesStore? store;

    /// <summary>The tap: applies this button's value now and keeps it.</summary>
    public void Choose()
    {
        DisplayPreferences.Choose(World, choose);
        Mark(PreferencesStore.For(World).Current);
    }

    protected override void OnCreate()
    {
        store = PreferencesStore.For(World);
        store.Changed += Mark;
        Mark(store.Current);
    }

    // The button's own looks (pressed, released, enabled) reset its colour: the mark is kept every frame it is shown.
    protected override void Update()
    {
        if (store != null)
        {
            Mark(store.Current);
        }
    }

    protected override void OnDestroyed()
    {
        if (store != null)
        {
            store.Changed -= Mark;
        }
    }

    private void Mark(PlayerPreferences preferences)
    {
        if (image != null)
        {
            image.Color = Color.White with { A = chosen(preferences) ? 1f : LanguageButton.FadedAlpha };
        }
    }
}
