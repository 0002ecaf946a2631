namespace Vantor.Net;

/// <summary>Changes the player's portrait; the callback gets whether the server took it.</summary>
public sealed class EvtSetHead : CommonWWWEvent
{
    private readonly QVObjectID mLogoID;
    private readonly Action<bool> _answered;

    private EvtSetHead(QVObjectID logoID, Action<bool> answered)
        : base("invite.setHead")
    {
        _answered = answered;
        AddData("id", (int)(mLogoID = logoID));
    }

    /// <summary>Sends nothing for the portrait already in use.</summary>
    public static void Sync(QVObjectID logoID, Action<bool> answered)
    {
        if (logoID != VZPlayerManager.Me.CurLogo)
            _ = new EvtSetHead(logoID, answered);
    }

    public override void response(int code)
    {
        if (code == 0)
        {
            VZPlayerManager.Me.CurLogo = mLogoID;
            VZPlayerManager.Me.UpdateLogoIcon();
        }
        _answered(code == 0);
    }
}
