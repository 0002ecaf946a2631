namespace Vantor.Net;

/// <summary>Asks how many league matches the player has left; the callback runs once the player holds the count.</summary>
public sealed class EvtLeagueGetInfo : CommonWWWEvent
{
    private const int LeagueFlags = 768;

    private readonly Action _answered;

    public EvtLeagueGetInfo(Action answered)
        : base("api.getRoleVar")
    {
        _answered = answered;
        AddData("var_flag", LeagueFlags);
    }

    public override void response(int code)
    {
        if (code != 0)
            return;
        VZPlayerManager.Me.SetLeagueMatchCount(RecvData);
        _answered();
    }
}
