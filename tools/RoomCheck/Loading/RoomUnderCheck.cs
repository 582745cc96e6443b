using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.RoomCheck.Loading;

/// <summary>
/// A built scene as the checks see it: the scene (not live), its game manager, the assets it names, and the log
/// lines written while it was built (the asset catalogue reports every missing or damaged picture there).
/// </summary>
public sealed class RoomUnderCheck
{
    public RoomUnderCheck(Scene scene, AssetShelf assets, IReadOnlyList<string> buildLog, SceneRegistry? registry = null, string? assetsFolder = null)
    {
        Registry = registry;
        AssetsFolder = assetsFolder;
        Scene = scene;
        Assets = assets;
        BuildLog = buildLog;
        Gm = scene.Walk(activeOnly: false).Select(o => o.GetComponent<GameManager>()).FirstOrDefault(g => g != null)
            ?? throw new InvalidOperationException($"Scene \"{scene.Name}\" has no GameManager: nothing to check.");
    }

    public Scene Scene { get; }

    public GameManager Gm { get; }

    public AssetShelf Assets { get; }

    /// <summary>The scenes the room was built from, so that a check can run it live; null for a scene built by hand.</summary>
    public SceneRegistry? Registry { get; }

    /// <summary>The assets folder the scene was built over (null: the source tree's).</summary>
    public string? AssetsFolder { get; }

    /// <summary>Every log line written while the scene was built.</summary>
    public IReadOnlyList<string> BuildLog { get; }
}
