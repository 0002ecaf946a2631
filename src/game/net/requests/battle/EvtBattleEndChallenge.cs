namespace Vantor.Net;

/// <summary>Reports the end of a challenge.</summary>
public sealed class EvtBattleEndChallenge : PaidBattleEnd
{
    public EvtBattleEndChallenge(int stars, bool realStart)
        : base("api.endChallenge", stars, realStart) =>
        AddData(
            realStart ? "ctyp" : "type",
            EvtBattleChallenge.RankingType(VZPlayerManager.instance.isSingleChallenge)
        );
}
