using static Vantor.Battle.CampaignCall;

namespace Vantor.Battle;

/// <summary>
/// Reports the result of a campaign stage: its stars and what was plundered, as the battle counted them. The answer
/// gets the code and the first item found.
/// </summary>
public sealed class EvtUpdateLevelData : CommonWWWEvent
{
    public const int NoEnergy = -1;
    private const int CampaignStarsAchievement = 3;

    private readonly int _s;
    private readonly int _idxdif;
    private readonly Action<int, Quorvane.Item?> _answered;

    public EvtUpdateLevelData(int star, int gold, int food, Action<int, Quorvane.Item?> answered)
        : base(Api)
    {
        _answered = answered;
        AddData("m", (int)Method.StageResult);
        (_s, _idxdif) = (star, QVGameManager.instance.single);
        AddData("gold", gold);
        AddData("oil", food);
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
            found = VZItemDataManager.CollectLoots(this, "items")?.FirstOrDefault();
            CountResult();
        }
        else if (code != NoEnergy)
            base.response(code);
        _answered(code, found);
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

        int idx = RuntimeSingle.Unpack(_idxdif, out int dif);
        Campaign.Record(idx, dif, _s);
        if (dif == SinglePlayData.NORMAL)
            AchievementPreData.UpdateAchievementMax(CampaignStarsAchievement, Campaign.NormalStar);
        if (_s > 0)
            RuntimeTask.OnSingleComplete(idx, dif);
        FlurryManager.LogEvent(FlurryManager.EventType.SingleChallenge, $"{idx}_{dif}", $"{_s > 0}", TownLevel);
    }
}
