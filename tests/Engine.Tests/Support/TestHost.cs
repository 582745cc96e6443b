using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Tests.Support;

/// <summary>Starts a headless host on a scene built by the test.</summary>
public static class TestHost
{
    public static HeadlessHost Start(Action<SceneGraph> build, HeadlessHostOptions? options = null) =>
        new(new SceneRegistry().Add("Test", _ =>
        {
            var scene = new SceneGraph("Test");
            build(scene);
            return scene;
        }), "Test", options);
}
