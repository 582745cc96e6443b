using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Bench;

/// <summary>
/// The glass pane behind the bench. Once the pipe board is solved ("Pipes"), the mister fogs it: on the wall
/// <c>Fog_Pipes</c>, in the view <c>GlassFog_Pipes</c> with "SAFE 3 6 2 8" written in the fog by a finger, the code of
/// the wall safe. Both are pictures by progress keyed "Pipes"; the pipe board's view list must hold both so that they
/// show at its solve: this wall is built before the water wall, whose builder takes them from <see cref="FogViews"/>.
/// </summary>
public static class GlassView
{
    /// <summary>The view picture's name.</summary>
    public const string Name = "Glass";

    /// <summary>The fogged pane on the wall (key "Pipes").</summary>
    public const string WallFog = "Fog_Pipes";

    /// <summary>The fog with the code in the view (key "Pipes").</summary>
    public const string ViewFog = "GlassFog_Pipes";

    /// <summary>The code written in the fog, the wall safe's.</summary>
    public static readonly int[] Code = [3, 6, 2, 8];

    /// <summary>
    /// The two fog pictures, wall first, once the bench wall is built (for the pipe board's view list); a missing one
    /// is left out with a log line, so the board still solves and the fog shows on the next start.
    /// </summary>
    public static IEnumerable<View> FogViews(RoomKit kit)
    {
        foreach (var path in new[] { RoomContent.BenchWall + "/" + WallFog, Name + "/" + ViewFog })
        {
            var view = kit.Scene.Find(path, activeOnly: false)?.GetComponent<View>();
            if (view == null)
            {
                kit.Ctx.World.Log.Write($"GlassView: no fog picture \"{path}\" for the pipe board");
                continue;
            }

            yield return view;
        }
    }

    /// <summary>Builds the view with its fog and returns it.</summary>
    public static SpriteRenderer Build(RoomKit kit)
    {
        var view = kit.View(Name);
        kit.ProgressPicture(view.SceneObject, ViewFog, GlassLayout.GlassFog_Pipes, kit.Ctx.Object(ViewFog), View.Type.GameClear);
        return view;
    }
}
