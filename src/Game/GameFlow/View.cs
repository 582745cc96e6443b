using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// A picture shown by saved progress when it is created, and switched by other components afterwards. Its key is
/// its object's name after the first "_" (the whole name when there is none). The sprite renderer on the same
/// object starts disabled in the scene; creation only ever shows it.
/// </summary>
public sealed class View : Component, IDeclaresProgress
{
    /// <summary>Which progress shows the picture when the view is created.</summary>
    public enum Type
    {
        /// <summary>Never; other components switch it.</summary>
        None = 0,

        /// <summary>The key is in the item-use list (the item has been put there).</summary>
        OutItem = 1,

        /// <summary>The key is not in the item-get list and <see cref="sub_SearchSaveName"/> is in the clear list.</summary>
        GetItem = 2,

        /// <summary>The key is in the clear list.</summary>
        GameClear = 3,
    }

    private GameManager? gm;
    private SpriteRenderer? spriteRenderer;

    /// <summary>Which progress shows the picture.</summary>
    public Type type;

    /// <summary>For <see cref="Type.GetItem"/>: the clear key after which the item lies there.</summary>
    public string sub_SearchSaveName = string.Empty;

    /// <summary>The view's progress key: the object's name after the first "_", or the whole name.</summary>
    public string Key
    {
        get
        {
            var name = Name;
            var cut = name.IndexOf('_');
            return cut < 0 ? name : name[(cut + 1)..];
        }
    }

    /// <summary>Creation: finds the game manager and the sprite renderer, and shows the picture when its progress is recorded.</summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        var renderer = Renderer();
        var save = gm.SaveMGR();
        var key = Key;
        switch (type)
        {
            case Type.GameClear:
                Log(key);
                if (save.Check_Clear(key))
                {
                    renderer.Enabled = true;
                }

                break;
            case Type.GetItem:
                if (!save.Check_ItemGet(key) && save.Check_Clear(sub_SearchSaveName))
                {
                    renderer.Enabled = true;
                }

                break;
            case Type.OutItem:
                if (save.Check_ItemUse(key))
                {
                    renderer.Enabled = true;
                }

                break;
        }
    }

    /// <summary>Shows the picture (enables the sprite renderer); works before the view has been created too.</summary>
    public void ViewON() => Renderer().Enabled = true;

    /// <summary>Hides the picture (disables the sprite renderer); works before the view has been created too.</summary>
    public void ViewOFF() => Renderer().Enabled = false;

    // A view on a wall never shown yet is switched by items and gimmicks before its creation.
    private SpriteRenderer Renderer() =>
        spriteRenderer ??= SceneObject.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"View on '{SceneObject.Path}' has no SpriteRenderer on its object.");

    /// <summary>What shows the picture at creation, by <see cref="type"/>: OutItem waits for its key's use, GetItem for <see cref="sub_SearchSaveName"/>'s clear, GameClear for its key's clear.</summary>
    public ProgressDeclaration DeclareProgress()
    {
        ProgressFact? wait = type switch
        {
            Type.GetItem => ProgressFact.Clear(sub_SearchSaveName),
            Type.GameClear => ProgressFact.Clear(Key),
            Type.OutItem => ProgressFact.Used(Key),
            _ => null,
        };
        return new ProgressDeclaration
        {
            Who = $"picture {ProgressDeclaration.PlaceToken} (View {type})",
            Waits = wait is { } fact ? [new ProgressNote(fact)] : [],
        };
    }
}
