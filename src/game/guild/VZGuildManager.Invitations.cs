namespace Vantor.Guild;

// Inviting players into the empire.
public sealed partial class VZGuildManager
{
    /// <summary>Always asks for <see cref="MAX_NUM"/>, whatever the caller has in mind.</summary>
    public bool GetInvitePlayerList(int count = MAX_NUM, Action<bool>? done = null) =>
        SendLocked(new EvtGetRandomPlayers(MAX_NUM), list => list.getData(), done);

    /// <summary>Tells the player whether the invitation went, and why not.</summary>
    public bool InvitePlayer(string uid, Action<bool>? done = null) =>
        SendLocked(new EvtSendUnionMail(uid), OnInvitationSent, done);

    private static bool OnInvitationSent(EvtSendUnionMail mail)
    {
        if (mail.getData())
        {
            ReplyTips.Success(L.SCM_SENDINVTESUCCESS);
            return true;
        }
        string? tip = mail.CodeError switch
        {
            2 => L.SCM_SENDINVTEFAIL,
            1 => L.CT_HadJoinGuild,
            0 => L.CT_NoGuild,
            _ => null,
        };
        if (tip is not null)
            PopupTips.PushRed(tip);
        return false;
    }
}
