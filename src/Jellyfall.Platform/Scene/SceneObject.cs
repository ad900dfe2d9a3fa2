using System.Numerics;

namespace Jellyfall.Platform.Scene;

/// <summary>
/// An object of a scene: a name, a tag, a place in the tree, a shown/hidden flag, a transform and components.
/// Objects are built detached (by scene builders and templates); their components come to life when the
/// object joins a live tree of an engine. Layout roots (<see cref="CreateCanvas"/>) put their whole tree in
/// layout coordinates; every other tree uses world coordinates.
/// </summary>
public sealed class SceneObject
{
    private static int _nextId;
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private readonly bool _isCanvasRoot;
    private bool _activeSelf = true;
    private int _sortOrder;

    public SceneObject(string name, string tag = "")
        : this(name, tag, isCanvasRoot: false)
    {
    }

    private SceneObject(string name, string tag, bool isCanvasRoot)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Tag = tag;
        _isCanvasRoot = isCanvasRoot;
        ActiveInHierarchy = true;
    }

    /// <summary>A root whose tree is laid out in canvas coordinates (a user-interface layer).</summary>
    public static SceneObject CreateCanvas(string name, int sortOrder = 0) =>
        new(name, "", isCanvasRoot: true) { SortOrder = sortOrder };

    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The engine whose live scene holds this object; null while detached or after removal.</summary>
    public GameEngine? Engine { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Draw order of root objects: lower first, so higher ones are drawn (and touched) on top.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            Engine?.Graph.MarkOrderDirty();
        }
    }

    public bool IsLayout => Parent?.IsLayout ?? _isCanvasRoot;

    public Vector2 LocalPosition { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Opacity of this object and everything under it, multiplied down the tree.</summary>
    public float Opacity { get; set; } = 1f;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public string Path => Parent is null ? "/" + Name : Parent.Path + "/" + Name;

    public Vector2 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Position in this object's own space: layout units for layout trees, world units otherwise.</summary>
    private Vector2 SpacePosition
    {
        get => Parent is null ? LocalPosition : Parent.SpacePosition + LocalPosition * Parent.WorldScale;
        set => LocalPosition = Parent is null ? value : (value - Parent.SpacePosition) / Parent.WorldScale;
    }

    public Vector2 WorldPosition
    {
        get => IsLayout ? CoordinateSpace.LayoutToWorld(SpacePosition) : SpacePosition;
        set => SpacePosition = IsLayout ? CoordinateSpace.WorldToLayout(value) : value;
    }

    public Vector2 LayoutPosition
    {
        get => IsLayout ? SpacePosition : CoordinateSpace.WorldToLayout(SpacePosition);
        set => SpacePosition = IsLayout ? value : CoordinateSpace.LayoutToWorld(value);
    }

    /// <summary>Shows or hides the object and, with it, its whole tree.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a child at the end of the children (drawn last, on top). A live parent brings it to life.</summary>
    public SceneObject AddChild(SceneObject child) => AddChild(child, worldPosition: null);

    /// <summary>Adds a child placed at a world position before a live parent brings it to life.</summary>
    internal SceneObject AddChild(SceneObject child, Vector2? worldPosition)
    {
        if (child.Parent is not null)
        {
            throw new InvalidOperationException($"'{child.Name}' already has a parent; remove it first.");
        }

        if (child.Engine is not null)
        {
            throw new InvalidOperationException($"'{child.Name}' is a live root; a live object cannot be re-parented.");
        }

        _children.Add(child);
        child.Parent = this;
        if (worldPosition is Vector2 position)
        {
            child.WorldPosition = position;
        }

        child.RefreshActiveInHierarchy();
        Engine?.Lifecycle.Attach(child, Engine);
        return child;
    }

    /// <summary>
    /// Moves the object to place <paramref name="index"/> (clamped) among its parent's children: those after it
    /// are drawn above it and touched before it.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?._children ?? throw new InvalidOperationException($"'{Name}' has no parent to be ordered in.");
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Adds a component configured by the caller (builders use object initialisers).</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Object is not null)
        {
            throw new InvalidOperationException($"{typeof(T).Name} already belongs to '{component.Object.Name}'.");
        }

        component.Object = this;
        _components.Add(component);
        Engine?.Lifecycle.AttachComponent(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => Add(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false)
        where T : class
    {
        if (!includeHidden && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeHidden);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Follows a relative path of child names ("Root/Menu/Heart").</summary>
    public SceneObject? Find(string relativePath) => Find(relativePath.AsSpan());

    // Read in place, part by part: a lookup allocates nothing.
    internal SceneObject? Find(ReadOnlySpan<char> relativePath)
    {
        var current = this;
        foreach (var range in relativePath.Split('/'))
        {
            var part = relativePath[range];
            if (part.IsEmpty)
            {
                continue;
            }

            current = current.Child(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public SceneObject? Child(string name) => Child(name.AsSpan());

    private SceneObject? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first object of that name in this tree, depth first, shown or hidden.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Removes the object and its tree at the end of the current frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Engine is null)
        {
            MarkDestroyed();
            DetachFromParent();
            return;
        }

        Engine.Lifecycle.QueueDestroy(this);
    }

    public override string ToString() => Path;

    internal void SetEngine(GameEngine? engine) => Engine = engine;

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal List<Component> ComponentList => _components;

    private void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RefreshLifeState();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActiveInHierarchy();
        }
    }
}
