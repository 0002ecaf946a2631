/*
 * Asks the server to hand a leader's package to a member, tips the outcome for the codes it knows,
 * then passes the code on to the caller.
 */
namespace Vantor.Net;

/// <summary>Gives one of the leader's packages to a member.</summary>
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

    public override void response(int code)
    {
        // A code without a case here shows no tip, so only the callback learns of it.
        switch (code)
        {
            case 0:
                ReplyTips.Success(L.IET_LGiftSent);
                break;
            case -8:
                ReplyTips.Failure(L.IET_LGiftNoRight);
                break;
            case -4:
                ReplyTips.Failure(L.IET_LGiftHadOne);
                break;
            case -3:
                ReplyTips.Failure(L.IET_LGiftMemberLeft);
                break;
            case -2 or -1:
                ReplyTips.Failure(L.IET_LGiftNoConfig);
                break;
        }
        // Refusals reach the caller as well as success, provided the callback still passes the
        // check.
        if (IsValidCallback(mCallback))
            mCallback(code);
    }
}
