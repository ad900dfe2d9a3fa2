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
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed)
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
    public SceneObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindShown(root, o => o.Name == name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindShown(root, o => o.Tag == tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every shown object with the tag, appended to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var root in _roots)
        {
            CollectShown(root, tag, results);
        }
    }

    private static SceneObject? FindShown(SceneObject target, Func<SceneObject, bool> match)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return null;
        }

        if (match(target))
        {
            return target;
        }

        foreach (var child in target.Children)
        {
            var found = FindShown(child, match);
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

        foreach (var child in target.Children)
        {
            CollectShown(child, tag, results);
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
