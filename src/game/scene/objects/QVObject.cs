using System.Runtime.CompilerServices;

namespace Vantor.Scene;

/// <summary>The base of everything that stands or walks on the map.</summary>
public abstract partial class QVObject : Component, ILogicObject
{
    public QVObjectID objectID;
    public int uID;
    public QVStateID mCurState;
    public QVStateMachine? mStateMachine;

    /// <summary>The height of the overhead widgets above the object.</summary>
    public float mUIYOffset;
    protected int mArmorValue;

    public int level { get; set; }
    public int totalHP { get; set; }
    public int curHP { get; set; }

    /// <summary>What the next upgrade is paid with.</summary>
    public Resource upgradeResource { get; set; }
    public int upgradeCost { get; set; }

    /// <summary>Seconds that the next upgrade takes.</summary>
    public int upgradeTime { get; protected set; }

    /// <summary>The display name.</summary>
    public string name { get; protected set; } = "";
    public AttackComponent? attackComponent { get; protected internal set; }
    public virtual int MangerIndex { get; set; }
    public virtual int armor => mArmorValue;

    public QVStateID State
    {
        get => mCurState;
        set => mCurState = value;
    }

    public abstract UIDClass uIDClass { get; }

    /// <summary>The address that messages use.</summary>
    public int ClassifiedUID => QVUtility.CreateClassifiedUID(uIDClass, uID);

    public virtual SceneObject? MovingBody => LogicState == LogicState.Running ? Object : null;

    public virtual LogicState LogicState => StandingLogicState;

    /// <summary>The state of a map object whose kind keeps the plain <see cref="LogicState"/>.</summary>
    internal LogicState StandingLogicState =>
        this.Alive() && Object.ActiveInTree && mCurState != QVStateID.STATE_Destroy
            ? LogicState.Running
            : LogicState.Finished;

    public Vector3 Position
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Object.Position;
        set => Object.Position = value;
    }

    public bool isHealth => curHP == totalHP;

    public bool IsActable =>
        mCurState is not (QVStateID.STATE_Destroy or (>= QVStateID.STATE_Failure and <= QVStateID.STATE_Transform));

    /// <summary>The local height of the centre of gravity.</summary>
    public virtual float LocalCH => mUIYOffset * 0.5f;

    public Vector3 WorldCofG => Position + new Vector3(0, LocalCH, 0);

    /// <summary>What hits and shots aim at.</summary>
    public virtual SceneObject HitTrans => Object;

    /// <summary>Sets the object up from its saved record.</summary>
    public abstract void Init(ObjectData data);

    /// <summary>Reads the table rows of the object's kind and level.</summary>
    public virtual void InitWithPredefinedData() { }

    /// <summary>The point from which <paramref name="obj"/> attacks this object, coming from a walking cell or from none.</summary>
    public abstract Vector3 GetAttackPosition(QVObject obj, MapPos startPos);

    public virtual void UpdateLogic() => UpdateExtraStates();

    /// <summary>The whole step of a map object whose kind keeps the plain <see cref="UpdateLogic"/>.</summary>
    internal void UpdateExtraStates()
    {
        if (mExtraStates?.UpdateLogic(Time.Delta) == 0)
            ClearExStates();
    }

    public virtual void OnLogicClear() { }

    /// <summary>Gives back the object's overhead widgets.</summary>
    public virtual void Clear() => ClearHealthBar();

    public virtual AdvAttackComponent? UpgradeAttackComponent()
    {
        AdvAttackComponent? upgraded = attackComponent?.Upgrade();
        attackComponent = upgraded;
        return upgraded;
    }

    /// <summary>Adds a machine to the scene object and makes it this object's, in place of any earlier one.</summary>
    public T AttachMachine<T>()
        where T : QVStateMachine, new()
    {
        T machine = Object.GetOrAdd<T>();
        mStateMachine = machine;
        return machine;
    }

    public void SetStateMachine(QVStateMachine? machine) => mStateMachine = machine;

    public QVStateMachine? GetStateMachine() => mStateMachine;

    public bool ProcessStateMachine(QVStateID stateID, QVMessage msg) => mStateMachine?.Process(stateID, msg) ?? false;

    public virtual void StateIdle()
    {
        mCurState = QVStateID.STATE_Idle;
        target = null;
        subTarget = null;
    }

    public virtual void StateSeek()
    {
        mCurState = QVStateID.STATE_Seek;
        FindTarget();
    }

    public virtual void StateAttacked(AttackMsg msg) => GetDamaged(msg);

    public virtual void StateDestory(int senderID)
    {
        mCurState = QVStateID.STATE_Destroy;
        ClearHealthBar();
        if (heroFightTips.Alive())
            heroFightTips.Clear();
        TellToReseek(CopyAttackers());
        ForgetAttackers();
        ClearExStates();
    }

    protected override void OnDestroy() => Clear();
}
