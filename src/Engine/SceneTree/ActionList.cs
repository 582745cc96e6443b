namespace RoomEscape.Engine.SceneTree;

/// <summary>
/// The actions bound to an event in the scene (a button's press, a slider's change): a list of calls fired in order.
/// An entry bound to a component is remapped when its subtree is copied, so a copy calls its own components.
/// </summary>
public sealed class ActionList
{
    private readonly List<Entry> entries = new();

    /// <summary>Number of bound actions.</summary>
    public int Count => entries.Count;

    /// <summary>Binds a call on <paramref name="target"/>.</summary>
    public ActionList Add<T>(T target, Action<T> call) where T : Component
    {
        entries.Add(new Entry(target, c => call((T)c!)));
        return this;
    }

    /// <summary>Binds a call that belongs to no component of a copied subtree.</summary>
    public ActionList Add(Action call)
    {
        entries.Add(new Entry(null, _ => call()));
        return this;
    }

    /// <summary>Fires every action in order; an action's exception stops the ones after it and reaches the caller.</summary>
    public void Invoke()
    {
        // A snapshot: an action may bind or unbind others while the list fires.
        if (entries.Count == 0)
        {
            return;
        }

        var copy = entries.ToArray();
        foreach (var entry in copy)
        {
            entry.Call(entry.Target);
        }
    }

    /// <summary>Removes every action.</summary>
    public void Clear() => entries.Clear();

    internal ActionList CopyRemapped(Func<Component, Component> remap)
    {
        var copy = new ActionList();
        foreach (var e in entries)
        {
            copy.entries.Add(new Entry(e.Target == null ? null : remap(e.Target), e.Call));
        }

        return copy;
    }

    private readonly record struct Entry(Component? Target, Action<Component?> Call);
}
