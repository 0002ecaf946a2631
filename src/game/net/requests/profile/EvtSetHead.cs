namespace Vantor.Net;

/// <summary>Changes the player's portrait.</summary>
public sealed class EvtSetHead : CommonWWWEvent
{
    private readonly QVObjectID mLogoID;

    private EvtSetHead(QVObjectID logoID)
        : base("invite.setHead") => AddData("id", (int)(mLogoID = logoID));

    /// <summary>Sends nothing for the portrait already in use.</summary>
    public static void Sync(QVObjectID logoID)
    {
        if (logoID != VZPlayerManager.Me.CurLogo)
            _ = new EvtSetHead(logoID);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            ReplyTips.Failure(L.ITEM_ActionFailure);
            return;
        }
        VZPlayerManager.Me.CurLogo = mLogoID;
        VZPlayerManager.Me.UpdateLogoIcon();
    }
}
