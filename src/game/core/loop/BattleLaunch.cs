using static Vantor.Core.GameMode;
using BattleType = Vantor.Core.QVGameManager.BattleType;

namespace Vantor.Core;

/// <summary>
/// Launching a battle from the village: a request where the kind needs one, its reply, the clouds, the mode switch;
/// and what the screen does with the answer of a raid's or a league battle's search.
/// </summary>
public sealed class BattleLaunch(QVGameManager game)
{
    private const int StarResults = 4;
    private const int TargetUnavailable = -3;

    /// <summary>Keeps a second attack from starting while the first one's request is out.</summary>
    public bool isBtnLock;

    private Quorvane.EvtStartBossBattle? evtSBB;

    /// <summary>The clouds close over the village on the way to a battle of the kind given, granted where it had to be.</summary>
    public event Action<BattleType>? FadingToBattle;

    /// <summary>Takes revenge for the logged battle <paramref name="battleID"/>.</summary>
    public void AttackPlayerWithID(string uid, string battleID) =>
        Launch<EvtAttackAppointPlayer>(
            BattleType.AppointBattle,
            locks: true,
            request => request.setData(uid, battleID)
        );

    public void TryBattleAttackPlayerWithID(string uid, Action<int, int>? callback) =>
        Launch<EvtTryBattle>(BattleType.TryBattle, locks: true, request => request.setData(uid, callback));

    public void StartChallengeBattle(string uid, bool single) =>
        Launch<EvtBattleChallenge>(BattleType.ChallengeBattle, locks: false, request => request.setData(uid, single));

    /// <summary>
    /// Sends the request that starts a battle of a kind, read by the chain that sent it. Nothing else may start while
    /// the answer is out, for a visit begun meanwhile would close the match it opens; one that locks also keeps a
    /// second attack from starting.
    /// </summary>
    private void Launch<T>(BattleType type, bool locks, Action<T> fill)
        where T : WWWMessage, new()
    {
        if (locks && !TakeButtonLock(type))
            return;
        ProcessingMask.Show();
        if (!locks)
            game.Battles.SetBattleType(type);
        var request = new T();
        fill(request);
        WorseAgent.PushMessage(request);
    }

    public void StartSuperRevenge(string uid, string battleid)
    {
        game.Battles.SetBattleType(BattleType.SuperRevenge);
        _ = new EvtSuperRevenge(
            uid,
            battleid,
            ProcessingMask.Until<int, string?>(
                (code, refusal) =>
                {
                    if (refusal is not null)
                        ReplyTips.Failure(refusal);
                    if (code == 0)
                        GotoChallengeBattle();
                }
            )
        );
    }

    public void StartBossBattle(string targetID) =>
        evtSBB = new Quorvane.EvtStartBossBattle(
            ProcessingMask.Until<Quorvane.EvtStartBossBattle.Answer>(BossBattleAnswered),
            targetID
        );

    private void BossBattleAnswered(Quorvane.EvtStartBossBattle.Answer answer)
    {
        isBtnLock = false;
        if (answer.Refusal is { } refusal)
            PopupTips.Push(refusal);
        if (answer.Code == 0 && answer.Refusal is null)
            GotoBossBattle(answer.Land);
    }

    public void GotoBossBattle(int landMode)
    {
        if (!Enum.IsDefined((PutAreaMode)landMode))
            throw new ArgumentException("Unknown PAM: " + landMode);
        game.Battles.SetBattleType(BattleType.BossBattle, (PutAreaMode)landMode);
        FadeToBattle();
    }

    public void GotoEmpireBattle()
    {
        if (TakeButtonLock(BattleType.EmpireBattle))
            FadeToBattle();
    }

    public void GoCityBattle(CWCityData city, int[] pathList)
    {
        ProcessingMask.Show();
        VZPlayerManager.instance.CityBattleCityData = city;
        _ = new EvtCityWarBeginAttack(city, pathList, OnCityAttackReply);
    }

    public void OnMapBattleClick() => FadeFromWarMap(BattleType.CityBattle, VZGameManager.instance.BuildToCityBattle);

    public void OnWarBattleClick() => FadeFromWarMap(BattleType.WarBattle, VZGameManager.instance.BuildToWarBattle);

    public void GotoChallengeBattle() => FadeToBattle();

    public void OnTryFriendBattleClick() => FadeToBattle();

    public void RevengeConfirmed(string oldBattleId)
    {
        SetRevengeFlag(oldBattleId);
        FadeToBattle();
    }

    public static void SetRevengeFlag(string? battleId)
    {
        Quorvane.Replay.Manager log = Quorvane.Replay.Manager.Instance;
        if (
            string.IsNullOrEmpty(battleId)
            || log.GetRecord(battleId) is not { Type: not Quorvane.Replay.BattleType.Revenged } record
        )
            return;
        record.Type = Quorvane.Replay.BattleType.Revenged;
        log.SaveResults();
    }

    public void LoadBossMapData()
    {
        evtSBB?.LoadBossMap();
        evtSBB = null;
    }

    private bool TakeButtonLock(BattleType type)
    {
        if (isBtnLock)
            return false;
        isBtnLock = true;
        game.Battles.SetBattleType(type);
        return true;
    }

    private void FadeToBattle()
    {
        FadingToBattle?.Invoke(game.Battles.battleType);
        CloudFadeUI.FadeIn(() =>
        {
            VZGameManager.instance.BuildToBattle();
            isBtnLock = false;
        });
    }

    private void FadeFromWarMap(BattleType type, Action edge)
    {
        game.Battles.SetBattleType(type);
        CloudFadeUI.FadeIn(() =>
        {
            BattleChooseUI.UnLoad();
            edge();
        });
    }

