namespace Vantor.Net;

/// <summary>Reports the end of a challenge.</summary>
public sealed class EvtBattleEndChallenge : PaidBattleEnd
{
    public EvtBattleEndChallenge(int stars, bool realStart, Action<BattleEnd> settled)
        : base("api.endChallenge", stars, realStart, settled) =>
        AddData(
            realStart ? "ctyp" : "type",
            EvtBattleChallenge.RankingType(VZPlayerManager.instance.isSingleChallenge)
        );
}
