namespace Vantor.Battle;

/// <summary>Reports how a raid that fell due was fought, and takes what the server settled into the player's state.</summary>
public sealed class MsgReportDefence : CommonWWWEvent
{
    private readonly Action<bool> _settled;

    public MsgReportDefence(JsonObject report, Action<bool> settled)
        : base("replay.reportDefence")
    {
        foreach ((string key, object? value) in report)
            SendData[key] = value;
        _settled = settled;
    }

    public override void response(int code)
    {
        // A refused report leaves the raid open for the next start, and the village is shown as it stands.
        if (code == 0)
        {
            MePlayerData me = VZPlayerManager.Me;
            me.InitGold(GetInteger("gold"));
            me.InitFood(GetInteger("oil"));
            me.InitAcheivePoint(GetInteger("ap"));
            me.InitShieldTime(GetInteger("shield_end_time"));
        }
        _settled(code == 0);
    }
}
