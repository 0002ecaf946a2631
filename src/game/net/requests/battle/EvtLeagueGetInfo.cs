namespace Vantor.Net;

/// <summary>Asks how many league matches the player has left.</summary>
public sealed class EvtLeagueGetInfo : CommonWWWEvent
{
    private const int LeagueFlags = 768;

    public EvtLeagueGetInfo()
        : base("api.getRoleVar") => AddData("var_flag", LeagueFlags);

    public override void response(int code)
    {
        if (code != 0)
            return;
        VZPlayerManager.Me.SetLeagueMatchCount(RecvData);
        if (BattleChooseUI.IsOpened)
            BattleChooseUI.instance!.RefreshModes();
    }
}
