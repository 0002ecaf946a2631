namespace Vantor.Engine;

/// <summary>A named node of the scene tree: a place in space that carries components.</summary>
public sealed partial class SceneObject : IMortal
{
    private readonly List<SceneObject> _children = [];

    /// <summary>Makes an active object at the top of the current scene.</summary>
    public SceneObject(string name = "Object")
        : this(name, dormant: false) { }

    private SceneObject(string name, bool dormant)
    {
        Name = name;
        _dormant = dormant;
        ActiveInTree = !dormant;
        if (!dormant)
            Scenes.RootList.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and ray picks choose layers by mask.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Destroyed children stay listed, inactive, until the frame ends, so a loop may destroy them.</summary>
    public ListView<SceneObject> Children => new(_children);
    public int ChildCount => _children.Count;
    public string Path => $"{Parent?.Path}/{Name}";

    /// <summary>Changes whenever an object at or below this one is added, moved in the tree, shown or hidden.</summary>
    public int TreeVersion { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            TouchTree();
        }
    }

    private List<SceneObject> Siblings => Parent?._children ?? Scenes.RootList;

    /// <summary>Adds a child on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, dormant: true)
        {
            _dormant = false,
            _localPosition = localPosition,
            Parent = this,
            Layer = Layer,
            ActiveInTree = ActiveInTree,
            IsDestroyed = IsDestroyed,
        };
        _children.Add(child);
        TouchTree();
        return child;
    }

    public SceneObject GetChild(int index) => _children[index];

    /// <param name="parent">The new parent, or null for the top of the scene.</param>
    /// <param name="keepWorld">Keep the place in the world rather than the local values.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (IsDestroyed || (parent == Parent && !_dormant))
            return;
        if (parent != null && parent.IsAtOrBelow(this))
            throw new InvalidOperationException($"{Path} cannot go below itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        _dormant = false;
        Siblings.Add(this);
        TouchTree();
        StampChange(level: false);
        MarkMoved();
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        NotifyParentChanged();
        RefreshActive();
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    public void SetLayerInTree(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerInTree(layer);
    }

    public bool IsAtOrBelow(SceneObject ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    /// <summary>The descendant, active or not, at a relative path such as "Bar/Label".</summary>
    public SceneObject? FindChild(string path) => Lookup(_children, path, activeOnly: false);

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
            if (!child.IsDestroyed && (child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>The active object at a path. A leading slash starts at the top; without one it may start anywhere.</summary>
    public static SceneObject? Find(string path) =>
        path.StartsWith('/') ? Lookup(Scenes.RootList, path.AsSpan(1), true) : LookupAnywhere(Scenes.RootList, path);

    public override string ToString() => Path;

    private static SceneObject? Lookup(List<SceneObject> level, ReadOnlySpan<char> path, bool activeOnly)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var item in level)
        {
            if (item.IsDestroyed || (activeOnly && !item.ActiveInTree) || !name.SequenceEqual(item.Name))
                continue;
            if ((slash < 0 ? item : Lookup(item._children, path[(slash + 1)..], activeOnly)) is { } found)
                return found;
        }
        return null;
    }

    private static SceneObject? LookupAnywhere(List<SceneObject> level, string path)
    {
        var found = Lookup(level, path, activeOnly: true);
        for (int i = 0; found == null && i < level.Count; i++)
            if (level[i].ActiveInTree)
                found = LookupAnywhere(level[i]._children, path);
        return found;
    }

    private void Detach()
    {
        if (!_dormant)
            Siblings.Remove(this);
        Parent?.TouchTree();
    }

    private void TouchTree()
    {
        for (var item = this; item != null; item = item.Parent)
            item.TreeVersion++;
    }

    private void NotifyParentChanged()
    {
        for (int i = 0; i < _components.Count; i++)
            _components[i].ParentChanged();
        for (int i = 0; i < _children.Count; i++)
            _children[i].NotifyParentChanged();
    }
}
