/*
 * Stores the three forces' strengths and the guild's force in the shared war data. Codes -2 and -1
 * are refused in red with Leave as the next step, the former with a time made from "power_ts"; any
 * other failure gives no text and changes nothing here.
 */
namespace Vantor.Wars;

/// <summary>The three forces' strengths and the player's guild's force.</summary>
public sealed class EvtCityWar2GetPowers(Action<CW2Reply>? answered) : CW2Request("union.getPowers", answered)
{
    protected override CW2Reply Answer(int code)
    {
        switch (code)
        {
            case -2:
                return RefusedRed(
                    string.Format(L.CW_GetCitysError02, Until(RecvData.GetLong("power_ts"))),
                    CW2Next.Leave
                );
            case -1:
                return RefusedRed(L.CW_GetCitysError01, CW2Next.Leave);
            case 0:
                Data.ApplyPowers(RecvData);
                Data.mUnionForce = CityWar2Data.ForceOf(RecvData.GetInt("u_power_id", -1));
                return CW2Reply.Granted;
            default:
                return Refused(null);
        }
    }
}
