namespace Vantor.Engine;

public sealed partial class SceneObject
{
    private static readonly List<IMortal> Doomed = [];

    // A dormant object is outside every scene: a template, or a tree that is still being assembled.
    private bool _dormant;

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInTree { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>A persistent top-level object survives scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>Set on a template's own root, whose copies are built anew rather than cloned.</summary>
    internal Template? Template { get; set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        TouchTree();
        RefreshActive();
    }

    /// <summary>The tree counts as absent at once; its destroy callbacks run when the frame ends.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Doomed.Add(this);
        TouchTree();
        // Under a parent that is being hidden the flags are already off but the callbacks are still to come, and
        // this tree leaves the parent before they reach it.
        SpreadActive();
        SyncComponents();
    }

    /// <summary>Destroys the object after some seconds of game time.</summary>
    public void Destroy(float delay)
    {
        Routines.Start(null, Later());

        System.Collections.IEnumerator Later()
        {
            yield return Wait.Seconds(delay);
            Destroy();
        }
    }

    /// <summary>Destroys the object and takes it out of its parent's children right now.</summary>
    public void DestroyNow()
    {
        Destroy();
        Bury();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.DestroyNow();
    }

    /// <summary>Copies this tree, or builds this template, under a parent. The local placement is kept.</summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = DormantCopy();
        copy.SetParent(parent, keepWorld: false);
        return copy;
    }

    /// <summary>Copies to a place in the world, which is set before the copy wakes.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = DormantCopy();
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>A copy that stays asleep until <see cref="SetParent"/> places it.</summary>
    public SceneObject DormantCopy()
    {
        var copy = Template?.Build() ?? TreeCopier.Copy(this);
        copy.Name = Name + "(Clone)";
        return copy;
    }

    /// <summary>An object to assemble in peace: nothing in it wakes until <see cref="SetParent"/> places it.</summary>
    public static SceneObject Dormant(string name) => new(name, dormant: true);

    internal static void Doom(Component component) => Doomed.Add(component);

    internal static void BuryDestroyed()
    {
        for (int i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i] is SceneObject item)
                item.Bury();
            else if (Doomed[i] is Component component)
            {
                component.Bury();
                component.Object._components.Remove(component);
            }
        }
        Doomed.Clear();
    }

    /// <summary>Moves the children of a dormant holder to the top of the scene; all are there before any wakes.</summary>
    internal void ReleaseChildren()
    {
        var roots = _children.ToArray();
        _children.Clear();
        foreach (var root in roots)
        {
            root.Parent = null;
            Scenes.RootList.Add(root);
            root.SpreadActive();
        }
        foreach (var root in roots)
            root.SyncComponents();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    private void Bury()
    {
        BuryComponents();
        Detach();
        Parent = null;
        _dormant = true;
    }

    private void BuryComponents()
    {
        for (int i = 0; i < _components.Count; i++)
            _components[i].Bury();
        for (int i = 0; i < _children.Count; i++)
            _children[i].BuryComponents();
    }

    // Flags first, callbacks second: a waking parent must already see its children as active.
    private void RefreshActive()
    {
        if (SpreadActive())
            SyncComponents();
    }

    private bool SpreadActive()
    {
        bool active = ActiveSelf && !IsDestroyed && (Parent?.ActiveInTree ?? !_dormant);
        if (active == ActiveInTree)
            return false;
        ActiveInTree = active;
        foreach (var child in _children)
            child.SpreadActive();
        return true;
    }

    private void SyncComponents()
    {
        for (int i = 0; i < _components.Count; i++)
            _components[i].Sync();
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.ActiveSelf)
                child.SyncComponents();
            // A callback may have moved children away; syncing twice is harmless, skipping one is not.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }
}