    private void OnCityAttackReply(EvtCityWarBeginAttack reply)
    {
        ProcessingMask.Hide();
        if (reply.Refusal is { } refusal)
        {
            PopupTips.Push(refusal);
            return;
        }
        QVGameManager.Opponent.GUID = reply.HolderUid;
        VZPlayerManager.instance.CityBattleHP = reply.Defense;
        // A city attack stakes no honour; the last raid's stakes would price its stars.
        BattleData battle = VZPlayerManager.instance.battleData;
        battle.AttackPoints = battle.BeAttackPoints = new int[StarResults];
        OnMapBattleClick();
    }

    internal void OnRevengeReply(EvtAttackAppointPlayer reply)
    {
        ProcessingMask.Hide();
        if (reply.getData())
        {
            PrepareBattle(reply.opponet_id, reply.battle_attack_id, reply.attackPoints, reply.beAttackPoints);
            RevengeConfirmed(reply.battle_id);
            return;
        }
        isBtnLock = false;
        if (reply.Avenged)
            ReplyTips.Plain(L.IET_Revenged);
        ShowTip(RevengeRefusal(reply.target_status, reply.time));
    }

    /// <summary>Why a revenge cannot start, from the status that the server gave its target; null for none.</summary>
    public static string? RevengeRefusal(string? status, int shieldSeconds) =>
        status switch
        {
            "online" => L.SCM_NOATTACKFORONLINE,
            "onattack" => L.SCM_NOATTACKFORUNDERATTACK,
            "onshield" => string.Format(L.SCM_NOATTACKFORSHIELD, QVUtility.ConvertToString(shieldSeconds)),
            _ => null,
        };

    internal void OnPracticeReply(EvtTryBattle reply)
    {
        ProcessingMask.Hide();
        isBtnLock = false;
        if (!reply.getData())
        {
            // A practice too soon is told as a wait, not as a failure.
            string? refusal = reply.Refusal;
            if (refusal is not null && reply.time != 0)
                ReplyTips.Plain(refusal);
            else if (refusal is not null)
                ReplyTips.Failure(refusal);
            return;
        }
        var noStakes = new int[StarResults];
        PrepareBattle(reply.opponet_id, reply.battle_id, noStakes, noStakes);
        OnTryFriendBattleClick();
    }

    internal void OnChallengeReply(EvtBattleChallenge reply)
    {
        ProcessingMask.Hide();
        if (!reply.getData())
        {
            ShowTip(ChallengeRefusal(reply.retCode, reply.errCode));
            return;
        }
        EmpireAndRankUI.SendMsg("OnCloseClick", null);
        ChallengeBattleUI.instance?.OnCloseClick();
        VZPlayerManager.instance.isSingleChallenge = reply.isSingle;
        PrepareBattle(reply.opponet_id, reply.battle_id, reply.attackPoints, reply.beAttackPoints);
        GotoChallengeBattle();
    }

    internal static string? ChallengeRefusal(int code, int reason) =>
        code switch
        {
            TargetUnavailable when reason is >= 2 and <= 5 => L.GetString($"IBT_ChallengeTips{-code}{reason}"),
            >= -11 and <= -1 => L.GetString($"IBT_ChallengeTips{-code}"),
            _ => null,
        };

    internal static void PrepareBattle(string opponentId, string battleId, int[] attackPoints, int[] beAttackPoints)
    {
        QVGameManager.Opponent.GUID = opponentId;
        BattleData battle = VZPlayerManager.instance.battleData;
        battle.BattleID = battleId;
        battle.AttackPoints = attackPoints;
        battle.BeAttackPoints = beAttackPoints;
        battle.BattleTime = 0;
        battle.EmpireMeleeAdd = -1;
        battle.IsNPC = false;
    }

    private static void ShowTip(string? tip)
    {
        if (tip != null)
            PopupTips.Push(tip);
    }

    /// <summary>The one handler of a raid search, whichever screen asked: a found village loads, else the player is told.</summary>
    internal void OnRaidSearch(EvtSearchOpponent.Search found, string opponent)
    {
        // A search that the player has left behind leads nowhere.
        if (game.Modes.toMode is not (MODE_Battle or MODE_CITY_Battle or MODE_PVP or MODE_WAR))
            return;
        switch (found)
        {
            case EvtSearchOpponent.Search.Found:
                game.Loading.OnOpponentSearched(opponent);
                return;
            case EvtSearchOpponent.Search.OutOfStep:
                QVGlobal.instance.MessageNeedReset(L.WM_STATUS_ERROR);
                break;
            default:
                NoOpponent(found == EvtSearchOpponent.Search.NobodyFound ? L.IRT_NO_OPPONENT : L.IRT_NO_OPPONENT3);
                break;
        }
        game.Modes.isLock = false;
    }

    internal void SearchLeagueOpponent() =>
        _ = new EvtLeagueSearchOpponent(ProcessingMask.Until<EvtLeagueSearchOpponent, int>(OnLeagueSearch));

    private void OnLeagueSearch(EvtLeagueSearchOpponent reply, int code)
    {
        if (!game.Alive() || game.Modes.toMode != MODE_Battle)
            return;
        game.Modes.isLock = false;
        if (code != 0)
        {
            NoOpponent(reply.Explain(code));
            return;
        }
        PrepareBattle(reply.Opponent, reply.BattleId, [], []);
        VZPlayerManager.instance.battleData.EmpireMeleeRemain = -1;
        game.Loading.OnOpponentSearched(reply.Opponent);
    }

    /// <summary>Says why there is no battle, and then leads back to the village.</summary>
    private static void NoOpponent(string why) => DialogUI.InitSimpleA(VZGameManager.instance.BattleToBuild, why);
}
