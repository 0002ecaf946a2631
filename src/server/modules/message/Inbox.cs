/*
 * Lists a player's stored mail and, when mails are read, pays out what they carry and deletes
 * them. Both calls work on the Mailbox under the player's id, which Mailbox.Send fills. Since
 * ReadMail removes each mail as it pays it, a mail pays once and a repeated request finds nothing.
 */
namespace Vantor.Server;

/// <summary>The inbox: reading mail, and taking what it carries.</summary>
public static class Inbox
{
    [Api("message.getUserMessages")]
    private static JsonObject GetMail(Call call)
    {
        var mails = call.Db.Find<Mailbox>(call.Player.Id)?.Mails ?? [];
        return new() { ["ret"] = true, ["data"] = Reply.List(mails.Select(mail => mail.ToReply(call.WantsChinese))) };
    }

    /// <summary>Pays out diamonds, score and items. Gold and food are the client's to add, and come back in its sync.</summary>
    [Api("message.readMessages")]
    private static JsonObject ReadMail(Call call)
    {
        var player = call.Player;
        var inbox = call.Db.GetOrAdd<Mailbox>(player.Id).Mails;
        var ids = call.Args.Texts("ids");
        // Picks from the stored mails, not from the ids sent, so an unknown id is passed over and
        // one sent twice still pays once. FindAll returns a new list, which lets the loop remove
        // from the inbox.
        var opened = inbox.FindAll(mail => ids.Contains(mail.Id));
        List<OwnedItem> received = [];
        foreach (var mail in opened)
        {
            inbox.Remove(mail);
            player.Gem += mail.Resources.GetValueOrDefault(Kinds.DiamondGift);
            Earnings.Credit(
                call,
                mail.Resources.GetValueOrDefault(Kinds.GoldGift),
                mail.Resources.GetValueOrDefault(Kinds.FoodGift)
            );
            player.EventScore += mail.Resources.GetValueOrDefault(Kinds.ScoreGift);
            foreach (var (code, count) in mail.Items)
                received.AddRange(new Inventory(call).Grant(code, count));
        }
        return new()
        {
            ["return"] = opened.Count > 0 ? 1 : 0,
            ["gem"] = player.Gem,
            ["event_score"] = player.EventScore,
            ["items"] = Inventory.ToReply(received),
        };
    }
}
