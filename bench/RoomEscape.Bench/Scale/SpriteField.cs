using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Bench.Scale;

/// <summary>
/// A scene of <c>count</c> sprites of 32 × 32 pixels: a main camera of the room's orthographic size, and the
/// sprites spread over the screen in a grid under four layer parents (sorting orders 0 to 3, as a room draws its
/// wall, its objects, its overlays and its effects), each sprite slightly turned and tinted.
/// </summary>
public static class SpriteField
{
    /// <summary>The scene's name in its registry.</summary>
    public const string Name = "SpriteField";

    /// <summary>A registry holding the sprite field of <paramref name="count"/> sprites, all drawing <paramref name="sprite"/>.</summary>
    public static SceneRegistry Registry(int count, Sprite sprite) => new SceneRegistry().Add(Name, _ => Build(count, sprite));

    /// <summary>A 32 × 32 sprite with a texture of that size (whose native handle the caller may set).</summary>
    public static Sprite Sprite(Texture texture) => new("Dot", 32, 32, texture);

    private static Scene Build(int count, Sprite sprite)
    {
        var scene = new Scene(Name);
        scene.Create("Main Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = 9.1f, Background = Color.Black });
        const int layers = 4;
        var parents = new SceneObject[layers];
        for (var l = 0; l < layers; l++)
        {
            parents[l] = scene.Create("Layer_" + l);
        }

        var side = (int)Math.Ceiling(Math.Sqrt(count));
        const float width = 10.24f;
        const float height = 18.2f;
        for (var i = 0; i < count; i++)
        {
            var layer = i * layers / count;
            var obj = scene.Create("Dot_" + i, parents[layer]);
            var x = i % side;
            var y = i / side;
            obj.LocalPosition = new Vector3((x + 0.5f) / side * width - width / 2, (y + 0.5f) / side * height - height / 2, 0);
            obj.LocalRotation = i % 7 * 5f;
            obj.AddComponent(new SpriteRenderer(sprite, layer) { Color = new Color(1, 1 - i % 5 * 0.1f, 1, 1) });
        }

        return scene;
    }
}
