namespace Vantor.Wars;

/// <summary>The world's cities and the player's own state; the map enters on 0.</summary>
public sealed class EvtCityWar2RequestCities : CW2Request
{
    private readonly Action<int>? _callback;

    public EvtCityWar2RequestCities(Action<int>? callback)
        : base("union.getPowerCities") => _callback = callback;

    protected override void Answer(int code)
    {
        switch (code)
        {
            case 0:
                ReadCities();
                break;
            case -1:
                NotStarted();
                break;
            case Busy:
                Tip(L.CW_ReachCityError66);
                BackToChooser();
                break;
            case -2:
                Tip(string.Format(L.CW_GetCitysError02, Until(RecvData.GetLong("power_ts"))));
                BackToChooser();
                break;
            default:
                // An unknown refusal would leave the cloud up over nothing.
                Tip(L.CW_GetUnionLeadboardError);
                BackToChooser();
                break;
        }
    }

    private static void NotStarted()
    {
        Tip(L.CW_GetCitysError01);
        BackToChooser();
    }

    private void ReadCities()
    {
        var data = Data;
        var cities = RecvData.GetObjects("cities").ToList();
        var built = data.InitWorld(cities, 0, out _);
        if (built == CityWar2Data.WorldBuild.Empty)
        {
            NotStarted();
            return;
        }
        if (built == CityWar2Data.WorldBuild.BrokenLinks)
        {
            Tip(L.CW_GetUnionLeadboardError);
            BackToChooser();
            return;
        }
        data.mLastRequestAllCitiesTime = Time.Real;
        if (!data.ApplyUser(RecvData.GetObject("user") ?? [], CityWar2Data.Now, Time.Real))
        {
            Tip(L.CW_LeftCityError01);
            BackToChooser();
            return;
        }
        CW2CityManager.SetAvatarFromServer(data.mPlayerData!.mServerPlayerStatus);
        _callback?.Invoke(0);
    }
}
