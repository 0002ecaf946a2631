namespace Vantor.Guild;

// Inviting players into the empire.
public sealed partial class VZGuildManager
{
    /// <summary>Always asks for <see cref="MAX_NUM"/>, whatever the caller has in mind.</summary>
    public bool GetInvitePlayerList(int count = MAX_NUM) => SendLocked(new EvtGetRandomPlayers(MAX_NUM));

    public bool InvitePlayer(string uid) => SendLocked(new EvtSendUnionMail(uid));

    private void OnInvitePlayers(EvtGetRandomPlayers list)
    {
        isLocked = false;
        list.getData();
        Complete(GuildOperate.GetInvitePlayerList);
    }

    private void OnInvitationSent(EvtSendUnionMail mail)
    {
        isLocked = false;
        if (mail.getData())
        {
            ReplyTips.Success(L.SCM_SENDINVTESUCCESS);
            return;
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
    }
}
