using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quorvane;

namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    private const int Unregistered = -1;

    protected readonly Manger<ILogicObject> _logicUnits = [];

    // The unit of each slot and its kind, noted when it registers. Nearly all units are map objects, shots and spells
    // of many kinds, and the walk calls them through their class: an interface call that meets that many kinds costs
    // far more, and so does a type test down their deep tree. An entry that is out of date fails the identity test.
    private ILogicObject?[] _unitAt = [];
    private UnitKind[] _kindAt = [];
    private static readonly ConcurrentDictionary<Type, bool> _standingKinds = new();
    private readonly bool _notesUpdates;

    protected VZSceneManager()
    {
        MethodInfo? noted = GetType()
            .GetMethod(nameof(OnUnitUpdated), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(ILogicObject)]);
        _notesUpdates = noted?.DeclaringType != typeof(VZSceneManager);
    }

    private enum UnitKind : byte
    {
        Other,
        MapObject,

        /// <summary>
        /// A map object whose kind keeps the plain step and state, as walls and the other buildings that only stand,
        /// most of a fight's map objects: the walk takes its step itself.
        /// </summary>
        StandingMapObject,
        Behaviour,
        LogicObject,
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
        int slot = lo.MangerIndex = _logicUnits.Feed(lo);
        if (slot >= _unitAt.Length)
        {
            Array.Resize(ref _unitAt, Math.Max(64, 2 * slot));
            Array.Resize(ref _kindAt, _unitAt.Length);
        }
        _unitAt[slot] = lo;
        _kindAt[slot] = lo switch
        {
            QVObject mapObject => _standingKinds.GetOrAdd(mapObject.GetType(), StandsOnly)
                ? UnitKind.StandingMapObject
                : UnitKind.MapObject,
            AbstractLogicBehaviour => UnitKind.Behaviour,
            AbstractLogicObject => UnitKind.LogicObject,
            _ => UnitKind.Other,
        };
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
        Array.Clear(_unitAt);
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
            int slot = walk.Slot;
            UnitKind kind =
                slot < _unitAt.Length && ReferenceEquals(_unitAt[slot], unit) ? _kindAt[slot] : UnitKind.Other;
            LogicState state;
            if (kind == UnitKind.StandingMapObject && !_notesUpdates)
            {
                QVObject standing = Unsafe.As<QVObject>(unit);
                state = standing.StandingLogicState;
                if (state == LogicState.Running)
                {
                    standing.UpdateExtraStates();
                    continue;
                }
            }
            else
            {
                state = kind switch
                {
                    UnitKind.MapObject or UnitKind.StandingMapObject => Unsafe.As<QVObject>(unit).LogicState,
                    UnitKind.Behaviour => Unsafe.As<AbstractLogicBehaviour>(unit).LogicState,
                    UnitKind.LogicObject => Unsafe.As<AbstractLogicObject>(unit).LogicState,
                    _ => unit.LogicState,
                };
            }
            switch (state)
            {
                case LogicState.Running:
                    switch (kind)
                    {
                        case UnitKind.MapObject or UnitKind.StandingMapObject:
                            Unsafe.As<QVObject>(unit).UpdateLogic();
                            break;
                        case UnitKind.Behaviour:
                            Unsafe.As<AbstractLogicBehaviour>(unit).UpdateLogic();
                            break;
                        case UnitKind.LogicObject:
                            Unsafe.As<AbstractLogicObject>(unit).UpdateLogic();
                            break;
                        default:
                            unit.UpdateLogic();
                            break;
                    }
                    OnUnitUpdated(unit);
                    break;
                case LogicState.Finished:
                    _logicUnits.Eat(slot);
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
