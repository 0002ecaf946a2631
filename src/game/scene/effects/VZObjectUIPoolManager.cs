namespace Vantor.Scene;

/// <summary>Keeps hidden overhead widgets ready, so that showing one creates nothing. Their templates are "ObjectUI/" and the type.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class VZObjectUIPoolManager : Component
{
    private const int HealthBarsAhead = 32;

    /// <summary>The widgets that are registered as hints; they add and remove themselves.</summary>
    public readonly HashSet<QVObjectUI> mHints = [];

    private readonly Cache?[] mBetterPool = new Cache?[(int)ObjectUIType._End];

    public static VZObjectUIPoolManager instance { get; private set; } = null!;

    /// <summary>A hidden widget for the caller to place, fill and show; none when the type has no template.</summary>
    public static ObjectUI? GetUI(ObjectUIType type) =>
        CacheOf(type) is not { } cache ? null
        : cache.Idle.TryPop(out ObjectUI? widget) ? widget
        : instance.CreateObjectUI(type, cache.Template);

    /// <summary>Takes back a widget that the caller has hidden, and clears the caller's reference.</summary>
    public static void Recycle(ref ObjectUI? objectUI)
    {
        // A widget that went down with an earlier scene must not enter this scene's pool.
        if (objectUI == null || !objectUI.ui.Alive() || CacheOf(objectUI.type) is not { } cache)
            return;
        cache.Idle.Push(objectUI);
        objectUI = null;
    }

    /// <summary>Tops the hidden widgets of a type up to a count.</summary>
    public static void Reserve(ObjectUIType type, int count)
    {
        if (CacheOf(type) is { } cache)
            instance.InitList(type, cache.Template, count - cache.Idle.Count);
    }

    /// <summary>Makes widgets ahead. The first template given for a type serves for all made later.</summary>
    public void InitList(ObjectUIType type, SceneObject template, int num)
    {
        Cache cache = mBetterPool[(int)type] ??= new Cache(template, new Stack<ObjectUI>(2 * num));
        for (int i = 0; i < num; i++)
            cache.Idle.Push(CreateObjectUI(type, template));
    }

    public ObjectUI CreateObjectUI(ObjectUIType type, SceneObject template)
    {
        SceneObject widget = template.DormantCopy();
        widget.SetActive(false);
        widget.SetLayerInTree(Object.Layer);
        widget.SetParent(Object, keepWorld: false);
        return new ObjectUI(type, widget);
    }

    protected override void Wake()
    {
        instance = this;
        for (ObjectUIType type = 0; type < ObjectUIType._End; type++)
            if (Resources.Load<SceneObject>($"ObjectUI/{type}") is { } template)
                InitList(type, template, type == ObjectUIType.HealthBar ? HealthBarsAhead : 1);
    }

    private static void Forget() => instance = null!;

    private static Cache? CacheOf(ObjectUIType type) =>
        instance.Alive() && type is >= 0 and < ObjectUIType._End ? instance.mBetterPool[(int)type] : null;

    private sealed record Cache(SceneObject Template, Stack<ObjectUI> Idle);
}
