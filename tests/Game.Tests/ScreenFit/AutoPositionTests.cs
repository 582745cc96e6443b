/*
 * Checks how AutoPosition spaces a row of UI images or sprites, resizes images and adds copies
 * when its count is raised. Each test builds a one-scene headless host, runs single frames so that
 * the component can act, then reads positions, sizes or names back through the row's own lists.
 * ImageRow builds the image rows, and the sprite test builds its scene inline.
 */
using System.Numerics;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Game.Tests.ScreenFit;

public class AutoPositionTests
{
    /// <summary>
    /// Hands the host over to the caller, who must dispose it. The row is captured inside the scene
    /// factory, which has run by the time the host's constructor returns, so it is not null at the
    /// end.
    /// </summary>
    private static (HeadlessHost Host, AutoPosition Row) ImageRow(int items, float space)
    {
        AutoPosition? row = null;
        var host = new HeadlessHost(new SceneRegistry().Add("T", _ =>
        {
            var scene = new Scene("T");
            var canvas = scene.Create("Canvas");
            canvas.AddComponent(new UiLayer());
            var rowObject = scene.Create("Row", canvas);
            rowObject.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 80)));
            row = rowObject.AddComponent(new AutoPosition { count = items, space = space });
            for (var i = 0; i < items; i++)
            {
                var slot = scene.Create(i == 0 ? "Slot" : "Slot_" + i, rowObject);
                // Starts each slot at (7, 9), away from the positions the tests expect, so a slot
                // that was moved can be told from one left alone.
                slot.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(7, 9), new Vector2(100, 80)));
                row.images.Add(slot.AddComponent(new UiImage()));
            }

            return scene;
        }), "T");
        return (host, row!);
    }

    private static float[] Xs(AutoPosition row) => row.images.Select(i => i.SceneObject.RequireComponent<UiRect>().AnchoredPosition.X).ToArray();

    [Fact]
    public void A_row_of_three_images_100_wide_with_a_gap_of_20_is_centred_on_its_origin_at_y_zero()
    {
        var (host, row) = ImageRow(3, 20);
        using (host)
        {
            host.RunFrames(1);
            // The step is width plus gap, 100 + 20 = 120, and the middle one of three items sits
            // at 0.
            Assert.Equal(new[] { -120f, 0f, 120f }, Xs(row));
            // The row is laid out from its build position, (0, 0) unless the count changed: y follows it.
            Assert.All(row.images, i => Assert.Equal(0f, i.SceneObject.RequireComponent<UiRect>().AnchoredPosition.Y));
        }
    }

    [Fact]
    public void A_gap_of_zero_is_never_laid_out_but_the_size_still_follows_the_row_rectangle()
    {
        var (host, row) = ImageRow(2, 0);
        using (host)
        {
            host.RunFrames(1);
            // Both slots still hold the x they were built with.
            Assert.Equal(new[] { 7f, 7f }, Xs(row));
            row.SceneObject.RequireComponent<UiRect>().Size = new Vector2(60, 60);
            host.RunFrames(1);
            Assert.All(row.images, i => Assert.Equal(new Vector2(60, 60), i.SceneObject.RequireComponent<UiRect>().Size));
        }
    }

    [Fact]
    public void Raising_the_count_adds_count_minus_one_copies_named_after_item_zero()
    {
        var (host, row) = ImageRow(3, 20);
        using (host)
        {
            // Lets the row run once with a count of 3 before the count changes.
            host.RunFrames(1);
            row.count = 4;
            host.RunFrames(1);
            // Three items plus 4 - 1 copies make 6. The copies are numbered from 1 again, so
            // Slot_1 and Slot_2 occur twice.
            Assert.Equal(6, row.images.Count);
            Assert.Equal(new[] { "Slot", "Slot_1", "Slot_2", "Slot_1", "Slot_2", "Slot_3" }, row.images.Select(i => i.Name));
            Assert.Contains("1", host.LogLines);
        }
    }

    [Fact]
    public void A_sprite_row_is_laid_out_in_world_units_with_its_scale()
    {
        AutoPosition? row = null;
        using var host = new HeadlessHost(new SceneRegistry().Add("T", _ =>
        {
            var scene = new Scene("T");
            var rowObject = scene.Create("Row");
            row = rowObject.AddComponent(new AutoPosition { count = 3, space = 0.5f, size = 1, scale = new Vector2(2, 2) });
            for (var i = 0; i < 3; i++)
            {
                row.spriteRenderers.Add(scene.Create("Dot" + i, rowObject).AddComponent(new SpriteRenderer()));
            }

            return scene;
        }), "T");
        host.RunFrames(1);
        // The step is size times scale plus space, 1 * 2 + 0.5 = 2.5, so the gap itself is not
        // scaled.
        Assert.Equal(new[] { -2.5f, 0f, 2.5f }, row!.spriteRenderers.Select(s => s.SceneObject.Position.X));
        Assert.All(row.spriteRenderers, s => Assert.Equal(new Vector3(2, 2, 0), s.SceneObject.LocalScale));
    }
}
