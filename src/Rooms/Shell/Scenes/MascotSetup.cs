using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Mascot;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The mascot character manager with the room's groups, filled by the walls that hold the characters; page marks are walnut when current and white otherwise.</summary>
public static class MascotSetup
{
    public static MascotCharacterManager Build(RoomKit kit, SceneObject parent)
    {
        var manager = kit.Scene.Create("MascotCharacterManager", parent).AddComponent(new MascotCharacterManager
        {
            gm = kit.Gm,
            pageMark_Default = Engine.Rendering.Color.White,
            pageMark_Active = Palette.Walnut,
        });
        foreach (var (name, characters) in kit.MascotGroups)
        {
            var group = new MascotCharacterManager.MascotCharacterGroup { groupName = name };
            group.mascotCharacters.AddRange(characters.Values);
            manager.mascotCharacterGroups.Add(group);
        }

        kit.Gm.mascotCharacterManager = manager;
        return manager;
    }
}
