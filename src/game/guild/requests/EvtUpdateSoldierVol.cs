namespace Vantor.Guild;

/// <summary>Reports how full the guild castle is. The reply carries nothing.</summary>
public class EvtUpdateSoldierVol : CommonWWWEvent
{
    public EvtUpdateSoldierVol(int curVol, int totalVol)
        : base("union.updateSoldierVol")
    {
        AddData("cur_vol", curVol);
        AddData("total_vol", totalVol);
    }
}
