/*
 * Tests the camera memo: the shutter copies the wall or view in front into the next frame and
 * raises that frame, and a tap raises another one. CameraMemoRig supplies the room, the frames and
 * the shutter and drawing helpers, and each test works on a rig of its own. Raised frames are
 * checked by world position and resting ones by local position, because the panel holding them is
 * off the origin. Clipping is checked on the draw commands, against the frame's mask converted to
 * screen coordinates.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Tests.Puzzles;

public class CameraMemoTests
{
    /// <summary>
    /// The raised place is given in world coordinates. With the panel at (0.5, 1), a frame raised
    /// to (0, 3) sits at (-0.5, 2) locally, so comparing local positions would fail. X and Y are
    /// rounded because they are computed through the parent.
    /// </summary>
    private static void AssertRaised(SceneObject frame)
    {
        Assert.Equal(CameraMemoRig.UpPosition.X, frame.Position.X, 5);
        Assert.Equal(CameraMemoRig.UpPosition.Y, frame.Position.Y, 5);
        Assert.Equal(CameraMemoRig.UpScale, frame.LocalScale);
    }

    /// <summary>
    /// Compares exactly, so a frame that was put back must return to the very pose it started from.
    /// </summary>
    private static void AssertAtRest(CameraMemoRig rig, int i)
    {
        Assert.Equal(CameraMemoRig.RestPosition(i), rig.Frames[i].LocalPosition);
        Assert.Equal(CameraMemoRig.RestScale, rig.Frames[i].LocalScale);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_shutter_fills_the_frames_in_turn_overwrites_the_oldest_and_raises_the_one_just_filled(int frames)
    {
        using var rig = new CameraMemoRig(frames);
        // Two shots more than there are frames make the filling wrap: with three frames the shots
        // go to 0, 1, 2, 0, 1.
        for (var shot = 0; shot < frames + 2; shot++)
        {
            // Alternates between wall and view, so the photo's name tells which shot it is from.
            // With three frames, shot 3 puts the view into frame 0, which held the wall.
            var looked = shot % 2;
            rig.LookAt(looked);
            var log = rig.Host.LogLines.Count;

            rig.Shutter();

            var filled = shot % frames;
            // A single child means that the placeholder or the older photo is gone; Shutter runs a
            // frame so that the removal has taken effect.
            var photo = Assert.Single(rig.Frames[filled].Children);
            Assert.Equal(rig.Gm.areas[looked].Name + "(Clone)", photo.Name);
            AssertRaised(rig.Frames[filled]);
            for (var i = 0; i < frames; i++)
            {
                Assert.Single(rig.Frames[i].Children);
                if (i != filled)
                {
                    AssertAtRest(rig, i);
                }
            }

            Assert.Equal(filled, rig.Memo.cameraMemo_SelectNum);
            // The counter already points at the frame for the next photo and wraps to 0 after the
            // last one.
            Assert.Equal((shot + 1) % frames, rig.Memo.cameraMemo_Count);
            Assert.Equal(1, rig.Host.LogLines.Skip(log).Count(l => l == "SE : Shutter"));
            Assert.False(rig.BlockPanel.Enabled);
        }
    }

    [Fact]
    public void The_shutter_blocks_input_while_it_works_and_then_switches_the_slide_in_gesture_on()
    {
        using var rig = new CameraMemoRig();
        // Switched off first, so that the last check passes only if the shutter turns it on.
        rig.Flick.Enabled = false;
        var log = rig.Host.LogLines.Count;

        rig.Shutter();

        // The panel is off again when the call is over, so only the log can show that it was on in
        // between.
        Assert.Equal(new[] { "ブロック：True", "ブロック：False" }, rig.Host.LogLines.Skip(log).Where(l => l.StartsWith("ブロック", StringComparison.Ordinal)));
        Assert.False(rig.BlockPanel.Enabled);
        Assert.True(rig.Flick.Enabled);
    }

    [Fact]
    public void Tapping_a_frame_raises_it_and_puts_the_raised_one_back_while_tapping_the_raised_one_does_nothing()
    {
        using var rig = new CameraMemoRig();

        // Right after creation frame 0 counts as raised, though it rests.
        rig.Host.Tap(rig.Frames[0]);
        for (var i = 0; i < 4; i++)
        {
            AssertAtRest(rig, i);
        }

        rig.Host.Tap(rig.Frames[1]);
        AssertRaised(rig.Frames[1]);
        AssertAtRest(rig, 0);

        rig.Host.Tap(rig.Frames[1]);
        AssertRaised(rig.Frames[1]);

        rig.Host.Tap(rig.Frames[3]);
        AssertRaised(rig.Frames[3]);
        AssertAtRest(rig, 1);
        Assert.Equal(3, rig.Memo.cameraMemo_SelectNum);

        // The next photo still goes into frame 0; frame 3 goes back to rest.
        rig.Shutter();
        // Tapping moves the selection but not the counter of photos, so after frames 1 and 3 were
        // raised the photo still lands in frame 0.
        AssertRaised(rig.Frames[0]);
        AssertAtRest(rig, 3);
        Assert.Equal("Wall_A(Clone)", Assert.Single(rig.Frames[0].Children).Name);
    }

    [Fact]
    public void A_photo_is_a_copy_placed_in_its_frame_as_the_original_sits_in_its_parent_with_its_names_kept()
    {
        using var rig = new CameraMemoRig();
        var wallParent = rig.Wall.Parent;
        var wallPosition = rig.Wall.Position;

        rig.Shutter();

        var photo = Assert.Single(rig.Frames[0].Children);
        // Local values are carried over unchanged: a wall at (0.5, 1) turned by 5 in the room has
        // the same offset and turn inside the frame.
        Assert.Equal(rig.Wall.LocalPosition, photo.LocalPosition);
        Assert.Equal(rig.Wall.LocalRotation, photo.LocalRotation);
        Assert.Equal(rig.Wall.LocalScale, photo.LocalScale);

        // Objects inside a photo tell they are copies by their parent's name.
        Assert.Equal("Obj_Drawer", Assert.Single(photo.Children).Name);
        Assert.True(photo.ActiveInHierarchy);

        // Taking the photo must not move the original to another parent, shift it or rename its
        // children.
        Assert.Same(wallParent, rig.Wall.Parent);
        Assert.Equal(wallPosition, rig.Wall.Position);
        Assert.Equal("Obj_Drawer", Assert.Single(rig.Wall.Children).Name);
    }

    [Theory]
    [InlineData(0, "スプライトグループなし", new[] { "Wall_A(Clone)" }, new[] { "Obj_Drawer" })]
    [InlineData(1, "スプライトグループあり", new[] { "View_Shelf(Clone)", "Book", "Lamp" }, new[] { "Note" })]
    public void A_photo_clips_its_own_picture_and_its_sprite_group_to_the_frame_and_leaves_the_room_unclipped(int looked, string line, string[] clipped, string[] unclipped)
    {
        using var rig = new CameraMemoRig();
        rig.LookAt(looked);
        var original = rig.Gm.areas[looked];

        rig.Memo.CameraMemo_Shutter();
        Assert.Contains(line, rig.Host.LogLines);
        rig.Host.RunFrames(1);

        var frame = rig.Frames[0];
        var drawn = rig.DrawnUnder(frame);
        // The two lists together must name everything drawn under the frame, so an extra or
        // missing picture fails here before the clips are compared.
        Assert.Equal(clipped.Concat(unclipped).Order(), drawn.Keys.Order());
        var expected = MaskOnScreen(rig, frame);
        foreach (var name in clipped)
        {
            Assert.True(drawn[name].HasClip, name);
            Assert.Equal(expected.X, drawn[name].Clip.X, 2);
            Assert.Equal(expected.Y, drawn[name].Clip.Y, 2);
            Assert.Equal(expected.Width, drawn[name].Clip.Width, 2);
            Assert.Equal(expected.Height, drawn[name].Clip.Height, 2);
        }

        foreach (var name in unclipped)
        {
            // "Obj_Drawer" has no sprite group to list it and "Note" is left out of its group, so
            // neither is clipped.
            Assert.False(drawn[name].HasClip, name);
        }

        Assert.All(rig.DrawnUnder(original).Values, c => Assert.False(c.HasClip));
        // The mask setting belongs to the copy's renderers; had it been set on the original, the
        // room's picture would be changed too.
        Assert.All(original.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(MaskInteraction.None, r.MaskInteraction));
    }

    /// <summary>
    /// The bounds hold left, bottom, right and top in X, Y, Z and W. World Y grows upwards and
    /// screen Y downwards, so the top left corner takes W and the height comes out positive.
    /// </summary>
    private static ScreenRect MaskOnScreen(CameraMemoRig rig, SceneObject frame)
    {
        var bounds = frame.RequireComponent<SpriteMask>().WorldBounds();
        var camera = rig.Host.World.MainCamera!;
        var size = rig.Host.World.Screen.Size;
        var topLeft = camera.WorldToScreen(new Vector2(bounds.X, bounds.W), size);
        var bottomRight = camera.WorldToScreen(new Vector2(bounds.Z, bounds.Y), size);
        return new ScreenRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }
}
