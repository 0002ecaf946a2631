namespace Vantor.Guild;

// TODO(guild): send the request and read its reply.
/// <summary>Reports how full the guild castle is.</summary>
public class EvtUpdateSoldierVol
{
    public EvtUpdateSoldierVol(int curVol, int totalVol) { }
}
