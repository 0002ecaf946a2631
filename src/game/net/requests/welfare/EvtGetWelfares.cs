namespace Vantor.Net;

/// <summary>Loads the benefit offers that are open to the player, and reads them itself.</summary>
public sealed class EvtGetWelfares : WWWMessage
{
    /// <summary>The list is read in the background, without opening its window.</summary>
    public bool isPreRead;

    /// <summary>Runs once the offers are in the player's state, whatever the answer.</summary>
    public Action? Answered;

    public void setData(bool isPre)
    {
        isPreRead = isPre;
        AddData(ApiKey, "event.getWelfares");
    }

    public override void decode()
    {
        var offers = VZPlayerManager.instance.mWelfareDataList;
        offers.Clear();
        if (GetInteger("code") == 0)
            offers.AddRange(RecvData.GetObjects("data").Select(Read).OfType<WelfareData>());
        Answered?.Invoke();
    }

    private static WelfareData? Read(JsonObject entry)
    {
        var id = (QVObjectID)entry.GetInt("id");
        if (VZPlayerManager.instance.getWelfareConfigData(id) is not { } config)
            return null;
        return new WelfareData
        {
            mWelfareID = id,
            mConfigData = config,
            mWelfareEndLeftTime = entry.GetLong("end_time"),
            mRewardEndLeftTime = entry.GetLong("reward_time"),
            mCurScore = entry.GetInt("score"),
            mReceiveScore = entry.GetInt("get_score"),
            mStatus = (WelFareStatus)entry.GetInt("status"),
            mJoinRequire = entry.GetInt(
                id switch
                {
                    QVObjectID.WEL_Accumulative when entry.Has("reset") => "reset",
                    QVObjectID.WEL_Collect => "cnfId",
                    _ => "pay",
                }
            ),
        };
    }
}
