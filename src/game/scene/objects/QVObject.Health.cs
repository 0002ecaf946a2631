/*
 * Applies hits and heals to an object's hit points and keeps its health bar, fight tips and timed
 * states, which are made on first use. GetDamaged turns an attack message into new hit points,
 * reports them to the task manager, stores them through UpdateHP and, when none are left, sends
 * the object the change to its destroyed state.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane;
using static Vantor.Buildings.HeroFightTips;

namespace Vantor.Scene;

public abstract partial class QVObject
{
    /// <summary>Fight tips rise from just above the health bar.</summary>
    private const float FightTipLift = 0.6f;

    protected HealthBar? mHealthBar;
    protected HeroFightTips? heroFightTips;
    /// <summary>
    /// Null while no timed state is held: AddExState fetches a set, and UpdateExtraStates gives it
    /// back when none is left running.
    /// </summary>
    protected ExtraStates? mExtraStates;

    /// <summary>Made on first use.</summary>
    public HealthBar HealthBar
    {
        get
        {
            if (!mHealthBar.Alive())
            {
                mHealthBar = Object.Add<HealthBar>();
                mHealthBar.Init(mUIYOffset, this);
            }
            return mHealthBar;
        }
    }

    public void GetDamaged(AttackMsg msg)
    {
        int damage = msg.damage;
        if (msg.isCrtical)
            UpdataFightTips(FightTipType.crtical, damage);
        // Rounds up: 10 damage at a reduction of 0.25 gives 7.5 and takes 8, while a heal of the
        // same size restores only 7.
        if (!msg.ignoreArmor)
            damage = (int)MathF.Ceiling((1 - QVUtility.DamageReduction(armor)) * damage);

        int hp = curHP - damage;
        // Told before the change: hp is not yet clamped and curHP still holds the old value.
        SptaskManager.Task.OnDamaged(msg, damage, hp, this);
        if (damage < 0)
        {
            UpdateHP(Math.Min(hp, totalHP));
            return;
        }
        // Zero damage also comes this way, which is how SendSelfDestoryMessage destroys an object
        // already at 0. The hit points are stored first because the state change below is
        // delivered at once.
        UpdateHP(Math.Max(hp, 0));
        if (hp <= 0)
            MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Destroy, msg.receiver, msg.sender);
    }

    public virtual void UpdateHP(int hp)
    {
        curHP = hp;
        HealthBar.UpdateHP(hp);
    }

    public virtual void UpdateShield(int shield) => HealthBar.UpdateShield(curHP, shield);

    public HeroFightTips GetFightTips() =>
        heroFightTips.Alive() ? heroFightTips : heroFightTips = Object.Add<HeroFightTips>();

    public void UpdataFightTips(FightTipType type, int value) => ShowFightTip(type, value, "");

    public void UpdataFightMessage(string text) => ShowFightTip(FightTipType.message, 0, text);

    public void UpdataFightAttUp(string text) => ShowFightTip(FightTipType.AttUp, 0, text);

    /// <summary>Starts the timed state, or refreshes it when it runs already; true when it is new.</summary>
    public bool AddExState(IExtraStateData data) =>
        (mExtraStates ??= ExtraStates.Manager.GetOne()).AddOrUpdate(data, this);

    public bool FindExState<T>(object cond, [NotNullWhen(true)] out T? state)
        where T : IExtraState => (state = ExtraStates.Find(mExtraStates, cond) as T) != null;

    public void ClearExStates()
    {
        // Dropped first: a state that stops may lead back here.
        (ExtraStates? states, mExtraStates) = (mExtraStates, null);
        if (states != null)
            ExtraStates.Manager.Recycle(states);
    }

    private void ShowFightTip(FightTipType type, int value, string text) =>
        GetFightTips().SetFightTips(type, mUIYOffset + FightTipLift, value, text);

    private void ClearHealthBar()
    {
        if (mHealthBar.Alive())
            mHealthBar.Clear();
    }
}
