namespace Vantor.Net;

/// <summary>Reports the end of a paid revenge.</summary>
public sealed class EvtBattleEndSRevenge : PaidBattleEnd
{
    public EvtBattleEndSRevenge(int stars, bool realStart, Action<BattleEnd> settled)
        : base("api.endSRevenge", stars, realStart, settled)
    {
        if (realStart)
            AddData("realstart", 1);
    }
}
