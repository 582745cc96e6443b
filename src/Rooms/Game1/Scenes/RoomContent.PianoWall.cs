using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Piano;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>Wall 2, "Wall_Piano": the piano and its bench, the side table with the balance, and the bookshelf with its cupboard.</summary>
public static partial class RoomContent
{
    static partial void BuildPianoWall(RoomKit kit)
    {
        var wall = kit.Wall(PianoWall);

        // The cat figurine lies on the floor under the bench from the start.
        kit.Pickup(wall, "Figure_Cat", WallPianoLayout.Get_Figure_Cat);

        // The piano: solved, its lid stands open with the brass weight inside, and stays open when the player turns
        // away and back (a kept-open look).
        var lidRect = WallPianoLayout.Wall_Piano_PianoOpen;
        var lid = kit.Overlay(wall, "Wall_Piano_PianoOpen", lidRect, shown: false);
        var weight = kit.Pickup(lid.SceneObject, "Weight", WallPianoLayout.Get_Weight);
        Nested.Under(weight.SceneObject, lidRect);
        kit.Zoom(wall, "Obj_Piano", WallPianoLayout.Obj_Piano, PianoView.Build(kit), ObjectCall.Type.OpenKeep, lid).item = weight;

        // The balance: its view changes to the drawer with the crank once solved, so it has no open look.
        var (tenbinView, before, after) = TenbinView.Build(kit);
        var balance = kit.Zoom(wall, "Tenbin", WallPianoLayout.Tenbin, tenbinView);
        balance.before = before;
        balance.after = after;

        // On the wall the balance shows as the close-up left it: level, tipped left with the weight, or solved.
        var looks = new[] { "Wall_Tenbin_Level", "Wall_Tenbin_L", "Wall_Tenbin_R" }
            .Select(name => kit.Overlay(wall, name, WallPianoLayout.Wall_Tenbin, RoomPlacement.OverlayOrder - 1))
            .ToArray();
        wall.AddComponent(new TenbinOnWall { gm = kit.Gm, level = looks[0], left = looks[1], right = looks[2], weightName = TenbinView.Weight });

        // The bookshelf: each figurine put into its niche stands there on the wall too; all three open the cupboard
        // below, which leads into the cupboard.
        var onWall = new Dictionary<string, View>();
        for (var i = 0; i < ShelfView.Figures.Length; i++)
        {
            var figure = ShelfView.Figures[i];
            var name = "Wall_" + figure;
            onWall[figure] = kit.ProgressPicture(wall, name, WallPianoLayout.Figures[i], kit.Ctx.Object(name), View.Type.OutItem);
        }

        var cupboard = kit.Scene.Create("Obj_Cupboard", wall).AddComponent(new ObjectCall { target = CupboardView.Build(kit) });
        var doors = kit.Overlay(wall, "Wall_Piano_CupboardOpen", WallPianoLayout.Wall_Piano_CupboardOpen, shown: false);
        kit.Zoom(wall, "Obj_Shelf", WallPianoLayout.Obj_Shelf, ShelfView.Build(kit, onWall), ObjectCall.Type.None, doors).enterTheRoom = cupboard;
    }
}
