using Quorvane.Replay;
using BattleType = Vantor.Core.QVGameManager.BattleType;

namespace Vantor.Core;

// The record of the battle under way that the game keeps on disk: its end report as it would go now, so that a game
// that stops in the battle ends it at its next start as it stood.
public sealed partial class BattleReporter
{
    /// <summary>Seconds between two records while no order is carried out.</summary>
    private const float KeepInterval = 0.5f;

    private float _keptAgo;
    private int _keptOrders = -1;

    /// <summary>Keeps the record at once after an order, and every half second meanwhile for the damage and loot.</summary>
    private void KeepRecord(VZBattleSceneManager scene)
    {
        _keptAgo += Time.Delta;
        if (scene.OrdersCarried == _keptOrders && _keptAgo < KeepInterval)
            return;
        (_keptAgo, _keptOrders) = (0, scene.OrdersCarried);
        if (KeptEnd(scene) is var (api, report))
            BattleJournal.Keep(api, report);
    }

    /// <summary>The last record of a battle that ends, kept until its end report is answered.</summary>
    private void KeepLastRecord(VZBattleSceneManager scene)
    {
        _keptOrders = -1;
        if (scene.HasBattleStarted && KeptEnd(scene) is var (api, report))
            BattleJournal.Keep(api, report);
    }

    /// <summary>
    /// The end report of each kind of battle that the server counts as fought, with the whole battle so far, taken
    /// without touching the news that the next report carries. None for the battles that count nothing.
    /// </summary>
    private (string Api, JsonObject Report)? KeptEnd(VZBattleSceneManager bsm)
    {
        JsonObject report = [];
        PlayerData opponent = VZPlayerManager.instance.Opponent;
        if (IsRaid || battleType == BattleType.EmpireBattle)
            MsgInBattle.Fill(report, bsm.WholeProgress(), whole: true);
        if (UnsentRemovals() is { } removals)
            report["cmd"] = new JsonObject { ["tr"] = new JsonList { removals } };
        switch (battleType)
        {
            case BattleType.NormalBattle or BattleType.AppointBattle:
                SptaskManager.Task.Save(report);
                return ("replay.endBattle", report);
            case BattleType.ChallengeBattle:
                report["ctyp"] = EvtBattleChallenge.RankingType(VZPlayerManager.instance.isSingleChallenge);
                return ("api.endChallenge", report);
            case BattleType.SuperRevenge:
                return ("api.endSRevenge", report);
            case BattleType.EmpireBattle:
                report["op_id"] = opponent.GUID;
                return ("union.warBEnd", report);
            case BattleType.LeagueBattle:
                (report["id"], report["op"]) = (VZPlayerManager.instance.battleData.BattleID, opponent.GUID);
                (report["star"], report["score"]) = (bsm.star, bsm.score);
                return ("mission.endLeagueBattle", report);
            case BattleType.BossBattle:
                Quorvane.EvtInBossBattle.Fill(report, bsm.star, bsm.score, whole: true);
                return ("mission.endBossBattle", report);
            case BattleType.CityBattle:
                report["city_id"] = VZPlayerManager.instance.CityBattleCityData?.mCityId ?? 0;
                (report["score"], report["star"]) = (bsm.overallDamageRatio, bsm.star);
                return ("union.endAttack", report);
            default:
                return null;
        }
    }

    /// <summary>
    /// What was put down since the last report, whose removal from the storage no sync has carried: the only word of
    /// it in the battles whose reports name no deployment.
    /// </summary>
    private JsonList? UnsentRemovals()
    {
        JsonList run = [(int)ArmyDataEx2.DataType.StorageRemove];
        foreach (
            ArmyDataEx2 change in game.Sync.mTrainDataList.Where(change =>
                change.mDateType == ArmyDataEx2.DataType.StorageRemove
            )
        )
        {
            run.Add(QVUtility.TID_C2S(change.avatar_id));
            run.Add(change.num);
        }
        return run.Count > 1 ? run : null;
    }
}
