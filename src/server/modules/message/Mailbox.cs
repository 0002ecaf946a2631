namespace Vantor.Server;

/// <summary>A player's unread mail, under the player's id.</summary>
public sealed class Mailbox : Document
{
    private const int Capacity = 200;

    public List<Mail> Mails { get; set; } = [];

    /// <summary>Delivers the mail, or returns false when the inbox is full.</summary>
    public static bool Send(Call call, string uid, Mail mail)
    {
        var mails = call.Db.GetOrAdd<Mailbox>(uid).Mails;
        if (mails.Count >= Capacity)
            return false;
        mail.SentAt = call.Now;
        mails.Add(mail);
        return true;
    }
}
