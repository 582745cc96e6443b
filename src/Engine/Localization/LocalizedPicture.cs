using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Localization;

/// <summary>
/// Keeps a picture that carries words in the player's language: when the language differs from the one the
/// picture was loaded in (at creation, or on any later change), loads <see cref="address"/> again, which gives the
/// language's variant where there is one (<see cref="Assets.AssetCatalogue.Language"/>), and hands it to
/// <see cref="apply"/>. Owns one reference on the picture shown (<see cref="shown"/>, first the one the scene was
/// built with) and gives it back when the picture is replaced or the object destroyed, so a switch loads nothing twice.
/// </summary>
public sealed class LocalizedPicture : Component
{
    /// <summary>The plain picture's address.</summary>
    public string address = string.Empty;

    /// <summary>Puts the freshly loaded picture where it is shown; scene.</summary>
    public Action<Sprite?>? apply;

    /// <summary>The language the shown picture was loaded in.</summary>
    public string loadedIn = Localizer.DefaultLanguage;

    /// <summary>The picture shown now, whose reference this component owns; scene.</summary>
    public Sprite? shown;

    private Localizer? localizer;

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

        World.Assets.Release(shown);
        shown = null;
    }

    protected internal override void OnCopied(Component original)
    {
        localizer = null;

        // The copy takes its own reference on the picture the original shows.
        if (!(shown != null && SceneObject?.Scene?.World is { } world && world.Assets.Retain(shown)))
        {
            shown = null;
        }
    }

    private void Refresh()
    {
        if (localizer == null || localizer.Language == loadedIn || address.Length == 0)
        {
            return;
        }

        loadedIn = localizer.Language;
        var sprite = World.Assets.GetSprite(address);
        apply?.Invoke(sprite);
        World.Assets.Release(shown);
        shown = sprite;
    }
}
