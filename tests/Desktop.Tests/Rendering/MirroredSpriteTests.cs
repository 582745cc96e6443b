using System.Numerics;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Desktop.Tests.Rendering;

/// <summary>What the window is asked to draw for turned and mirrored sprites: a clockwise turn and a flip in x.</summary>
public class MirroredSpriteTests
{
    [Theory]
    [InlineData(1, 1, 0, 0, false)]
    [InlineData(1, 1, 30, -30, false)]
    [InlineData(-1, 1, 0, 0, true)]
    [InlineData(-1, 1, 30, -30, true)]
    [InlineData(1, -1, 0, 180, true)]
    [InlineData(-1, -1, 0, 180, false)]
    public void A_sprite_draws_as_a_turn_and_a_flip_that_reproduce_its_transform(float scaleX, float scaleY, float turn, float expectedRotation, bool expectedFlip)
    {
        using var host = new HeadlessHost(new SceneRegistry().Add("S", _ =>
        {
            var scene = new SceneGraph("S");
            scene.Create("Camera").AddComponent(new Camera { IsMain = true });
            var o = scene.Create("Picture");
            o.LocalScale = new Vector3(scaleX, scaleY, 1);
            o.LocalRotation = turn;
            o.AddComponent(new SpriteRenderer(new Sprite("Picture", 200, 100, new Texture(200, 100))));
            return scene;
        }), "S", new HeadlessHostOptions { ScreenWidth = 540, ScreenHeight = 960 });

        var command = host.Render().ScreenCommands().Single(c => c.Kind == DrawKind.Texture);
        Assert.Equal(expectedFlip, command.FlipX);
        Assert.Equal(0, Math.IEEERemainder(command.Rotation - expectedRotation, 360), 3);

        // Whatever the decomposition, the picture's local x axis must land where the transform sends it.
        var xAxis = Flip(new Vector2(1, 0), command.FlipX);
        var drawn = Turn(xAxis, command.Rotation);
        var wanted = ScreenDirection(new Vector2(scaleX, 0), turn);
        Assert.Equal(wanted.X, drawn.X, 3);
        Assert.Equal(wanted.Y, drawn.Y, 3);
    }

    private static Vector2 Flip(Vector2 v, bool flipX) => flipX ? new Vector2(-v.X, v.Y) : v;

    /// <summary>Turns a screen vector (y down) clockwise by <paramref name="degrees"/>.</summary>
    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    /// <summary>A local vector scaled and turned counter-clockwise in the world (y up), as a screen vector (y down).</summary>
    private static Vector2 ScreenDirection(Vector2 local, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        var world = new Vector2(local.X * MathF.Cos(r) - local.Y * MathF.Sin(r), local.X * MathF.Sin(r) + local.Y * MathF.Cos(r));
        return new Vector2(world.X, -world.Y);
    }
}
