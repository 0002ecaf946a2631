using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>The runs of rows that several kinds of machine share.</summary>
public static class StateRows
{
    /// <summary>Seek, then move, then on to <paramref name="afterMove"/>: the walk of every avatar.</summary>
    public static StateTable<T> Roam<T>(this StateTable<T> rows, QVStateID afterMove)
        where T : QVAvatar =>
        rows.Go(STATE_Gobal, MSG_RESERVED_Enter, STATE_Seek)
            .On(STATE_Seek, MSG_RESERVED_Enter, avatar => avatar.StateSeek())
            .Go(STATE_Seek, MSG_ChangeState, STATE_Move)
            .On(STATE_Move, MSG_RESERVED_Update, avatar => avatar.StateMove())
            .Go(STATE_Move, MSG_ChangeState, afterMove);

    /// <summary>The battle cycle that troops and heroes share: seek, move, attack, and the states that interrupt it.</summary>
    public static StateTable<T> Fight<T>(this StateTable<T> rows)
        where T : Army =>
        rows.Harm()
            .Roam(STATE_Attack)
            .On(STATE_Move, MSG_RESERVED_Enter, army => army.StateEnterMove())
            .On(STATE_Attack, MSG_RESERVED_Enter, army => army.StateAttack())
            .Hold(STATE_Attack, MSG_RESERVED_Update)
            .On(STATE_Idle, MSG_RESERVED_Enter, army => army.StateIdle())
            .Go(STATE_Idle, MSG_ChangeState, STATE_Destroy)
            .On(STATE_Ice, MSG_RESERVED_Enter, (army, msg) => army.StateIce(msg))
            .On(STATE_HitFly, MSG_RESERVED_Enter, (army, msg) => army.StateHitFly(msg))
            .On(STATE_Airborne, MSG_RESERVED_Enter, (army, msg) => army.StateAirborne(msg));

    /// <summary>The village round: seek, walk, rest, and again. Attacks have no effect.</summary>
    public static StateTable<T> Stroll<T>(this StateTable<T> rows, Action<T> rest)
        where T : QVAvatar =>
        rows.Roam(STATE_Idle)
            .Hold(STATE_Move, MSG_RESERVED_Enter)
            .On(STATE_Idle, MSG_RESERVED_Enter, rest)
            .Go(STATE_Idle, MSG_ChangeState, STATE_Seek);

    /// <summary>A building that fights back: it seeks while it seeks and attacks what it finds.</summary>
    public static StateTable<T> Watch<T>(this StateTable<T> rows)
        where T : QVBuilding =>
        rows.Harm()
            .On(STATE_Seek, MSG_RESERVED_Enter, building => building.StateSeek())
            .On(STATE_Seek, MSG_RESERVED_Update, building => building.StateSeek())
            .Go(STATE_Seek, MSG_ChangeState, STATE_Attack)
            .Hold(STATE_Attack, MSG_RESERVED_Update)
            .On(STATE_Upgrade, MSG_RESERVED_Enter, building => building.StateUpgrade());

    /// <summary>The watch of a building in battle: idle, seek, attack, and back to idle after an upgrade.</summary>
    public static StateTable<T> Guard<T>(this StateTable<T> rows, Action<T> attack)
        where T : QVBuilding =>
        rows.Watch()
            .On(STATE_Idle, MSG_RESERVED_Enter, building => building.StateIdle())
            .Go(STATE_Idle, MSG_ChangeState, STATE_Seek)
            .On(STATE_Attack, MSG_RESERVED_Enter, attack)
            .Go(STATE_Upgrade, MSG_ChangeState, STATE_Idle);
}
