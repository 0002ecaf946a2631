/*
 * Adds the ranking's type to the common paid report, as "ctyp" when the raid really started and as
 * "type" in the short form.
 */
namespace Vantor.Net;

/// <summary>Reports the end of a challenge.</summary>
public sealed class EvtBattleEndChallenge : PaidBattleEnd
{
    public EvtBattleEndChallenge(int stars, RaidProgress? progress, Action<BattleEnd> settled)
        : base("api.endChallenge", stars, progress, settled) =>
        AddData(
            progress is not null ? "ctyp" : "type",
            EvtBattleChallenge.RankingType(VZPlayerManager.instance.isSingleChallenge)
        );
}
