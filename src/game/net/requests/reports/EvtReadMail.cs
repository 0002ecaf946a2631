namespace Vantor.Net;

/// <summary>Marks mails as read and collects what they carry.</summary>
public sealed class EvtReadMail : GuildRequest
{
    /// <summary>Set only when a single mail is read.</summary>
    public string? MailID;

    /// <summary>What a read gift brings to the village's stores, which the caller puts there and syncs.</summary>
    public int Gold { get; private set; }
    public int Food { get; private set; }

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

    /// <summary>
    /// Takes what the mail brought: the server has added the diamonds, crystals and items; gold and food are the
    /// village's, and are left in <see cref="Gold"/> and <see cref="Food"/>. Returns the gains of a read gift, counted
    /// before the bag took them; null when nothing was read.
    /// </summary>
    public Gains? getData()
    {
        RuntimeTask.OnReadMail(MailID);
        Gains gains = VZItemDataManager.GainLoots(this, "items") ?? new();
        if (GetInteger("return") != 1)
            return null;
        VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        EmpireTaskExtraData.EventScore = CrystalTotal(GetInteger("event_score"));
        List<QVMailData> mails = VZPlayerManager.instance.mails;
        if (mails.Find(mail => mail.MailId == MailID) is not { } read)
            return gains;
        mails.Remove(read);
        if (read is not QVMailData.SystemGift gift)
            return gains;
        foreach ((QVObjectID id, int count) in gift.GiftId.Zip(gift.GiftCount))
        {
            gains.Amounts.Add((id, count));
            if (id == QVObjectID.GID_GOLD)
                Gold += count;
            else if (id == QVObjectID.GID_FOOD)
                Food += count;
        }
        return gains;
    }
}
