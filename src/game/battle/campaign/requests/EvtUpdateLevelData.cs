using static Vantor.Battle.CampaignCall;

namespace Vantor.Battle;

/// <summary>Reports the result of a campaign stage.</summary>
public sealed class EvtUpdateLevelData : CommonWWWEvent
{
    private const int NoEnergy = -1;
    private const int CampaignStarsAchievement = 3;

    private readonly int _s;
    private readonly int _idxdif;

    public EvtUpdateLevelData(VZBattleSceneManager scene)
        : base(Api)
    {
        AddData("m", (int)Method.StageResult);
        (_s, _idxdif) = (scene.star, QVGameManager.instance.single);
        AddData("gold", scene.goldPlundered);
        AddData("oil", scene.foodPlundered);
        AddData("star", _s);
        AddData("id", RuntimeSingle.Unpack(_idxdif, out int dif));
        AddData("dif", dif);
    }

    public override void response(int code)
    {
        Quorvane.Item? found = null;
        if (code is 0 or NoEnergy)
            ReadResources();
        if (code == 0)
        {
            found = VZItemDataManager.CollectLoots(this, "items", popupTip: null)?.FirstOrDefault();
            CountResult();
        }
        else if (code == NoEnergy)
            PopupTips.Push(L.IET_EMPIRECHALL_NOCOUNT);
        else
            base.response(code);

        BattleReports.ResultWindow?.ResultCome(code == 0, found, 1);
        BattleReports.ResultWindow?.AfterResult();
    }

    private void ReadResources()
    {
        MePlayerData me = VZPlayerManager.Me;
        me.InitGold(Math.Clamp(GetInteger("gold"), 0, me.GetGoldMax()), ChangeReason.StageLoot);
        me.InitFood(Math.Clamp(GetInteger("oil"), 0, me.GetFoodMax()), ChangeReason.StageLoot);
    }

    private void CountResult()
    {
        // Full energy does not recover, so the wait for the next point begins now.
        if (Campaign.CurrentEnergy-- >= Campaign.MaxEnergy)
            Campaign.LastRecoverTime = (uint)QVGlobal.ServerTimeStamp;
        BattleChooseUI.RefreshEnergyString(true);

        int idx = RuntimeSingle.Unpack(_idxdif, out int dif);
        Campaign.Record(idx, dif, _s);
        if (dif == SinglePlayData.NORMAL)
            AchievementPreData.UpdateAchievementMax(CampaignStarsAchievement, Campaign.NormalStar);
        if (_s > 0)
            RuntimeTask.OnSingleComplete(idx, dif);
        FlurryManager.LogEvent(FlurryManager.EventType.SingleChallenge, $"{idx}_{dif}", $"{_s > 0}", TownLevel);
    }
}
