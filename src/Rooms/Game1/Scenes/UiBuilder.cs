using RoomEscape.Engine.Scene;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>Small helpers for building interface objects.</summary>
public static class UiBuilder
{
    /// <summary>A root object with an interface layer of the given sort order.</summary>
    public static SceneObject Layer(Scene scene, string name, int sortOrder)
    {
        var obj = scene.Create(name);
        obj.AddComponent(new UiLayer(sortOrder));
        return obj;
    }

    /// <summary>A child object with the given rectangle.</summary>
    public static SceneObject Element(SceneObject parent, string name, UiRect rect)
    {
        var obj = parent.Scene!.Create(name, parent);
        obj.AddComponent(rect);
        return obj;
    }
}
