using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// The player's text size and less motion (kept in <see cref="PreferencesStore"/>) as the world uses them:
/// <see cref="World.TextScale"/> (1, or <see cref="LargeTextScale"/> for "large") and <see cref="World.ReduceMotion"/>.
/// <see cref="Apply"/> sets them at start and follows every later change of the store; a choice in the settings goes
/// through <see cref="Choose"/>, which applies it at once and keeps it.
/// </summary>
public static class DisplayPreferences
{
    /// <summary>The text scale of the "large" text size.</summary>
    public const float LargeTextScale = 1.25f;

    /// <summary>The text scale of <paramref name="textSize"/> ("large": <see cref="LargeTextScale"/>, else 1).</summary>
    public static float ScaleOf(string textSize) => textSize == PlayerPreferences.TextSizeLarge ? LargeTextScale : 1;

    /// <summary>Applies the kept preferences to <paramref name="world"/> now and after every change of its store (once per world, however often called).</summary>
    public static void Apply(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var store = PreferencesStore.For(world);
        ApplyNow(world, store.Current);
        if (!world.Services.ContainsKey(typeof(DisplayPreferences)))
        {
            world.Services[typeof(DisplayPreferences)] = store;
            store.Changed += preferences => ApplyNow(world, preferences);
        }
    }

    /// <summary>The player changes the text size or less motion: applied at once and kept for the next start.</summary>
    public static void Choose(World world, Func<PlayerPreferences, PlayerPreferences> change)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(change);
        var store = PreferencesStore.For(world);
        store.Update(change(store.Current));
        ApplyNow(world, store.Current);
    }

    private static void ApplyNow(World world, PlayerPreferences preferences)
    {
        world.TextScale = ScaleOf(preferences.TextSize);
        world.ReduceMotion = preferences.LessMotion;
    }
}
