/*
 * Builds the world from the answer's cities, then applies the player's own state to it. Every
 * failure, whether by code or by unusable data, is refused with Leave as the next step, so the
 * caller sees a grant only when both parts were accepted.
 */
namespace Vantor.Wars;

/// <summary>The world's cities and the player's own state; the map enters on a good answer.</summary>
public sealed class EvtCityWar2RequestCities(Action<CW2Reply>? answered) : CW2Request("union.getPowerCities", answered)
{
    protected override CW2Reply Answer(int code) =>
        code switch
        {
            0 => ReadCities(),
            -1 => NotStarted,
            Busy => Refused(L.CW_ReachCityError66, CW2Next.Leave),
            -2 => Refused(string.Format(L.CW_GetCitysError02, Until(RecvData.GetLong("power_ts"))), CW2Next.Leave),
            // An unknown refusal would leave the cloud up over nothing.
            _ => Refused(L.CW_GetUnionLeadboardError, CW2Next.Leave),
        };

    /// <summary>
    /// Used both for code -1 and for a good answer whose city list builds an empty world.
    /// </summary>
    private CW2Reply NotStarted => Refused(L.CW_GetCitysError01, CW2Next.Leave);

    private CW2Reply ReadCities()
    {
        var data = Data;
        var cities = RecvData.GetObjects("cities").ToList();
        var built = data.InitWorld(cities, 0, out _);
        if (built == CityWar2Data.WorldBuild.Empty)
            return NotStarted;
        if (built == CityWar2Data.WorldBuild.BrokenLinks)
            return Refused(L.CW_GetUnionLeadboardError, CW2Next.Leave);
        // Stamped once the world is built, even if the player's state is then rejected.
        data.mLastRequestAllCitiesTime = Time.Real;
        // A missing "user" is passed on as an empty object, leaving ApplyUser to accept or reject
        // it.
        if (!data.ApplyUser(RecvData.GetObject("user") ?? [], CityWar2Data.Now, Time.Real))
            return Refused(L.CW_LeftCityError01, CW2Next.Leave);
        return CW2Reply.Granted;
    }
}
