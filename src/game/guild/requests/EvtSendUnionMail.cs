namespace Vantor.Guild;

/// <summary>Invites a player into the empire by mail.</summary>
public sealed class EvtSendUnionMail : GuildRequest
{
    public const int Unknown = 255;

    /// <summary>Why the invitation was not sent: 0 no empire, 1 he has one, 2 already invited.</summary>
    public int CodeError = Unknown;

    public EvtSendUnionMail(string uid)
    {
        AddData(ApiKey, "message.sendUnionMessage");
        AddData("receive_id", uid);
    }

    public bool getData()
    {
        if (GetInteger("code") == 0 && RecvData.GetBool("ret"))
            return true;
        CodeError = RecvData.GetInt("code_error", Unknown);
        return false;
    }
}
