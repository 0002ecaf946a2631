namespace Vantor.Net;

/// <summary>Marks mails as read and collects what they carry.</summary>
public sealed class EvtReadMail : GuildRequest
{
    /// <summary>Set only when a single mail is read.</summary>
    public string? MailID;

    public void setData(string id)
    {
        MailID = id;
        setData([id]);
    }

    public void setData(IEnumerable<string> ids)
    {
        AddData(ApiKey, "message.readMessages");
        AddData("lang", L.Language);
        AddData("ids", JsonList.From(ids));
    }

    public bool getData()
    {
        RuntimeTask.OnReadMail(MailID);
        VZItemDataManager.CollectLoots(this, "items");
        if (GetInteger("return") != 1)
            return false;
        VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        EmpireTaskExtraData.EventScore = GetInteger("event_score");
        return true;
    }
}
