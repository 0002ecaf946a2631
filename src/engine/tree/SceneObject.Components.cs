namespace Vantor.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public ListView<Component> Components => new(_components);

    /// <summary>Adds a component. On an active object it wakes at once, after <paramref name="setUp"/>.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.Sync();
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        component.Sync();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (int i = 0; found == null && i < _children.Count; i++)
            if (includeInactive || _children[i].ActiveSelf)
                found = _children[i].GetInChildren<T>(includeInactive);
        return found;
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every match on this object and below, in tree order, appended to <paramref name="into"/> if given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.ActiveSelf)
                child.GetAllInChildren(includeInactive, into);
        return into;
    }

    /// <summary>Calls the method of that name, taking one argument or none, on every component that has one.</summary>
    /// <returns>Whether any component had it.</returns>
    public bool Call(string method, object? argument = null)
    {
        bool received = false;
        for (int i = 0, count = _components.Count; i < count && i < _components.Count; i++)
            if (!_components[i].IsDestroyed)
                received |= NamedCalls.Invoke(_components[i], method, argument);
        return received;
    }

    internal void Attach(Component component)
    {
        component.Object = this;
        _components.Add(component);
        TouchTree();
    }
}
