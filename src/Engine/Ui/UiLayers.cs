using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Ui;

/// <summary>Finds the interface layers that draw and take presses: enabled layers on active objects, in hierarchy order (a layer's subtree is its own).</summary>
public static class UiLayers
{
    /// <summary>Adds to <paramref name="into"/> every enabled layer in the scene, in hierarchy order; allocates nothing.</summary>
    public static void Collect(SceneTree.Scene scene, List<UiLayer> into)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i], into);
        }
    }

    private static void Collect(SceneObject node, List<UiLayer> into)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var layer = node.GetComponent<UiLayer>();
        if (layer is { Enabled: true })
        {
            into.Add(layer);
            return;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into);
        }
    }
}
