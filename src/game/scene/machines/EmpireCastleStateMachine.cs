using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>The guild castle in battle. It watches for attackers even while it is being upgraded.</summary>
public sealed class EmpireCastleStateMachine() : QVStateMachine<EmpireCastle>(Rows)
{
    private static readonly StateTable<EmpireCastle> Rows = new StateTable<EmpireCastle>()
        .Watch()
        .On(STATE_Idle, MSG_RESERVED_Enter, Rest)
        .On(STATE_Attack, MSG_RESERVED_Enter, castle => castle.StateAttack())
        .On(STATE_Upgrade, MSG_RESERVED_Update, castle => castle.StateSeek())
        .Go(STATE_Upgrade, MSG_ChangeState, STATE_Attack);

    /// <summary>A castle still letting its troops out stops and rests; any other looks for attackers.</summary>
    private static void Rest(EmpireCastle castle)
    {
        if (castle.sendArmy)
            castle.StateIdle();
        else
            StateTable<EmpireCastle>.SwitchTo(castle, STATE_Seek);
    }
}
