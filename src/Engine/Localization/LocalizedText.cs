using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Localization;

/// <summary>
/// Keeps the <see cref="UiText"/> on its object showing the text of <see cref="Key"/> (formatted with
/// <see cref="Args"/>) in the world's current language: set when the object first comes alive and again at once
/// whenever the language changes, whether or not the object is shown. An empty key leaves the text empty.
/// </summary>
public sealed class LocalizedText : Component
{
    private Localizer? localizer;

    public LocalizedText()
    {
    }

    public LocalizedText(string key, params object?[] args)
    {
        Key = key;
        Args = args;
    }

    /// <summary>The text's key in the tables.</summary>
    public string Key { get; private set; } = string.Empty;

    /// <summary>The values put into the text's {0}, {1}, ...</summary>
    public object?[] Args { get; private set; } = [];

    /// <summary>Makes <paramref name="text"/> show the text of <paramref name="key"/> from now on, in the current language and after every change of it.</summary>
    public static void Show(UiText text, string key, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bound = text.SceneObject.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent(new LocalizedText());
        bound.Set(key, args);
    }

    /// <summary>Shows the text of <paramref name="key"/> from now on.</summary>
    public void Set(string key, params object?[] args)
    {
        Key = key;
        Args = args;
        Refresh();
    }

    protected internal override void OnCreate()
    {
        localizer = Localizer.For(World);
        localizer.LanguageChanged += Refresh;
        Refresh();
    }

    protected internal override void OnDestroyed()
    {
        if (localizer != null)
        {
            localizer.LanguageChanged -= Refresh;
        }
    }

    protected internal override void OnCopied(Component original) => localizer = null;

    /// <summary>Writes the current text into the object's <see cref="UiText"/>; before the object is alive it waits for <see cref="OnCreate"/>.</summary>
    public void Refresh()
    {
        if (SceneObject?.Scene?.World is not { } world || SceneObject.GetComponent<UiText>() is not { } text)
        {
            return;
        }

        var tables = localizer ?? Localizer.For(world);
        text.Text = Key.Length == 0 ? string.Empty : Args.Length == 0 ? tables.Get(Key) : tables.Format(Key, Args);
    }
}
