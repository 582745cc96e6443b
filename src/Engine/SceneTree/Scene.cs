using System.Collections.Concurrent;
using System.Collections;
using System.Reflection;
using RoomEscape.Engine.Animation;

namespace RoomEscape.Engine.SceneTree;

/// <summary>
/// A scene: ordered root objects and the bookkeeping of the lifecycle. A scene is built while not live (no
/// lifecycle calls), then <see cref="World"/> makes it live, which creates every object active in the hierarchy.
/// Lists are never edited while they are walked: the per-frame walks use snapshots, and destroyed objects are
/// removed only in the destroy step at the end of the frame.
/// </summary>
public sealed class Scene
{
    private static readonly ConcurrentDictionary<Type, bool> HasUpdateByType = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    private readonly List<SceneObject> roots = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> updaters = new();
    private readonly List<IAnimated> animated = new();
    private readonly List<SceneObject> destroyQueue = new();
    private Component[] updateSnapshot = Array.Empty<Component>();
    private IAnimated[] animatedSnapshot = Array.Empty<IAnimated>();
    private bool updatersDirty;
    private bool animatedDirty;

    public Scene(string name)
    {
        Name = name;
    }

    /// <summary>The scene's name, used for scene changes.</summary>
    public string Name { get; }

    /// <summary>The running world, or null while the scene is being built.</summary>
    public World? World { get; private set; }

