namespace Vantor.Wars;

/// <summary>Collects the tax of the guild's cities. Only the crystals come back; the gold and food come by mail.</summary>
public sealed class EvtCityWarTaxAll : CommonWWWEvent
{
    private readonly Action<int>? mTaxed;

    public EvtCityWarTaxAll(int worldId, Action<int>? taxed)
        : base("union.getCityRewards")
    {
        mTaxed = taxed;
        AddData("map", worldId);
    }

    /// <summary>The crystals added.</summary>
    public int EventScore { get; private set; }

    public override void response(int code)
    {
        base.response(code);
        EventScore = JsonValue.ToInt(RecvData["event_score"], 0);
        EmpireTaskExtraData.EventScore += EventScore;
        if (CityWarData.Instance.mPlayerData is { } player)
            player.mLastTaxAllTime = QVGlobal.ServerTimeStamp;
        if (IsValidCallback(mTaxed))
            mTaxed(EventScore);
        if (EventScore > 0)
            CityWarTips.LogReward(EventScore, "TaxAll");
    }
}
