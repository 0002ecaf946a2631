namespace Vantor.Net;

/// <summary>
/// Asks whether a battle of the log may be avenged now, without opening the match, so that the shield is given up only
/// for a target that can be attacked. Answers why not ("online", "onattack", "onshield", "" for a battle that may not
/// be avenged), or null.
/// </summary>
public sealed class EvtRevengeCheck : CommonWWWEvent
{
    private readonly Action<string?, int> _answered;

    public EvtRevengeCheck(string uid, string battleId, Action<string?, int> answered)
        : base(EvtAttackAppointPlayer.api_name)
    {
        _answered = answered;
        AddData("appoint_uid", uid);
        AddData("battle_id", battleId);
        AddData("check", 1);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            base.response(code);
            return;
        }
        if (GetBoolean("ret"))
            _answered(null, 0);
        else if (GetHashtable("data") is { } data)
            _answered(data.GetString("status"), data.GetInt("time"));
        else
            _answered("", 0);
    }
}
