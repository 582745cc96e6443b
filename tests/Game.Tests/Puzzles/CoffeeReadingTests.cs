/*
 * Tests Coffee_Reading, a pair of butterflies whose wing colours and dots change with each tap,
 * and the animations that start when their view is shown. The Rig builds the flight, the two
 * wing-beat clips and one renderer per part, and leaves the view closed so that a test can watch
 * the showing itself. One test steps through the patterns by calling MonshiroSwitch, the other
 * opens and leaves the view twice and follows the timing.
 */
using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Tests.Support;
using Part = RoomEscape.Game.Puzzles.Coffee_Reading.Name;

namespace RoomEscape.Game.Tests.Puzzles;

public class CoffeeReadingTests
{
    /// <summary>
    /// In each of the three patterns the left and right butterflies get different colours (red and
    /// green, blue and yellow, yellow and red), so mixing up the sides would be noticed.
    /// </summary>
    private static readonly Color Red = Color.FromHex("#D2554B");
    private static readonly Color Blue = Color.FromHex("#4A7FB5");
    private static readonly Color Yellow = Color.FromHex("#E8C547");
    private static readonly Color Green = Color.FromHex("#5FA35A");
    private static readonly Sprite Wing = new("Butterfly_Wing", 16, 16);
    private static readonly Sprite[] Dots = [new("Butterfly_Rinpun_1", 8, 8), new("Butterfly_Rinpun_2", 8, 8), new("Butterfly_Rinpun_3", 8, 8)];

    /// <summary>
    /// The butterflies in the view "Butterfly" behind "Obj_Butterfly" (not yet zoomed into): a flight "Move" that
    /// slides the pair up, and two wing-beat clips that fold the wings.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Game = TestGame.Start(new TestGameSettings { Pictures = ["Butterfly"] }, b =>
            {
                var view = b.View("Butterfly");
                Zoom = b.ZoomObject(b.Walls[0], "Obj_Butterfly", view).SceneObject;
                var obj = b.Scene.Create("Coffee_Reading", view.SceneObject);
                var flight = new AnimatorController();
                flight.Add(new AnimationClip(Coffee_Reading.MoveState, 2000, loop: true)
                    .Add(AnimationTrack.Position("Pair", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(2000, new Vector3(0, 1, 0)))));
                var pair = b.Scene.Create("Pair", obj);
                // The animator is added while this initialiser is evaluated, so it is already on
                // the object when Coffee_Reading is added.
                Reading = obj.AddComponent(new Coffee_Reading
                {
                    move_Anim = obj.AddComponent(new Animator(flight)),
                    colors_L = [Red, Blue, Yellow],
                    colors_R = [Green, Yellow, Red],
                    hane = Wing,
                    rinpun = [.. Dots],
                });
                // One renderer per part, in the order of the enum's values; the indexer uses the
                // part's number as its position in this list.
                foreach (var part in Enum.GetValues<Part>())
                {
                    Reading.spriteRenderers.Add(b.Scene.Create(part.ToString(), pair).AddComponent(new SpriteRenderer()));
                }

                // Each beat turns only its own object, from 0 to 30 in 300 ms, so the two clips
                // can be started and observed separately.
                for (var i = 0; i < 2; i++)
                {
                    var beat = b.Scene.Create("Beat_" + i, obj);
                    Reading.hane_Anim.Add(beat.AddComponent(new ClipPlayer(new AnimationClip("Hane_" + i, 300)
                        .Add(AnimationTrack.Rotation("", new Keyframe<float>(0, 0), new Keyframe<float>(300, 30))))));
                }
            });
        }

        public TestGame Game { get; }

        public Coffee_Reading Reading { get; private set; } = null!;

        public SceneObject Zoom { get; private set; } = null!;

        public SpriteRenderer this[Part part] => Reading.spriteRenderers[(int)part];

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Taps_show_the_patterns_0_1_2_0_with_both_wings_of_a_butterfly_in_one_colour()
    {
        using var rig = new Rig();
        rig.Game.TapAndSettle(rig.Zoom);
        // The wings have no sprite when the rig creates them; they must have received it by the
        // time the view is open, before any tap.
        Assert.All(new[] { Part.Monshiro_L_Hane_L, Part.Monshiro_L_Hane_R, Part.Monshiro_R_Hane_L, Part.Monshiro_R_Hane_R }, p => Assert.Same(Wing, rig[p].Sprite));

        // The fourth entry repeats the first, because after pattern 2 the taps return to pattern
        // 0.
        var left = new[] { Red, Blue, Yellow, Red };
        var right = new[] { Green, Yellow, Red, Green };
        var dots = new[] { 0, 1, 2, 0 };
        for (var tap = 0; tap < 4; tap++)
        {
            // The first tap shows pattern 0 and not 1. No frame runs before the checks, so the
            // change has to be immediate.
            rig.Reading.MonshiroSwitch();

            Assert.Equal((left[tap], left[tap]), (rig[Part.Monshiro_L_Hane_L].Color, rig[Part.Monshiro_L_Hane_R].Color));
            Assert.Equal((right[tap], right[tap]), (rig[Part.Monshiro_R_Hane_L].Color, rig[Part.Monshiro_R_Hane_R].Color));
            Assert.All(
                new[] { Part.Monshiro_L_Rinpun_1, Part.Monshiro_L_Rinpun_2, Part.Monshiro_L_Rinpun_3, Part.Monshiro_R_Rinpun_1, Part.Monshiro_R_Rinpun_2, Part.Monshiro_R_Rinpun_3 },
                p => Assert.Same(Dots[dots[tap]], rig[p].Sprite));
            // The head keeps white; only the wings are tinted.
            Assert.Equal(Color.White, rig[Part.Head].Color);
        }

        Assert.DoesNotContain(rig.Game.LinesFrom(0), l => l.StartsWith("Save", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_showing_restarts_the_flight_and_beats_the_wings_one_clip_then_the_other_a_second_later()
    {
        using var rig = new Rig();
        var (first, second) = (rig.Reading.hane_Anim[0], rig.Reading.hane_Anim[1]);
        // The second round is the one that proves the restart, since the flight has then already
        // been running.
        for (var showing = 0; showing < 2; showing++)
        {
            rig.Game.Host.Tap(rig.Zoom);
            // Stops as soon as the object is active. Settling here would run past the start of the
            // flight and of the first beat.
            rig.Game.Host.RunUntil(() => rig.Reading.SceneObject.ActiveInHierarchy);
            var shownAt = rig.Game.Now;
            Assert.Equal(Coffee_Reading.MoveState, rig.Reading.move_Anim!.CurrentStateName);
            // One frame is allowed because the animator may already have advanced in the frame in
            // which the view appeared.
            Assert.True(rig.Reading.move_Anim.StateTimeMs <= TestGame.FrameMs, $"showing {showing}: the flight did not restart");
            Assert.True(first.IsPlaying);
            Assert.False(second.IsPlaying);

            rig.Game.Host.RunUntil(() => second.IsPlaying);
            Assert.Equal(shownAt + 1000, rig.Game.Now, 0);

            rig.Game.Settle();
            // Lets the flight run on before the view is left, so that a flight merely resumed at
            // the next showing would be well past its first frame.
            rig.Game.Host.Advance(700);
            rig.Game.TapAndSettle(rig.Game.ArrowBack.SceneObject);
        }
    }
}
