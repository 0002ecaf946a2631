/*
 * Asks the server for the player's messages and rebuilds the shared mail list from the reply.
 * setData notes the kind of load in isLevelUp and fills the request; getData, run on the reply,
 * turns each entry into a gift or an invite through Read and its helpers. The result lives in
 * VZPlayerManager's mails, where EvtReadMail later looks a mail up by its id and removes it.
 */
namespace Vantor.Net;

/// <summary>Loads the inbox.</summary>
public sealed class EvtGetAllMail : WWWMessage
{
    public const int Refresh = 0;
    public const int RefreshAfterLevelUp = 1;
    public const int VillageEntry = 2;

    private const int GiftMail = 2;
    private const int RewardMail = 3;
    private const int InviteMail = 4;

    /// <summary>Set for both kinds of refresh, which do not carry on with the village-entry chain.</summary>
    public bool isLevelUp;

    /// <summary>
    /// Modes 0 and 1 set isLevelUp and mode 2 does not, so the numeric order of the three constants
    /// matters. Only mode 1 adds "lv".
    /// </summary>
    public void setData(int mode)
    {
        isLevelUp = mode < VillageEntry;
        AddData(ApiKey, "message.getUserMessages");
        AddData("lang", L.Language);
        if (mode == RefreshAfterLevelUp)
            AddData("lv", 1);
    }

    public void getData()
    {
        // The list is emptied before "ret" is checked, so a refused reply leaves an empty inbox,
        // not the earlier one.
        var mails = VZPlayerManager.instance.mails;
        mails.Clear();
        if (GetBoolean("ret"))
            mails.AddRange(RecvData.GetObjects("data").Select(Read).OfType<QVMailData>().Order());
    }

    /// <summary>
    /// Returns null for a type not listed here and for an invite without a guild id; getData drops
    /// those through OfType.
    /// </summary>
    private static QVMailData? Read(JsonObject entry)
    {
        QVMailData? mail = entry.GetInt("msg_type") switch
        {
            GiftMail => ReadGift(entry, Content(entry)),
            RewardMail => ReadGift(entry, RewardText(entry)),
            InviteMail when entry.GetString("union_id") != "" => ReadInvite(entry),
            _ => null,
        };
        if (mail is not null)
            (mail.MailId, mail.TimeStamp) = (entry.GetString("msg_guid"), entry.GetInt("sent_ts"));
        return mail;
    }

    private static string RewardText(JsonObject entry) =>
        entry.GetString("reward_reason") switch
        {
            "player_top100" => L.WM_PLAYERRANKREWARD,
            "union_top3" => L.WM_EMPIRERANKREWARD,
            _ => Content(entry),
        };

    // The server writes its mail in simplified characters only.
    private static string Content(JsonObject entry) => TraditionalScript.InReadersScript(entry.GetString("content"));

    /// <summary>
    /// Ids and counts come from the same "attach" list in the same order, so index i of one belongs
    /// to index i of the other. EvtReadMail pairs them by position.
    /// </summary>
    private static QVMailData.SystemGift ReadGift(JsonObject entry, string message) =>
        new()
        {
            Message = message,
            GiftId = [.. entry.GetObjects("attach").Select(gift => (QVObjectID)gift.GetInt("id"))],
            GiftCount = [.. entry.GetObjects("attach").Select(gift => gift.GetInt("num"))],
            Items = VZItemDataManager.Instance.deserializeItems(entry["items"]),
        };

    private static QVMailData.Invite ReadInvite(JsonObject entry) =>
        new()
        {
            InviterId = entry.GetString("send_id"),
            InviterName = entry.GetString("send_name"),
            InviterExp = entry.GetInt("exp"),
            InviterGuildId = entry.GetString("union_id"),
            InviterGuildName = entry.GetString("name"),
            InviterGuildBannerId = entry.GetInt("flag"),
        };
}
