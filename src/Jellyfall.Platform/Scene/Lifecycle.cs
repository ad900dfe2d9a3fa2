namespace Jellyfall.Platform.Scene;

/// <summary>
/// Keeps the live components of an engine: brings trees to life, starts components at start points,
/// and applies removals at the end of the frame so nothing disappears while a frame walks the lists.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Predicate<Component> _isRemoved = c => c.IsRemoved;
    private readonly List<Component> _live = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private bool _hasRemovals;

    public IReadOnlyList<Component> Live => _live;

    /// <summary>The live components that override the per-frame calls, which the engine's walks go over.</summary>
    public HookedComponents Hooked { get; } = new();

    /// <summary>Brings a detached tree to life: every component is created first, then enabled.</summary>
    public void Attach(SceneObject root, GameEngine engine)
    {
        SetEngine(root, engine);
        CreateAll(root);
        EnableAll(root);
    }

    public void AttachComponent(Component component)
    {
        Create(component);
        component.RefreshLifeState();
    }

    public void QueueStart(Component component) => _startQueue.Add(component);

    /// <summary>Starts every component queued so far, including components queued by those starts.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            if (!component.IsStarted && component.IsActiveAndEnabled)
            {
                component.IsStarted = true;
                component.OnStarted();
            }
        }

        // A component hidden before its start point is queued again when it is next enabled.
        _startQueue.Clear();
    }

    public void QueueDestroy(SceneObject target)
    {
        if (!_destroyQueue.Contains(target))
        {
            _destroyQueue.Add(target);
        }
    }

    /// <summary>Applies the removals queued during the frame.</summary>
    public void EndFrame(GameEngine engine)
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var target = _destroyQueue[i];
            if (!target.IsDestroyed)
            {
                Remove(target, engine);
            }
        }

        _destroyQueue.Clear();
        if (_hasRemovals)
        {
            _live.RemoveAll(_isRemoved);
            Hooked.RemoveAll(_isRemoved);
            _hasRemovals = false;
        }
    }

    /// <summary>Removes a live tree now: disable, then removed, children before their parent.</summary>
    public void Remove(SceneObject target, GameEngine engine)
    {
        RemoveTree(target, engine);
        target.DetachFromParent();
        engine.Graph.ForgetRoot(target);
        _hasRemovals = true;
    }

    private void RemoveTree(SceneObject target, GameEngine engine)
    {
        for (var i = 0; i < target.Children.Count; i++)
        {
            RemoveTree(target.Children[i], engine);
        }

        target.MarkDestroyed();
        for (var i = 0; i < target.ComponentList.Count; i++)
        {
            var component = target.ComponentList[i];
            if (component.IsRemoved)
            {
                continue;
            }

            component.IsRemoved = true;
            component.RefreshLifeState();
            engine.Sequences.StopAllOf(component);
            component.OnRemoved();
        }

        target.SetEngine(null);
    }

    private void SetEngine(SceneObject target, GameEngine engine)
    {
        target.SetEngine(engine);
        for (var i = 0; i < target.Children.Count; i++)
        {
            SetEngine(target.Children[i], engine);
        }
    }

    private void CreateAll(SceneObject target)
    {
        for (var i = 0; i < target.ComponentList.Count; i++)
        {
            var component = target.ComponentList[i];
            if (!component.IsCreated)
            {
                Create(component);
            }
        }

        for (var i = 0; i < target.Children.Count; i++)
        {
            CreateAll(target.Children[i]);
        }
    }

    private void Create(Component component)
    {
        _live.Add(component);
        Hooked.Add(component);
        component.IsCreated = true;
        component.OnCreated();
    }

    private static void EnableAll(SceneObject target)
    {
        for (var i = 0; i < target.ComponentList.Count; i++)
        {
            target.ComponentList[i].RefreshLifeState();
        }

        for (var i = 0; i < target.Children.Count; i++)
        {
            EnableAll(target.Children[i]);
        }
    }
}
