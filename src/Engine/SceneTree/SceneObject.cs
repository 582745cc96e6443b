using System.Numerics;

namespace RoomEscape.Engine.SceneTree;

/// <summary>
/// A node of the scene: a name, a tag, a layer (0–31, for the pointer layer mask and camera culling),
/// an active flag, a parent and ordered children, a 2D transform (local position with z, Z rotation in degrees,
/// scale) and components.
/// An object is active in the hierarchy only if it and all its parents are active. While its scene is live,
/// becoming active in the hierarchy creates and enables its components (parent first, then children in order);
/// becoming inactive disables them in the same order. See <see cref="Component"/> for the lifecycle table.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private bool activeSelf = true;
    private SceneObject? parent;

    /// <summary>Makes a detached object; add it to a scene with <see cref="Scene.Add"/> or <see cref="SetParent"/>.</summary>
    public SceneObject(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The tag used by <see cref="Scene.FindWithTag"/>; empty when untagged.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>The layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    private int layer;

    /// <summary>The scene the object belongs to, or null while detached.</summary>
    public Scene? Scene { get; internal set; }

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>True once <see cref="Scene.Destroy"/> has been called on it or an ancestor.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
            {
                if (!o.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Shows or hides the object; a real change runs the lifecycle of the subtree when the scene is live.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        var parentActive = parent?.ActiveInHierarchy ?? true;
        var before = parentActive && activeSelf;
        activeSelf = value;
        var after = parentActive && activeSelf;
        if (before != after)
        {
            Scene?.OnHierarchyActiveChanged(this, after);
        }
    }

    // ---- components ----

    /// <summary>Adds a component; on an object active in a live scene it is created (and enabled) at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null)
        {
            throw new InvalidOperationException($"The component {component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }

        component.SceneObject = this;
        components.Add(component);
        Scene?.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/>; throws with the object's name when there is none.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>Every component of type <typeparamref name="T"/> on this object, in order.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                yield return t;
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (!includeInactive && !child.activeSelf)
            {
                continue;
            }

            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the subtree, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var result = new List<T>();
        CollectComponents(this, result, includeInactive);
        return result;
    }

    private static void CollectComponents<T>(SceneObject node, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !node.activeSelf)
        {
            return;
        }

        foreach (var c in node.components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }

        foreach (var child in node.children)
        {
            CollectComponents(child, into, includeInactive);
        }
    }

    internal void RemoveComponentInternal(Component component) => components.Remove(component);

    // ---- hierarchy ----

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: a root of its scene), last among its children.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent && newParent != null)
        {
            return;
        }

        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");
            }
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        // An object joining a live scene from outside counts as becoming active, whatever it was before.
        var wasActive = ActiveInHierarchy && Scene?.IsLive == true;

        var oldScene = Scene;
        if (parent != null)
        {
            parent.children.Remove(this);
        }
        else
        {
            oldScene?.RemoveRoot(this);
        }

        parent = newParent;
        var newScene = newParent?.Scene ?? oldScene;
        if (newParent != null)
        {
            newParent.children.Add(this);
        }
        else
        {
            newScene?.AddRoot(this);
        }

        if (newScene != Scene)
        {
            SetSceneRecursive(newScene);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        var isActive = ActiveInHierarchy && Scene?.IsLive == true;
        if (wasActive != isActive)
        {
            Scene?.OnHierarchyActiveChanged(this, isActive);
        }
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    internal void DetachFromParentInternal()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>Index among its parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => parent != null ? parent.children.IndexOf(this) : Scene?.RootIndex(this) ?? -1;

    /// <summary>The path from the scene root, names joined by "/".</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    /// <summary>
    /// Finds a descendant by a relative path of names joined by "/" ("Drawer/Button_7"); inactive objects count.
    /// Returns null when no such descendant exists. Allocates nothing, so animation tracks can use it every frame.
    /// </summary>
    public SceneObject? Find(string relativePath)
    {
        var node = this;
        var path = relativePath.AsSpan();
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.IsEmpty)
            {
                continue;
            }

            SceneObject? next = null;
            foreach (var child in node.children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>The first descendant (depth first, this object excluded) with the given name, or null.</summary>
    public SceneObject? FindDescendant(string name, bool activeOnly = false)
    {
        foreach (var child in children)
        {
            if (activeOnly && !child.activeSelf)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindDescendant(name, activeOnly);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>True when <paramref name="other"/> is this object or one of its descendants.</summary>
    public bool IsSelfOrDescendant(SceneObject? other)
    {
        for (var o = other; o != null; o = o.parent)
        {
            if (o == this)
            {
                return true;
            }
        }

        return false;
    }

    // ---- transform ----

    /// <summary>Position relative to the parent, in world units (z orders nothing; it is carried along).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about Z relative to the parent, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>The 2D matrix from this object's local space to world space (x and y only).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            return parent == null ? m : m * parent.LocalToWorld;
        }
    }

    /// <summary>The 2D matrix of the local transform (scale, then rotation, then translation).</summary>
    public Matrix3x2 LocalMatrix =>
        // Unturned objects (most of them) skip the sine, cosine and two products; the result is the same matrix.
        localRotation == 0
            ? new Matrix3x2(localScale.X, 0, 0, localScale.Y, localPosition.X, localPosition.Y)
            : Matrix3x2.CreateScale(localScale.X, localScale.Y)
                * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    /// <summary>World position in world units.</summary>
    public Vector3 Position
    {
        get
        {
            if (parent == null)
            {
                return localPosition;
            }

            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parent.LocalToWorld);
            return new Vector3(p, localPosition.Z + parent.Position.Z);
        }
        set
        {
            if (parent == null)
            {
                localPosition = value;
                return;
            }

            Matrix3x2.Invert(parent.LocalToWorld, out var inverse);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            localPosition = new Vector3(p, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation about Z in degrees.</summary>
    public float Rotation
    {
        get => parent == null ? localRotation : localRotation + parent.Rotation;
        set => localRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>The product of the scales up the chain (ignores rotation skew).</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public override string ToString() => Path;
}
