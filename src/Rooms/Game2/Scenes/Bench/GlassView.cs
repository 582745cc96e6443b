using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Bench;

/// <summary>
/// The glass pane behind the bench. Once the pipe board is solved ("Pipes"), the mister fogs it: on the wall
/// <c>Fog_Pipes</c>, in the view <c>GlassFog_Pipes</c> with "SAFE 3 6 2 8" written in the fog by a finger, the code of
/// the wall safe. Both are pictures by progress keyed "Pipes"; the pipe board's view list must hold both so that they
/// show at its solve (this wall is built before the water wall, so the board finds them by these names).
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

    /// <summary>Builds the view with its fog and returns it.</summary>
    public static SpriteRenderer Build(RoomKit kit)
    {
        var view = kit.View(Name);
        kit.ProgressPicture(view.SceneObject, ViewFog, GlassLayout.GlassFog_Pipes, kit.Ctx.Object(ViewFog), View.Type.GameClear);
        return view;
    }
}
