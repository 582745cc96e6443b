/*
 * Puts an interface button over a tappable object in the world and taps the same point twice,
 * switching the button between the taps. An active button keeps the tap; an inactive one lets it
 * through to the object.
 */
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Game.Tests.PlayerInput;

public class InactiveButtonReachTests
{
    private sealed class Target : Component, IPointerTapHandler
    {
        public int Taps;

        public void OnPointerTap(PointerEventData e) => Taps++;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_inactive_interface_button_lets_presses_through_to_what_lies_beneath(bool active, bool reachesBeneath)
    {
        // Both are filled in by the scene factory while the host is being built, which is why they
        // can be used without null checks afterwards.
        Target? beneath = null;
        ButtonController? button = null;
        using var host = new HeadlessHost(new SceneRegistry().Add("T", _ =>
        {
            var scene = new Scene("T");
            var gmObject = scene.Create("GameManager");
            gmObject.Tag = GameManager.TagName;
            var gm = gmObject.AddComponent(new GameManager());
            scene.Create("Camera").AddComponent(new Camera { IsMain = true });
            var thing = scene.Create("Thing");
            thing.Layer = 7;
            thing.AddComponent(new BoxCollider2D(new Vector2(4, 4)));
            beneath = thing.AddComponent(new Target());
            var canvas = scene.Create("Canvas");
            canvas.AddComponent(new UiLayer(1));
            var arrow = scene.Create("Arrow", canvas);
            arrow.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200)));
            button = arrow.AddComponent(new ButtonController { gm = gm, image = arrow.AddComponent(new UiImage()), buttonActive = active });
            return scene;
        }), "T");

        host.TapAt(new Vector2(540, 960));
        Assert.Equal(reachesBeneath ? 1 : 0, beneath!.Taps);

        button!.ButtonEnabled(!active);
        host.TapAt(new Vector2(540, 960));
        // One tap gets through in either order: an active button gives 0 and then 1, while an
        // inactive one gives 1 and, once enabled, stays at 1.
        Assert.Equal(1, beneath.Taps);
    }
}
