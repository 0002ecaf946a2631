namespace Vantor.Scene;

/// <summary>Keeps hidden overhead widgets ready, so that showing one creates nothing. Their templates are "ObjectUI/" and the type.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class VZObjectUIPoolManager : Component
{
    private const int HealthBarsAhead = 32;

    /// <summary>The widgets that are registered as hints; they add and remove themselves.</summary>
    public readonly HashSet<QVObjectUI> mHints = [];

    private readonly Cache?[] mBetterPool = new Cache?[(int)ObjectUIType._End];

    /// <summary>
    /// The kinds from the one drawn first to the one drawn over all. Those that a player taps come last, so that a
    /// banner or a bar in front of a building never hides a bubble or a button behind it.
    /// </summary>
    private static readonly ObjectUIType[] Layers =
    [
        ObjectUIType.EmpireBadge,
        ObjectUIType.HealthBar,
        ObjectUIType.HeroName,
        ObjectUIType.BombIcon,
        ObjectUIType.TargetArrow,
        ObjectUIType.UpgradeBar,
        ObjectUIType.TrainingBar,
        ObjectUIType.ResearchBar,
        ObjectUIType.CallBar,
        ObjectUIType.FightTips,
        ObjectUIType.ResourceCount,
        ObjectUIType.BriefInfo,
        ObjectUIType.OperateHint,
        ObjectUIType.CollectResource,
        ObjectUIType.BuildOrNot,
        ObjectUIType.FormEditCancel,
    ];

    /// <summary>The kind of each widget made, to find where among its siblings a new one goes.</summary>
    private readonly Dictionary<SceneObject, ObjectUIType> mKinds = [];

    /// <summary>The kinds in the order they draw, the one drawn over all last.</summary>
    public static IReadOnlyList<ObjectUIType> DrawOrder => Layers;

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
        PutInLayer(widget, type);
        return new ObjectUI(type, widget);
    }

    /// <summary>
    /// Widgets draw in tree order, so a new one goes before the first of a kind drawn over it, whenever it is made.
    /// Its name stays its template's, which guides find it by.
    /// </summary>
    private void PutInLayer(SceneObject widget, ObjectUIType type)
    {
        int layer = Array.IndexOf(Layers, type);
        foreach (SceneObject sibling in Object.Children)
            if (mKinds.TryGetValue(sibling, out ObjectUIType kind) && Array.IndexOf(Layers, kind) > layer)
            {
                widget.SiblingIndex = sibling.SiblingIndex;
                break;
            }
        mKinds[widget] = type;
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
