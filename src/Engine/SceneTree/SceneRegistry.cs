namespace RoomEscape.Engine.SceneTree;

/// <summary>The scenes a game can change to, by name; each entry builds a fresh scene (not yet live).</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Func<World, Scene>> builders = new(StringComparer.Ordinal);

    /// <summary>Registers the builder of scene <paramref name="name"/>.</summary>
    public SceneRegistry Add(string name, Func<World, Scene> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Builds scene <paramref name="name"/>; throws when it is not registered.</summary>
    public Scene Build(string name, World world) =>
        builders.TryGetValue(name, out var b) ? b(world) : throw new KeyNotFoundException($"No scene named \"{name}\".");
}
