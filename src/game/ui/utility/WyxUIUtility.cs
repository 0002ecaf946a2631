namespace Vantor.UI;

/// <summary>Makes windows and cards from their templates, and turns game values into texts and sprite names.</summary>
public static partial class WyxUIUtility
{
    const string TemplateFolder = "UI/Prefab/";

    /// <summary>
    /// The window kept in the slot, made on first use and again once it was destroyed. Null outside the game scene,
    /// unless a parent is given.
    /// </summary>
    /// <param name="name">The template's name; the class's by default.</param>
    /// <param name="parent">The root of the windows by default.</param>
    public static T? GetWindow<T>(ref T? slot, string? name = null, SceneObject? parent = null)
        where T : Component
    {
        if (slot.Alive())
            return slot;
        slot = parent == null && TutWidgetReference.sInstance == null ? null : CreateUI<T>(name, parent);
        if (slot is WyxUIBase window)
            WyxUIBase.HideUnlessOpened(window);
        return slot;
    }

    /// <param name="name">The template's name; the class's by default.</param>
    /// <param name="parent">The root of the windows by default.</param>
    public static T CreateUI<T>(string? name = null, SceneObject? parent = null)
        where T : Component
    {
        parent ??=
            TutWidgetReference.sInstance?.m_RootPop
            ?? throw new InvalidOperationException("There is no root for windows in this scene.");
        return ComponentOf<T>(CreateObject(name ?? typeof(T).Name, parent));
    }

    /// <param name="parent">Null for the top of the scene.</param>
    public static T CreateUI<T>(string? name, SceneObject? parent, Vector3 initPosition)
        where T : Component
    {
        name ??= typeof(T).Name;
        var root = Build(name);
        root.Name = name;
        return ComponentOf<T>(Place(root, parent, initPosition, Vector3.One));
    }

    /// <summary>Builds a template of the interface under a parent.</summary>
    public static SceneObject CreateObject(string name, SceneObject parent) =>
        Place(Build(name), parent, default, Vector3.One);

    /// <summary>Copies the source's whole object, keeping its name.</summary>
    public static T CreateInstance<T>(
        T source,
        SceneObject? parent,
        Vector3 initPosition = default,
        Vector3? initScale = null
    )
        where T : Component =>
        CreateInstance(source, parent, initPosition, source.Object.LocalRotation, initScale ?? Vector3.One);

    public static T CreateInstance<T>(
        T source,
        SceneObject? parent,
        Vector3 initPosition,
        Quaternion initRotation,
        Vector3 initScale
    )
        where T : Component
    {
        var copy = source.Object.DormantCopy();
        (copy.Name, copy.LocalRotation) = (source.Object.Name, initRotation);
        return ComponentOf<T>(Place(copy, parent, initPosition, initScale));
    }

    public static SceneObject CreateDummy(string name, SceneObject parent, Vector3 position, params Type[] components)
    {
        var dummy = parent.AddChild(name, position);
        foreach (var type in components)
            dummy.Add(type);
        return dummy;
    }

    public static T? GetFirstChildComponent<T>(SceneObject root)
        where T : class => root.GetChild(0).Get<T>();

    static SceneObject Build(string name) => Resources.Require<Template>(TemplateFolder + name).Build();

    static T ComponentOf<T>(SceneObject root)
        where T : Component =>
        root.Get<T>() ?? throw new InvalidOperationException($"{root.Name} has no {typeof(T).Name} on its root.");

    // Everything is set before the tree wakes. It takes its parent's layer, so a template fits under any root.
    static SceneObject Place(SceneObject dormant, SceneObject? parent, Vector3 position, Vector3 scale)
    {
        (dormant.LocalPosition, dormant.LocalScale) = (position, scale);
        if (parent != null)
            dormant.SetLayerInTree(parent.Layer);
        dormant.SetParent(parent, keepWorld: false);
        return dormant;
    }
}
