using Quorvane.Replay;

namespace Vantor.Playtest;

// Steps for watching replays.
public sealed partial class GameSession
{
    public VZReplaySceneManager Replay => (VZReplaySceneManager)VZSceneManager.Active!;

    /// <summary>The entries of a log page, as the server gives them.</summary>
    public List<Record> FetchLog(ResultClass page)
    {
        MsgGetResult.GetResult(page, _ => { });
        Settle();
        return Manager.Instance.GetRecords(page);
    }

    /// <summary>Asks for a replay as a card of the log does, and returns when it has started or been refused.</summary>
    public void OpenReplay(string battleId)
    {
        bool covered = false;
        CloudFadeUI.FadeIn(() =>
        {
            VZPlayerManager.instance.battleData.BattleID = battleId;
            QVGameManager.SetBattleType(QVGameManager.BattleType.NormalBattle);
            VZGameManager.instance.BuildToReplay();
            covered = true;
        });
        Until(() => covered && !QVGameManager.instance.isLock);
    }

    /// <summary>Plays the running replay to its end, at 1, 2 or 4 times its speed.</summary>
    public void FinishReplay(int speed = 1)
    {
        Until(() => Replay.IsPlaying && !CloudFadeUI.IsActive, what: "the replay to start");
        while (Time.Scale < speed && Replay.BattleState != VZHighLimitSceneManger.State.Ended)
            VZGameManager.instance.ReplayUI.OnClickScaleSpeed();
        Until(() => Replay.BattleState == VZHighLimitSceneManger.State.Ended, seconds: 240, what: "the replay to end");
    }

    public void LeaveReplay()
    {
        Click("ReplayUI/BottomLeft/Return");
        Until(() => VZSceneManager.Active == Home && !CloudFadeUI.IsActive);
        Settle();
    }
}
