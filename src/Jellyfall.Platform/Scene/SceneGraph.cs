namespace Jellyfall.Platform.Scene;

/// <summary>The root objects of an engine's live scene, in draw order, and the lookups over them.</summary>
internal sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = new();
    private readonly HashSet<SceneObject> _kept = new();
    private bool _orderDirty;

    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            if (_orderDirty)
            {
                SortRoots();
            }

            return _roots;
        }
    }

    public void AddRoot(SceneObject root)
    {
        _roots.Add(root);
        _orderDirty = true;
    }

    public void ForgetRoot(SceneObject root)
    {
        _roots.Remove(root);
        _kept.Remove(root);
    }

    public void Keep(SceneObject root) => _kept.Add(root);

    public bool IsKept(SceneObject root) => _kept.Contains(root);

    /// <summary>Call when a root's sort order may have changed.</summary>
    public void MarkOrderDirty() => _orderDirty = true;

    /// <summary>An absolute path "/Root/Child/Leaf" from the roots, shown or hidden.</summary>
    public SceneObject? FindPath(string path)
    {
        var trimmed = path.AsSpan().TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in _roots)
        {
            if (!rootName.SequenceEqual(root.Name) || root.IsDestroyed)
            {
                continue;
            }

            var found = slash < 0 ? root : root.Find(trimmed[(slash + 1)..]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first shown object of that name, searching root by root, depth first.</summary>
    public SceneObject? FindByName(string name) => FindFirstShown(name, static (o, n) => o.Name == n);

    /// <summary>The first shown object with that tag, searching root by root, depth first.</summary>
    public SceneObject? FindWithTag(string tag) => FindFirstShown(tag, static (o, t) => o.Tag == t);

    /// <summary>Every shown object with the tag, appended to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var root in _roots)
        {
            CollectShown(root, tag, results);
        }
    }

    // The match takes the looked-for value as an argument, so a static lambda serves and a lookup allocates nothing.
    private SceneObject? FindFirstShown(string value, Func<SceneObject, string, bool> match)
    {
        foreach (var root in _roots)
        {
            var found = FindShown(root, value, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindShown(SceneObject target, string value, Func<SceneObject, string, bool> match)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return null;
        }

        if (match(target, value))
        {
            return target;
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindShown(children[i], value, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectShown(SceneObject target, string tag, List<SceneObject> results)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return;
        }

        if (target.Tag == tag)
        {
            results.Add(target);
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectShown(children[i], tag, results);
        }
    }

    private void SortRoots()
    {
        // A stable sort: equal sort orders keep the order in which the roots were added.
        var ordered = _roots.Select((root, index) => (root, index))
            .OrderBy(p => p.root.SortOrder).ThenBy(p => p.index).Select(p => p.root).ToList();
        _roots.Clear();
        _roots.AddRange(ordered);
        _orderDirty = false;
    }
}
