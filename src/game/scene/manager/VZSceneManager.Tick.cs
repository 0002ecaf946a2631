using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    private const int Unregistered = -1;

    protected readonly Manger<ILogicObject> _logicUnits = [];

    // The unit of each slot that is a map object, noted when it registers. Nearly all units are map objects of many
    // kinds, and the walk calls them through their class: an interface call that meets that many kinds costs far
    // more, and so does a type test down their deep tree. An entry that is out of date fails the identity test.
    private QVObject?[] _mapObjectAt = [];

    // Most map objects of a fight are walls and other buildings that only stand: their kinds keep the plain step and
    // state of a map object, which the walk then takes without calling through the class.
    private bool[] _standsAt = [];
    private static readonly ConcurrentDictionary<Type, bool> _standingKinds = new();
    private readonly bool _notesUpdates;

    protected VZSceneManager()
    {
        MethodInfo? noted = GetType()
            .GetMethod(nameof(OnUnitUpdated), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(ILogicObject)]);
        _notesUpdates = noted?.DeclaringType != typeof(VZSceneManager);
    }

    /// <summary>Called every frame. Village scenes follow it with <see cref="UpdateLogicUnits"/>.</summary>
    public virtual void UpdateLogic() => ServeQueues();

    /// <summary>Called every fixed step. Battle scenes follow it with <see cref="UpdateLogicUnits"/>.</summary>
    public virtual void FixedUpdateLogic() => ServeQueues();

    public void AddLogicObject(ILogicObject lo)
    {
        // A pooled shot can be fired again before the walk has dropped it. Its old slot must then age
        // as if a fresh shot had been used, or the battle would depend on how large the pool has grown.
        _logicUnits.Replace(lo, lo.MangerIndex, VacatedSlot.Marker);
        lo.MangerIndex = _logicUnits.Feed(lo);
        if (lo is QVObject mapObject)
        {
            if (lo.MangerIndex >= _mapObjectAt.Length)
            {
                Array.Resize(ref _mapObjectAt, Math.Max(64, 2 * lo.MangerIndex));
                Array.Resize(ref _standsAt, _mapObjectAt.Length);
            }
            _mapObjectAt[lo.MangerIndex] = mapObject;
            _standsAt[lo.MangerIndex] = _standingKinds.GetOrAdd(mapObject.GetType(), StandsOnly);
        }
    }

    public void RemoveLogicObject(ILogicObject lo)
    {
        if (lo.MangerIndex == Unregistered)
            return;
        _logicUnits.Eat(lo, lo.MangerIndex);
        lo.MangerIndex = Unregistered;
    }

    public void ClearLogicUnits()
    {
        foreach (ILogicObject unit in _logicUnits)
            unit.OnLogicClear();
        _logicUnits.Clear();
        Array.Clear(_mapObjectAt);
    }

    private static bool StandsOnly(Type kind) =>
        kind.GetMethod(nameof(QVObject.UpdateLogic), Type.EmptyTypes)?.DeclaringType == typeof(QVObject)
        && kind.GetProperty(nameof(QVObject.LogicState))?.GetMethod?.DeclaringType == typeof(QVObject);

    /// <summary>Advances the running units in slot order and drops the finished ones.</summary>
    protected void UpdateLogicUnits()
    {
        for (Manger<ILogicObject>.Enumerator walk = _logicUnits.GetEnumerator(); walk.MoveNext(); )
        {
            ILogicObject unit = walk.Current;
            QVObject? mapObject =
                walk.Slot < _mapObjectAt.Length && ReferenceEquals(_mapObjectAt[walk.Slot], unit)
                    ? _mapObjectAt[walk.Slot]
                    : null;
            if (mapObject != null && _standsAt[walk.Slot] && !_notesUpdates)
            {
                if (mapObject.StandingLogicState == LogicState.Running)
                {
                    mapObject.UpdateExtraStates();
                    continue;
                }
                _logicUnits.Eat(walk.Slot);
                unit.MangerIndex = Unregistered;
                continue;
            }
            switch (mapObject?.LogicState ?? unit.LogicState)
            {
                case LogicState.Running:
                    if (mapObject != null)
                        mapObject.UpdateLogic();
                    else
                        unit.UpdateLogic();
                    OnUnitUpdated(unit);
                    break;
                case LogicState.Finished:
                    _logicUnits.Eat(walk.Slot);
                    unit.MangerIndex = Unregistered;
                    break;
            }
        }
    }

    protected virtual void OnUnitUpdated(ILogicObject unit) { }

    private static void ServeQueues()
    {
        AStarPath.instance.UpdateLogic();
        MessageRouter.instance.UpdateLogic();
    }

    private sealed class VacatedSlot : ILogicObject
    {
        public static readonly VacatedSlot Marker = new();

        public LogicState LogicState => LogicState.Finished;
        public int MangerIndex { get; set; }
        public SceneObject? MovingBody => null;

        public void UpdateLogic() { }

        public void OnLogicClear() { }
    }
}
