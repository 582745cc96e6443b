namespace RoomEscape.Engine.SceneTree;

/// <summary>
/// The actions bound to an event that carries a value (a slider's new value). Fired in order; entries bound to a
/// component are remapped when its subtree is copied.
/// </summary>
public sealed class ActionList<TArg> : IActionListCopy
{
    private readonly List<(Component? Target, Action<Component?, TArg> Call)> entries = new();

    public int Count => entries.Count;

    /// <summary>Binds a call on <paramref name="target"/> that receives the event's value.</summary>
    public ActionList<TArg> Add<T>(T target, Action<T, TArg> call) where T : Component
    {
        entries.Add((target, (c, v) => call((T)c!, v)));
        return this;
    }

    /// <summary>Binds a call that belongs to no component of a copied subtree.</summary>
    public ActionList<TArg> Add(Action<TArg> call)
    {
        entries.Add((null, (_, v) => call(v)));
        return this;
    }

    /// <summary>Fires every action in order with <paramref name="value"/>.</summary>
    public void Invoke(TArg value)
    {
        if (entries.Count == 0)
        {
            return;
        }

        foreach (var (target, call) in entries.ToArray())
        {
            call(target, value);
        }
    }

    object IActionListCopy.CopyRemapped(Func<Component, Component> remap)
    {
        var copy = new ActionList<TArg>();
        foreach (var (target, call) in entries)
        {
            copy.entries.Add((target == null ? null : remap(target), call));
        }

        return copy;
    }
}
