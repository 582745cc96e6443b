using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Game.Tests.Support;

/// <summary>
/// What a test adds to a <see cref="TestGame"/> while its scene is built (before it goes live): room objects on
/// the walls, views, open looks, items. Tappable objects are on layer 7 with a 2 × 2 unit box and a button whose
/// tap calls their action, as the room's scene builder binds them.
/// </summary>
public sealed class TestGameBuilder
{
    /// <summary>The size of a full-screen view picture in world units.</summary>
    public static readonly Vector2 FullScreen = new(10.24f, 18.2f);

    internal TestGameBuilder(Scene scene, GameManager gm, SceneObject[] walls, SceneObject views, SceneObject game)
    {
        Scene = scene;
        Gm = gm;
        Walls = walls;
        Views = views;
        Game = game;
    }

    public Scene Scene { get; }

    public GameManager Gm { get; }

    /// <summary>The walls, in ring order; each carries its wall picture's sprite renderer.</summary>
    public SceneObject[] Walls { get; }

    /// <summary>The parent of the views (active; the views themselves start hidden).</summary>
    public SceneObject Views { get; }

    /// <summary>Holds the room and its interface; shown at the end of loading.</summary>
    public SceneObject Game { get; }

    /// <summary>A hidden full-screen view picture named <paramref name="name"/> under <paramref name="parent"/> (the views' parent by default).</summary>
    public SpriteRenderer View(string name, SceneObject? parent = null)
    {
        var obj = Scene.Create(name, parent ?? Views);
        var renderer = obj.AddComponent(new SpriteRenderer { Size = FullScreen, SortingOrder = 10 });
        obj.SetActive(false);
        return renderer;
    }

    /// <summary>A hidden picture (an open look) named <paramref name="name"/> at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public SpriteRenderer Picture(SceneObject parent, string name, Vector2 at = default)
    {
        var obj = Scene.Create(name, parent);
        obj.LocalPosition = new Vector3(at, 0);
        var renderer = obj.AddComponent(new SpriteRenderer { Size = new Vector2(2, 2), SortingOrder = 20 });
        obj.SetActive(false);
        return renderer;
    }

    /// <summary>A tappable object whose tap calls <paramref name="tap"/>.</summary>
    public SceneObject Tappable(SceneObject parent, string name, Vector2 at, Action<SceneObject> tap)
    {
        var obj = Scene.Create(name, parent);
        obj.Layer = 7;
        obj.LocalPosition = new Vector3(at, 0);
        var renderer = obj.AddComponent(new SpriteRenderer { Size = new Vector2(2, 2), SortingOrder = 30 });
        obj.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
        var button = obj.AddComponent(new ButtonController { spriteRenderer = renderer });
        button.click.Add(() => tap(obj));
        return obj;
    }

    /// <summary>A zoom object: tapping it calls <see cref="ObjectCall.Action"/>, which zooms into <paramref name="target"/>.</summary>
    public ObjectCall ZoomObject(SceneObject parent, string name, SpriteRenderer target, Vector2 at = default, SpriteRenderer? open = null, ObjectCall.Type type = ObjectCall.Type.None)
    {
        var obj = Tappable(parent, name, at, o => o.RequireComponent<ObjectCall>().Action());
        return obj.AddComponent(new ObjectCall { target = target, open = open, type = type });
    }

    /// <summary>A pick-up named <paramref name="name"/> ("Get_" + item) whose tap calls <see cref="ItemGet.Get"/>.</summary>
    public ItemGet PickUp(SceneObject parent, string name, Vector2 at = default, string inventoryName = "", params View[] views)
    {
        var obj = Tappable(parent, name, at, o => o.RequireComponent<ItemGet>().Get());
        return obj.AddComponent(new ItemGet { gm = Gm, inventoryName = inventoryName, view = views });
    }

    /// <summary>A hidden <see cref="GameFlow.View"/> picture named <paramref name="name"/> (its renderer disabled, as the scene authors it).</summary>
    public View ProgressView(SceneObject parent, string name, View.Type type, string sub_SearchSaveName = "")
    {
        var obj = Scene.Create(name, parent);
        obj.AddComponent(new SpriteRenderer { Size = new Vector2(1, 1), Enabled = false });
        return obj.AddComponent(new View { type = type, sub_SearchSaveName = sub_SearchSaveName });
    }
}
