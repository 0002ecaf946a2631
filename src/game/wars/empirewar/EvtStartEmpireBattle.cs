namespace Vantor.Wars;

/// <summary>
/// Starts a raid on an enemy castle, once the battle scene is ready. The answer gets the code and, unless the raid
/// began, why not.
/// </summary>
public sealed class EvtStartEmpireBattle : CommonWWWEvent
{
    public const int UnderAttack = -3;

    private const QVObjectID GuildCastleTroops = (QVObjectID)99;

    private readonly Action<int, string?> mCallback;

    public EvtStartEmpireBattle(VZBattleSceneManager scene, Action<int, string?> callback)
        : base("union.warBStart")
    {
        mCallback = callback;
        var slots = scene.military.Select(slot => slot.Id).ToList();
        AddData("id", VZPlayerManager.instance.Opponent.GUID);
        AddData("hero_count", slots.Count(IsHero));
        AddData("unit_count", slots.Count(id => id != GuildCastleTroops && !IsHero(id)));
        AddData("skill_attack", scene.GetUnionTech(true, true));
        AddData("skill_defence", scene.GetUnionTech(true, false));
        AddData("seed", VZPlayerManager.instance.battleData.RandSeed);
    }

    public static bool IsHero(QVObjectID id) => (int)id is >= 601 and <= 611;

    public override void response(int code)
    {
        mCallback(code, code == 0 && TryStart() ? null : Refusal(code));
    }

    /// <summary>False when the reply cannot make a village; then nothing of it stays.</summary>
    private bool TryStart()
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        battle.BattleID = GetString("battle_id");
        ResetBattle(battle);
        var raid = VZSceneManager.Active as VZBattleSceneManager;
        raid?.StartRecord();
        try
        {
            VZDataManager.instance.LoadEmpireMap(RecvData, setReinforce: true, preLoad: false);
            // Or the scouting clock would wait for a search that never comes, and the fight would not start by itself.
            raid?.OnOpponentFound();
            return true;
        }
        catch (Exception fault) when (EmpireMaps.IsUnreadable(fault))
        {
            Log.Warning($"The castle's village cannot be read: {fault.Message}");
            return false;
        }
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
