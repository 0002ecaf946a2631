namespace Vantor.Net;

/// <summary>Reports the end of a paid revenge.</summary>
public sealed class EvtBattleEndSRevenge : PaidBattleEnd
{
    public EvtBattleEndSRevenge(int stars, RaidProgress? progress, Action<BattleEnd> settled)
        : base("api.endSRevenge", stars, progress, settled)
    {
        if (progress is not null)
            AddData("realstart", 1);
    }
}
