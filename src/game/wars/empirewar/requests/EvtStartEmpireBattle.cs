namespace Vantor.Wars;

/// <summary>
/// Starts a raid on an enemy castle, once the battle scene is ready, with the raider's slots and guild techs as the
/// battle holds them. The answer gets the code, why the raid was refused, and the castle's village to load when it was
/// granted.
/// </summary>
public sealed class EvtStartEmpireBattle : CommonWWWEvent
{
    public const int UnderAttack = -3;

    private const QVObjectID GuildCastleTroops = (QVObjectID)99;

    private readonly Action<int, string?, JsonObject?> mCallback;

    public EvtStartEmpireBattle(
        IEnumerable<QVObjectID> slots,
        int techAttack,
        int techDefence,
        Action<int, string?, JsonObject?> callback
    )
        : base("union.warBStart")
    {
        mCallback = callback;
        var ids = slots.ToList();
        AddData("id", VZPlayerManager.instance.Opponent.GUID);
        AddData("hero_count", ids.Count(IsHero));
        AddData("unit_count", ids.Count(id => id != GuildCastleTroops && !IsHero(id)));
        AddData("skill_attack", techAttack);
        AddData("skill_defence", techDefence);
        AddData("seed", VZPlayerManager.instance.battleData.RandSeed);
    }

    /// <summary>What the player is told when the granted castle's village cannot be read.</summary>
    public static string Unreadable => string.Format(L.IBT_BossBattleStartErr, 0);

    public static bool IsHero(QVObjectID id) => (int)id is >= 601 and <= 611;

    public override void response(int code)
    {
        if (code != 0)
        {
            mCallback(code, Refusal(code), null);
            return;
        }
        BattleData battle = VZPlayerManager.instance.battleData;
        battle.BattleID = GetString("battle_id");
        ResetBattle(battle);
        mCallback(code, null, RecvData);
    }

    /// <summary>An empire raid stakes no honour.</summary>
    public static void ResetBattle(BattleData battle)
    {
        int[] none = new int[4];
        (battle.AttackPoints, battle.BeAttackPoints, battle.BattleTime) = (none, none, 0);
        (battle.IsNPC, battle.EmpireMeleeAdd, battle.LeagueAdd) = (false, -1, 0);
    }

    private string Refusal(int code) =>
        code switch
        {
            -1 => L.CW_EWStartError01,
            -2 => L.CW_EWStartError02,
            UnderAttack => string.Format(
                L.CW_EWStartError03,
                QVUtility.ConvertToString((int)Math.Max(0, RecvData.GetLong("t") - QVGlobal.ServerTimeStamp))
            ),
            -4 => L.CW_EWStartError04,
            -5 => L.CW_EWStartError05,
            -6 => L.CW_EWStartError06,
            -7 => L.CW_EWStartError07,
            _ => string.Format(L.IBT_BossBattleStartErr, code),
        };
}
