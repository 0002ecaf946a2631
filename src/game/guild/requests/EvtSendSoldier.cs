namespace Vantor.Guild;

/// <summary>
/// Gives one troop to a member's request in the guild room. The callback gets 0 when it was taken, 1 when it was
/// refused, and any other code as it stands.
/// </summary>
public sealed class EvtSendSoldier : CommonWWWEvent
{
    public const int Refused = 1;

    private readonly Action<int> _callback;

    public EvtSendSoldier(MsgSendSoldier request, SendSelectSoldier troop, Action<int> callback)
        : base("union.sendSoldier")
    {
        (Request, Troop, _callback) = (request, troop, callback);
        AddData("receive_id", request.Message.c0_player_id ?? "");
        AddData("message_id", request.Message.d_message_id ?? "");
        AddData("soldier_data", troop.SendData);
    }

    public MsgSendSoldier Request { get; }
    public SendSelectSoldier Troop { get; }

    /// <summary>The requester's filled space after the gift.</summary>
    public int CurVol { get; private set; }

    public override void response(int code)
    {
        base.response(code);
        if (code == 0 && RecvData.ContainsKey("cur_vol"))
            CurVol = GetInteger("cur_vol");
        int result =
            code != 0 || !RecvData.ContainsKey("ret") ? code
            : GetBoolean("ret") ? 0
            : Refused;
        if (IsValidCallback(_callback))
            _callback(result);
    }
}
