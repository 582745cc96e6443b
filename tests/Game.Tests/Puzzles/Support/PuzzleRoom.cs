using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Puzzles.Support;

/// <summary>
/// Small pieces for puzzle scenes built on <see cref="TestGame"/>: a view to hold a puzzle (its zoom object on wall 0),
/// plain pictures, item-use slots, and readings of the sounds played, by the game time they were logged at.
/// </summary>
internal static class PuzzleRoom
{
    /// <summary>
    /// A zoom object "Obj_<paramref name="view"/>" on wall 0 into the hidden view picture named <paramref name="view"/>;
    /// with <paramref name="openLook"/> the object has an open look (what a back clear shows).
    /// </summary>
    public static ObjectCall PuzzleView(this TestGameBuilder b, string view, bool openLook = true)
    {
        var open = openLook ? b.Picture(b.Walls[0], view + "_Open") : null;
        return b.ZoomObject(b.Walls[0], "Obj_" + view, b.View(view), open: open);
    }

    /// <summary>The view picture's object, where a puzzle sits (so it records the view's name).</summary>
    public static SceneObject ViewObject(this ObjectCall zoom) => zoom.target!.SceneObject;

    /// <summary>A shown picture named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static SpriteRenderer Sprite(this TestGameBuilder b, SceneObject parent, string name, Sprite? sprite = null, Vector3 at = default)
    {
        var obj = b.Scene.Create(name, parent);
        obj.LocalPosition = at;
        return obj.AddComponent(new SpriteRenderer(sprite) { Size = new Vector2(1, 1) });
    }

    /// <summary>An item-use slot "Use_<paramref name="item"/>" under <paramref name="parent"/>: a 2D collider and a hidden used-look picture.</summary>
    public static ItemUse Slot(this TestGameBuilder b, SceneObject parent, string item, params View[] views)
    {
        var obj = b.Scene.Create("Use_" + item, parent);
        obj.Layer = GameManager.ObjectLayer;
        obj.AddComponent(new BoxCollider2D(new Vector2(1, 1)));
        var used = obj.AddComponent(new SpriteRenderer { Size = new Vector2(1, 1), Enabled = false });
        return obj.AddComponent(new ItemUse { gm = b.Gm, spriteRenderer = used, view = views });
    }

    /// <summary>Taps the zoom object and runs until the view is shown and input is free.</summary>
    public static void Open(this TestGame game, ObjectCall zoom)
    {
        game.TapAndSettle(zoom.SceneObject);
        Assert.True(zoom.target!.SceneObject.ActiveInHierarchy, $"the view {zoom.target.SceneObject.Name} did not open");
    }

    /// <summary>Puts <paramref name="item"/> into the inventory bar, selected, and runs until input is free.</summary>
    public static void Hold(this TestGame game, string item)
    {
        Assert.True(game.Items.ItemGet(item, null), $"no free slot for {item}");
        game.Settle();
    }

    /// <summary>The sounds played at or after <paramref name="sinceMs"/>, with their game times, in order.</summary>
    public static List<(double Ms, AudioManager.SE Se)> Sounds(this TestGame game, double sinceMs = 0)
    {
        var sounds = new List<(double, AudioManager.SE)>();
        foreach (var (ms, line) in game.Timeline)
        {
            if (ms >= sinceMs && line.StartsWith("SE : ", StringComparison.Ordinal))
            {
                sounds.Add((ms, Enum.Parse<AudioManager.SE>(line["SE : ".Length..])));
            }
        }

        return sounds;
    }

    /// <summary>The game time of the first <paramref name="se"/> played at or after <paramref name="sinceMs"/>; fails when it was not played.</summary>
    public static double SoundAt(this TestGame game, AudioManager.SE se, double sinceMs = 0)
    {
        foreach (var (ms, played) in game.Sounds(sinceMs))
        {
            if (played == se)
            {
                return ms;
            }
        }

        Assert.Fail($"SE.{se} was not played at or after {sinceMs} ms");
        return double.NaN;
    }
}
