/*
 * Renders small scenes headlessly and checks the resulting screen commands instead of pixels. Each
 * test builds its scene through TestHost, renders once and keeps the texture commands; the first
 * also follows each command's Source back to the scene object that drew it.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.Rendering;

public class FrameRendererTests
{
    private static Sprite Square(string name) => new(name, 100, 100, new Texture(100, 100));

    [Fact]
    public void Sprites_draw_by_sorting_order_then_hierarchy_and_a_sorting_group_keeps_its_copies_above_the_room()
    {
        using var host = TestHost.Start(scene =>
        {
            scene.Create("Camera").AddComponent(new Camera { IsMain = true });
            scene.Create("Top").AddComponent(new SpriteRenderer(Square("top"), 40));
            scene.Create("WallA").AddComponent(new SpriteRenderer(Square("wallA"), 0));
            scene.Create("WallB").AddComponent(new SpriteRenderer(Square("wallB"), 0));
            var panel = scene.Create("Panel");
            // The group gives Panel and its children one place, 100, among the room's sprites, and
            // their own orders 0, 1 and 30 count inside it. PhotoItem at 30 therefore draws after
            // Top at 40.
            panel.AddComponent(new SortingGroup(100));
            panel.AddComponent(new SpriteRenderer(Square("strip"), 1));
            scene.Create("Photo", panel).AddComponent(new SpriteRenderer(Square("photo"), 0));
            scene.Create("PhotoItem", panel).AddComponent(new SpriteRenderer(Square("photoItem"), 30));
        });

        var drawn = host.Render().ScreenCommands()
            .Where(c => c.Kind == DrawKind.Texture)
            .Select(c => ((Engine.SceneTree.SceneObject)c.Source!).Name)
            .ToArray();
        // WallA and WallB share order 0, so their place in the hierarchy decides. Photo (0) draws
        // before its own parent Panel (1).
        Assert.Equal(new[] { "WallA", "WallB", "Top", "Photo", "Panel", "PhotoItem" }, drawn);
    }

    [Fact]
    public void A_masked_sprite_is_clipped_to_its_nearest_mask_and_hidden_without_one()
    {
        using var host = TestHost.Start(scene =>
        {
            scene.Create("Camera").AddComponent(new Camera { IsMain = true, OrthographicSize = 9.6f });
            var frame = scene.Create("Frame");
            // The mask covers 200 by 200 pixels around the screen centre (540, 960), so the clip
            // starts at 540 - 100 = 440 and 960 - 100 = 860.
            frame.AddComponent(new SpriteMask(new Vector2(2, 2)));
            scene.Create("Inside", frame).AddComponent(new SpriteRenderer(Square("in")) { MaskInteraction = MaskInteraction.VisibleInsideMask });
            // Loose has no mask above it and must yield no texture command, which leaves the
            // single one from Inside.
            scene.Create("Loose").AddComponent(new SpriteRenderer(Square("loose")) { MaskInteraction = MaskInteraction.VisibleInsideMask });
        });

        var commands = host.Render().ScreenCommands().Where(c => c.Kind == DrawKind.Texture).ToArray();
        var inside = Assert.Single(commands);
        Assert.True(inside.HasClip);
        // 2 world units at 100 screen pixels per unit (1920 px / 19.2 units), centred on the screen.
        Assert.Equal(new ScreenRect(440, 860, 200, 200), inside.Clip);
    }
}
