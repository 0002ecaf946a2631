using System.Collections;

namespace Vantor.UI;

/// <summary>
/// Fills a list with one card a frame, so that a long list costs no long frame. It lives on the frame host and
/// removes itself when done. It never removes cards: the caller clears the old ones first.
/// </summary>
public partial class CardCreator : Component
{
    /// <summary>Null once stopped.</summary>
    private IList? _listData;
    private object? _commonData;
    private Component _prefab = null!;
    private SceneObject _root = null!;
    private float _w;
    private float _h;
    private ScrollPanel? _dgPnl;
    private SceneObject? _dgObj;

    /// <summary>The index of the next item.</summary>
    private int _p;
    private SceneObject? _lastCreate;

    /// <summary>The component on the root of every card template.</summary>
    public interface ICard
    {
        /// <param name="data1">The list's item.</param>
        /// <param name="data2">What all cards of the list share.</param>
        void Init(object data1, object? data2, int index);
    }

    private static IEnumerable<CardCreator> Builders =>
        GlobalFrameHost.Instance.Object.GetAllInChildren<CardCreator>().Where(builder => builder.Alive());

    private Vector3 Row => new(0, -_h * _p, 0);

    /// <summary>The card of that class's template, to be copied.</summary>
    public static T Prefab<T>()
        where T : Component, ICard => Resources.Require<Template>("UI/Prefab/" + typeof(T).Name).Prototype.Get<T>()!;

    public static void Begin(
        Component prefab,
        IList list,
        SceneObject root,
        float width,
        float height,
        ScrollPanel dgPnl,
        object? data
    ) => _Begin<CardCreator>(prefab, list, root, width, height, data)._dgPnl = dgPnl;

    public static void Begin(
        Component prefab,
        IList list,
        SceneObject root,
        float width,
        float height,
        SceneObject dgObj,
        object? data
    ) => _Begin<CardCreator>(prefab, list, root, width, height, data)._dgObj = dgObj;

    /// <summary>Stops the builders of every kind. The cards made so far stay.</summary>
    public static void Stop()
    {
        foreach (CardCreator builder in Builders)
            builder._listData = null;
    }

    public static new bool IsRunning() => Builders.Any(builder => builder._listData != null);

    protected virtual Component? CreateCard(object data) => WyxUIUtility.CreateInstance(_prefab, _root, Row);

    protected virtual void AfterCreate() { }

    protected override void LateUpdate()
    {
        if (_listData == null || _p >= _listData.Count || !_root.Alive())
        {
            Remove();
            return;
        }
        if (_listData[_p] is { } item)
            AddCard(item);
        else if (_lastCreate.Alive())
        {
            WyxUIUtility.CreateListFault(_root, _lastCreate, Row, _w, _h);
            _lastCreate = null;
        }
        AfterCreate();
        _p++;
    }

    private static T _Begin<T>(
        Component prefab,
        IList data1,
        SceneObject root,
        float width,
        float height,
        object? data2
    )
        where T : CardCreator, new()
    {
        // The exact kind: a builder of a derived one would bring its own templates and limit along.
        var builder =
            (T?)Builders.FirstOrDefault(it => it.GetType() == typeof(T)) ?? GlobalFrameHost.Instance.Object.Add<T>();
        (builder._listData, builder._commonData, builder._prefab, builder._root) = (data1, data2, prefab, root);
        (builder._w, builder._h, builder._p) = (width, height, 0);
        (builder._dgPnl, builder._dgObj, builder._lastCreate) = (null, null, null);
        return builder;
    }

    private void AddCard(object item)
    {
        if (CreateCard(item) is not { } card)
            return;
        ((ICard)card).Init(item, _commonData, _p);
        if (_dgPnl != null)
            WyxUIUtility.SetDraggablePanel(card, _dgPnl);
        else
            card.Get<DragObject>()?.Target = _dgObj;
        _lastCreate = card.Object;
    }
}
