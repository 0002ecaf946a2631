namespace Vantor.Guild;

/// <summary>Gives one of the leader's packages to a member, and answers the server's code.</summary>
public sealed class EvtSendLeaderGifts : CommonWWWEvent
{
    private readonly Action<int> mCallback;

    public EvtSendLeaderGifts(int id, string memberId, Action<int> callback)
        : base("union.SendLeaderGift")
    {
        mCallback = callback;
        AddData("id", id);
        AddData("tarID", memberId);
    }

    public override void response(int code) => mCallback(code);
}
