/*
 * Measures one frame of a sprite scene without a window. Setup builds a world for each sprite
 * count and runs it briefly, Frame is the measured step, and Cleanup deletes the temporary folder.
 */
using BenchmarkDotNet.Attributes;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Bench.Scale;

/// <summary>One headless frame of a scene of many sprites: the world's frame and the render list's build, as the window does them.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private World? world;
    /// <summary>
    /// The renderer and list are kept across frames, so their construction is not counted in a
    /// frame's allocations.
    /// </summary>
    private readonly FrameRenderer renderer = new();
    private readonly RenderList list = new();
    private string? folder;

    /// <summary>
    /// ScaleBenchmark reads this parameter by name and throws without the 1,000 case, its base.
    /// </summary>
    [Params(1_000, 10_000, 100_000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("roomescape-bench-").FullName;
        world = new World(new WorldOptions
        {
            ScreenWidth = 540,
            ScreenHeight = 960,
            PersistentDataPath = folder,
            AssetsPath = folder,
            Scenes = SpriteField.Registry(Sprites, SpriteField.Sprite(new Texture(32, 32))),
        });
        world.StartScene(SpriteField.Name);
        // Keeps the first frames after the scene starts out of the measurement.
        for (var i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (folder != null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returning a value that depends on the built list keeps the work from being optimised away.
    /// </summary>
    [Benchmark]
    public int Frame()
    {
        world!.Frame(1000.0 / 60.0, PointerFrame.Idle(default));
        renderer.Build(world, list);
        return list[0].Commands.Count;
    }
}
