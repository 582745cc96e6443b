using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Window;

/// <summary>
/// The garden seen through the window: the bird on the fence post (in the view's before set, so that the birds
/// gathered at the bath of the after picture take its place) and the frog figurine at the foot of the bird bath,
/// there from the start.
/// </summary>
public static class GardenView
{
    /// <summary>Builds the view with its bird; returns it with its before set and the bird.</summary>
    public static (SpriteRenderer View, SceneObject Before, MascotCharacter Bird) Build(RoomKit kit)
    {
        var view = kit.View("Garden", hasAfter: true);
        var before = kit.Group(view.SceneObject, "Before");
        var bird = BirdMascot.Build(kit, before);
        kit.AddMascot("Bird", 0, bird);

        // The empty bird bath answers a tap; the seeds are for the bird on the fence, which says so.
        var bath = kit.Button(before, "Garden_BirdBath", GardenLayout.Garden_BirdBath);
        kit.Feedback(bath, AudioManager.SE.No, choose: () => kit.SelectedItem() == "Seeds" ? RoomTexts.BirdBathSeeds : RoomTexts.BirdBathEmpty);
        kit.Pickup(view.SceneObject, "Figure_Frog", GardenLayout.Get_Figure_Frog);
        return (view, before, bird);
    }
}