    /// <summary>True once the world has made the scene live.</summary>
    public bool IsLive => World != null;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates a new object under <paramref name="parent"/> (or as a root), at local position zero.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null)
        {
            obj.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Add(obj);
        }

        return obj;
    }

    /// <summary>Adds a detached object (with its subtree) as the last root.</summary>
    public SceneObject Add(SceneObject obj)
    {
        if (obj.Parent != null || obj.Scene != null)
        {
            throw new InvalidOperationException($"'{obj.Name}' already belongs to a scene; use SetParent.");
        }

        roots.Add(obj);
        obj.SetSceneRecursive(this);
        if (IsLive && obj.ActiveInHierarchy)
        {
            OnHierarchyActiveChanged(obj, true);
        }

        return obj;
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    // ---- look-up ----

    /// <summary>The first active object (depth first) with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in Walk(activeOnly: true))
        {
            if (o.Tag == tag)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>
    /// The first active object (depth first) named by <paramref name="nameOrPath"/>: a bare name, or a path
    /// "A/B/Name" whose last parts must be the names of the object's nearest ancestors.
    /// </summary>
    public SceneObject? Find(string nameOrPath, bool activeOnly = true)
    {
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        foreach (var o in Walk(activeOnly))
        {
            if (o.Name == parts[^1] && AncestorsMatch(o, parts))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Every object (depth first) with the name, active or not.</summary>
    public List<SceneObject> FindAll(string name)
    {
        var list = new List<SceneObject>();
        foreach (var o in Walk(activeOnly: false))
        {
            if (o.Name == name)
            {
                list.Add(o);
            }
        }

        return list;
    }

    private static bool AncestorsMatch(SceneObject o, string[] parts)
    {
        var node = o.Parent;
        for (var i = parts.Length - 2; i >= 0; i--)
        {
            if (node == null || node.Name != parts[i])
            {
                return false;
            }

            node = node.Parent;
        }

        return true;
    }

    /// <summary>Every object depth first, parents before children; with <paramref name="activeOnly"/> inactive subtrees are skipped.</summary>
    public IEnumerable<SceneObject> Walk(bool activeOnly)
    {
        var stack = new Stack<SceneObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            stack.Push(roots[i]);
        }

        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (activeOnly && !o.ActiveSelf)
            {
                continue;
            }

            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(o.Children[i]);
            }
        }
    }

    // ---- copying and destroying ----

    /// <summary>
    /// Copies <paramref name="original"/> with its subtree and components under <paramref name="parent"/>
    /// (null: a root). The copy keeps the original's local position, rotation and scale, now relative to the new
    /// parent, and is named "&lt;name&gt;(Clone)". References inside the copied subtree (fields, lists, arrays and
    /// action lists of components) point at the copies; references outside stay as they are.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent)
    {
        var objectMap = new Dictionary<SceneObject, SceneObject>();
        var componentMap = new Dictionary<Component, Component>();
        var copy = CopyTree(original, objectMap, componentMap);
        copy.Name = original.Name + "(Clone)";

        foreach (var (from, to) in componentMap)
        {
            RemapFields(to, objectMap, componentMap);
            to.OnCopied(from);
        }

        if (parent != null)
        {
            if (parent.Scene != this)
            {
                throw new InvalidOperationException($"'{parent.Name}' belongs to another scene.");
            }

            copy.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Add(copy);
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        objects[source] = copy;
        foreach (var c in source.Components)
        {
            var cc = c.ShallowCopy();
            cc.ResetLifecycleForCopy();
            components[c] = cc;
            copy.AddComponent(cc);
        }

        foreach (var child in source.Children)
        {
            var childCopy = CopyTree(child, objects, components);
            childCopy.SetParent(copy, worldPositionStays: false);
        }

        return copy;
    }

    private static void RemapFields(Component target, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        object? Remap(object? value) => value switch
        {
            SceneObject o when objects.TryGetValue(o, out var mapped) => mapped,
            Component c when components.TryGetValue(c, out var mapped) => mapped,
            _ => value,
        };

        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            switch (value)
            {
                case null:
                    break;
                case SceneObject or Component:
                    field.SetValue(target, Remap(value));
                    break;
                case ActionList list:
                    field.SetValue(target, list.CopyRemapped(c => (Component)Remap(c)!));
                    break;
                case IActionListCopy list:
                    field.SetValue(target, list.CopyRemapped(c => (Component)Remap(c)!));
                    break;
                case Array array:
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        arrayCopy.SetValue(Remap(arrayCopy.GetValue(i)), i);
                    }

                    field.SetValue(target, arrayCopy);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        listCopy.Add(Remap(item));
                    }

                    field.SetValue(target, listCopy);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var ty = t; ty != null && ty != typeof(Component); ty = ty.BaseType)
        {
            fields.AddRange(ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields.ToArray();
    });

    /// <summary>Marks the object and its subtree for removal at the end of the frame (the destroy step).</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(obj);
        destroyQueue.Add(obj);
        if (!IsLive)
        {
            RemoveDestroyed();
        }
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Children)
        {
            MarkDestroyed(child);
        }
    }

    /// <summary>The destroy step: disables, then removes, every object destroyed during the frame.</summary>
    internal void RemoveDestroyed()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        var batch = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var obj in batch)
        {
            if (obj.Scene != this)
            {
                continue;
            }

            ForEachComponent(obj, c =>
            {
                c.Destroyed = true;
                ApplyEnabledState(c);
            });
            ForEachComponent(obj, c => Guard(c, c.OnDestroyed));
            if (obj.Parent != null)
            {
                obj.DetachFromParentInternal();
            }
            else
            {
                roots.Remove(obj);
            }

            obj.SetSceneRecursive(null);
        }
    }

    /// <summary>Tears the scene down: every component is disabled and destroyed; the scene stops being live.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray())
        {
            Destroy(root);
        }

        RemoveDestroyed();
        World = null;
    }

    private static void ForEachComponent(SceneObject obj, Action<Component> action)
    {
        foreach (var c in obj.Components.ToArray())
        {
            action(c);
        }

        foreach (var child in obj.Children.ToArray())
        {
            ForEachComponent(child, action);
        }
    }

    // ---- lifecycle ----

    internal void MakeLive(World world)
    {
        World = world;
        foreach (var root in roots.ToArray())
        {
            if (root.ActiveSelf && root.Scene == this)
            {
                Activate(root);
            }
        }
    }

    internal void OnHierarchyActiveChanged(SceneObject obj, bool nowActive)
    {
        if (!IsLive)
        {
            return;
        }

        if (nowActive)
        {
            Activate(obj);
        }
        else
        {
            Deactivate(obj);
        }
    }

    private void Activate(SceneObject obj)
    {
        // Parent first; a callback may deactivate what follows, so every step looks at the current state.
        if (!obj.ActiveInHierarchy || obj.Scene != this)
        {
            return;
        }

        foreach (var c in obj.Components.ToArray())
        {
            if (!c.Created && c.SceneObject == obj)
            {
                c.Created = true;
                Guard(c, c.OnCreate);
            }

            ApplyEnabledState(c);
        }

        foreach (var child in obj.Children.ToArray())
        {
            if (child.ActiveSelf && child.Parent == obj)
            {
                Activate(child);
            }
        }
    }

    private void Deactivate(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            ApplyEnabledState(c);
        }

        // Every child is visited: one that a disabled step just hid must still get its own disabled step.
        foreach (var child in obj.Children.ToArray())
        {
            Deactivate(child);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (IsLive && c.SceneObject.ActiveInHierarchy)
        {
            if (!c.Created)
            {
                c.Created = true;
                Guard(c, c.OnCreate);
            }

            ApplyEnabledState(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (IsLive && c.Created)
        {
            ApplyEnabledState(c);
        }
    }

    private void ApplyEnabledState(Component c)
    {
        var should = c.Created && !c.Destroyed && c.IsActiveAndEnabled && IsLive;
        if (should == c.EnabledStateApplied)
        {
            return;
        }

        c.EnabledStateApplied = should;
        if (should)
        {
            if (!c.Started)
            {
                pendingStart.Add(c);
            }

            if (HasUpdate(c))
            {
                updaters.Add(c);
                updatersDirty = true;
            }

            if (c is IAnimated a)
            {
                animated.Add(a);
                animatedDirty = true;
            }

            Guard(c, c.OnEnable);
        }
        else
        {
            pendingStart.Remove(c);
            if (HasUpdate(c))
            {
                updaters.Remove(c);
                updatersDirty = true;
            }

            if (c is IAnimated a)
            {
                animated.Remove(a);
                animatedDirty = true;
            }

            Guard(c, c.OnDisable);
        }
    }

    private static bool HasUpdate(Component c) => HasUpdateByType.GetOrAdd(c.GetType(), t =>
        t.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    /// <summary>The start step: runs the start step of every enabled component that has not started yet.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        // Components that a start step creates start in the next frame, as they would if created in an update.
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            if (!c.Started && c.EnabledStateApplied)
            {
                c.Started = true;
                Guard(c, c.Start);
            }
        }
    }

    /// <summary>The per-frame step over a snapshot of the enabled components that have one.</summary>
    internal void RunUpdates()
    {
        if (updatersDirty)
        {
            updateSnapshot = updaters.ToArray();
            updatersDirty = false;
        }

        var snapshot = updateSnapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            var c = snapshot[i];
            if (c.EnabledStateApplied && c.Started)
            {
                // Called directly rather than through Guard: a delegate per component per frame would allocate.
                try
                {
                    c.Update();
                }
                catch (Exception ex) when (World != null)
                {
                    World.ReportError(ex, c);
                }
            }
        }
    }

    /// <summary>The animation step: every enabled animator advances by <paramref name="deltaMs"/> and fires its events.</summary>
    internal void RunAnimators(double deltaMs)
    {
        if (animatedDirty)
        {
            animatedSnapshot = animated.ToArray();
            animatedDirty = false;
        }

        var snapshot = animatedSnapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            var a = snapshot[i];
            if (a is Component { EnabledStateApplied: true } c)
            {
                try
                {
                    a.Advance(deltaMs);
                }
                catch (Exception ex)
                {
                    World?.ReportError(ex, c);
                }
            }
        }
    }

    private void Guard(Component c, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            var world = World;
            if (world == null)
            {
                throw;
            }

            world.ReportError(ex, c);
        }
    }
}
