namespace Vantor.Wars;

/// <summary>Collects the tax of the guild's cities. Only the crystals come back; the gold and food come by mail.</summary>
public sealed class EvtCityWarTaxAll : CommonWWWEvent
{
    private readonly Action<int>? mTaxed;
    private readonly long _lastTaxed;

    /// <param name="lastTaxed">The last collection before this one, from which the wait still runs if this one collects nothing.</param>
    public EvtCityWarTaxAll(int worldId, long lastTaxed, Action<int>? taxed)
        : base("union.getCityRewards")
    {
        (mTaxed, _lastTaxed) = (taxed, lastTaxed);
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
            player.mLastTaxAllTime = EventScore > 0 ? QVGlobal.ServerTimeStamp : _lastTaxed;
        // So that the inbox and its badge hold the tax's mail before it is opened.
        if (code == 0)
            QVGameManager.instance.UpdateAllMails(isLevelUp: false);
        if (IsValidCallback(mTaxed))
            mTaxed(EventScore);
        if (EventScore > 0)
            CityWarTips.LogReward(EventScore, "TaxAll");
    }
}
