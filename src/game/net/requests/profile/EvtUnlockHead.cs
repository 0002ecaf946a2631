namespace Vantor.Net;

/// <summary>Unlocks the portrait of a card in the naming window.</summary>
public sealed class EvtUnlockHead : CommonWWWEvent
{
    private const int AlreadyOwned = -3;
    private const int GoalNotReached = -4;
    private const int GroupTaken = -5;
    private const int OutOfSeason = -6;
    private const int EventGoalNotReached = -7;

    private readonly InputPicCard mLogoCard;

    public EvtUnlockHead(InputPicCard card)
        : base("invite.unlockHead")
    {
        mLogoCard = card;
        AddData("id", (int)card.mData.logoID);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        switch (code)
        {
            case 0 or AlreadyOwned:
                ReplyTips.Success(L.OM_LogoUnLockSuccess);
                mLogoCard.Unlock();
                break;
            case GoalNotReached or EventGoalNotReached:
                ReplyTips.Hint(string.Format(L.OM_LogoUnLockTips, GetInteger("max"), GetInteger("now")));
                break;
            case GroupTaken:
                ReplyTips.Failure(L.OM_LogoUnLockGroup);
                break;
            case OutOfSeason:
                ReplyTips.Failure(L.OM_LogoUnLockTimeout);
                break;
            default:
                ReplyTips.Failure(string.Format(L.OM_LogoUnLockFail, -code));
                break;
        }
    }
}
