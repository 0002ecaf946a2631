namespace Vantor.Wars;

/// <summary>The three forces' strengths and the player's guild's force.</summary>
public sealed class EvtCityWar2GetPowers : CW2Request
{
    private readonly Action<bool>? _callback;

    public EvtCityWar2GetPowers(Action<bool>? callback)
        : base("union.getPowers") => _callback = callback;

    protected override void Answer(int code)
    {
        switch (code)
        {
            case -2:
                RedTip(string.Format(L.CW_GetCitysError02, Until(RecvData.GetLong("power_ts"))));
                BackToChooser();
                break;
            case -1:
                RedTip(L.CW_GetCitysError01);
                BackToChooser();
                break;
            case 0:
                Data.ApplyPowers(RecvData);
                Data.mUnionForce = CityWar2Data.ForceOf(RecvData.GetInt("u_power_id", -1));
                _callback?.Invoke(true);
                break;
            default:
                _callback?.Invoke(false);
                break;
        }
    }
}
