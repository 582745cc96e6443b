using System.Numerics;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// The first room's item-use gimmick: its finished pose also puts the scene into the end pose of two animations.
/// "Suisou" places every goldfish of <see cref="kingyo"/> at the world position of the same index in
/// <see cref="suisou"/>; "ShelfShutter" hides <see cref="windowShutter"/>. Used both when a finished object is restored
/// from saved progress and when its animation ends without a clear sequence.
/// </summary>
public sealed class ItemUseGimmick_Game1 : ItemUseGimmick
{
    /// <summary>The gimmick name whose finished pose places the goldfish.</summary>
    public const string SuisouName = "Suisou";

    /// <summary>The gimmick name whose finished pose hides the window shutter.</summary>
    public const string ShelfShutterName = "ShelfShutter";

    /// <summary>The goldfish.</summary>
    public List<SceneObject> kingyo = new();

    /// <summary>The end position of each goldfish in the tank, in world units; at least as many as <see cref="kingyo"/>.</summary>
    public List<Vector3> suisou = new();

    /// <summary>The window shutter.</summary>
    public SceneObject? windowShutter;

    /// <summary>The base step (animator off), then the goldfish at their tank positions ("Suisou") or the shutter hidden ("ShelfShutter").</summary>
    public override void After()
    {
        base.After();
        if (SceneObject.Name == SuisouName)
        {
            for (var i = 0; i < kingyo.Count; i++)
            {
                kingyo[i].Position = suisou[i];
            }
        }
        else if (SceneObject.Name == ShelfShutterName)
        {
            windowShutter?.SetActive(false);
        }
    }
}
